namespace GloopRumble.Desktop.Window;

/// <summary>
/// Tells the game when it comes back from a time it did not see pass: a gap of more than
/// <see cref="LongGap"/> of wall-clock time between two turns of the window's loop (the machine slept).
/// A minimised window is not such a time: the game plays on behind it, so restoring it pays no reward
/// for being away.
/// </summary>
internal sealed class BackgroundWatch(Action<bool> pause, DateTime start)
{
    public static readonly TimeSpan LongGap = TimeSpan.FromMinutes(1);

    private DateTime _lastFrame = start;

    /// <summary>Called before each turn with the wall-clock time.</summary>
    public void FrameBegins(DateTime now)
    {
        var gap = now - _lastFrame;
        _lastFrame = now;
        if (gap > LongGap)
        {
            pause(false);
        }
    }
}
