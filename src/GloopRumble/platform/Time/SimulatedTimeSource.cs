using System.Globalization;

namespace GloopRumble.Platform.Time;

/// <summary>
/// A time server that never leaves the process. Given a start, its clock starts there and runs only
/// as the host advances it with game time, so a seeded simulation asks it and gets the same answers
/// on every machine and every run. Made by <see cref="EndingWithRun"/>, it is set against the real
/// clock instead, so that a simulated stretch of play ends now: a save it leaves behind opens in the
/// window as a game played a moment ago, not one left for years. It answers every address as the real
/// server answers its one path, and it is the simulated machine's own clock as well.
/// </summary>
public sealed class SimulatedTimeSource : ITimeSource, IMachineClock
{
    /// <summary>The reply's format: year, month, day, hour, minute and second in UTC.</summary>
    public const string ReplyFormat = "yyyy-MM-dd-HH-mm-ss";

    /// <summary>The address a run on the simulated clock gives the game; nothing ever listens there.</summary>
    public static readonly Uri Address = new("http://simulated-clock.invalid/gloop_rumble/time.php");

    private readonly DateTime _start;
    private readonly TimeProvider? _wall;
    private readonly double _plannedSeconds;
    private double _elapsedSeconds;

    public SimulatedTimeSource(DateTime start) => _start = start;

    private SimulatedTimeSource(TimeProvider wall, double plannedSeconds) =>
        (_wall, _plannedSeconds) = (wall, plannedSeconds);

    /// <summary>
    /// A clock for a run of <paramref name="gameSeconds"/> that ends at the real time the run ends: at
    /// every moment it answers the real time less the game time still to play. It never runs
    /// backwards, and it runs a little faster than game time, by the real time the run takes.
    /// </summary>
    public static SimulatedTimeSource EndingWithRun(double gameSeconds, TimeProvider wall)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(gameSeconds);
        return new SimulatedTimeSource(wall, gameSeconds);
    }

    /// <summary>The time it would answer now.</summary>
    public DateTime Now => _wall is null
        ? _start.AddSeconds(_elapsedSeconds)
        : _wall.GetUtcNow().UtcDateTime.AddSeconds(-Math.Max(0, _plannedSeconds - _elapsedSeconds));

    public DateTime UtcNow => Now;

    /// <summary>Moves the clock on by game time that has passed.</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        _elapsedSeconds += seconds;
    }

    public Task<TimeReply> Request(Uri address) =>
        Task.FromResult(TimeReply.Answer(200, Now.ToString(ReplyFormat, CultureInfo.InvariantCulture)));
}
