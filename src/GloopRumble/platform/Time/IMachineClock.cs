namespace GloopRumble.Platform.Time;

/// <summary>
/// The machine's own clock, in UTC. The game never pays by it: it only witnesses the time server's
/// answers, so that one wrong answer can be told from a stored time that is wrong.
/// </summary>
public interface IMachineClock
{
    DateTime UtcNow { get; }
}
