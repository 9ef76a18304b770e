namespace GloopRumble.TimeServer;

/// <summary>How one time service runs: its clock, how often one address may ask, and where it listens.</summary>
public sealed record TimeServiceOptions
{
    /// <summary>Requests one client address may make a minute; the rest are answered 429. A game asks at start and on resume.</summary>
    public int RequestsPerMinute { get; init; } = 60;

    /// <summary>The clock it reports; tests give their own.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// When set, listen on 127.0.0.1 only, at this port (0: one the system chooses), whatever the
    /// command line or the environment say, log nothing, and leave the process's signals to the program
    /// that embeds it: the service the desktop program embeds, and the tests'.
    /// </summary>
    public int? LoopbackPort { get; init; }
}
