using System.Globalization;

namespace GloopRumble.Platform.Time;

/// <summary>
/// A time server that never leaves the process: its clock starts at a given moment and runs only as
/// the host advances it with game time, so a seeded simulation asks it and gets the same answers on
/// every machine and every run. It answers every address as the real server answers its one path.
/// </summary>
public sealed class SimulatedTimeSource : ITimeSource
{
    /// <summary>The reply's format: year, month, day, hour, minute and second in UTC.</summary>
    public const string ReplyFormat = "yyyy-MM-dd-HH-mm-ss";

    /// <summary>Where the clock starts when no start is given.</summary>
    public static readonly DateTime DefaultStart = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The address a run on the simulated clock gives the game; nothing ever listens there.</summary>
    public static readonly Uri Address = new("http://simulated-clock.invalid/gloop_rumble/time.php");

    private readonly DateTime _start;
    private double _elapsedSeconds;

    public SimulatedTimeSource(DateTime start) => _start = start;

    /// <summary>The time it would answer now.</summary>
    public DateTime Now => _start.AddSeconds(_elapsedSeconds);

    /// <summary>Moves the clock on by game time that has passed.</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        _elapsedSeconds += seconds;
    }

    public Task<TimeReply> Request(Uri address) =>
        Task.FromResult(TimeReply.Answer(200, Now.ToString(ReplyFormat, CultureInfo.InvariantCulture)));
}
