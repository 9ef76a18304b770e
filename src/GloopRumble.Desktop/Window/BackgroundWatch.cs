namespace GloopRumble.Desktop.Window;

/// <summary>
/// Tells the game when it goes to the background and comes back, as a phone would: minimising the
/// window pauses it and restoring it resumes it, and a gap of more than <see cref="LongGap"/> of
/// wall-clock time between two frames (the machine slept) is a return the game never saw leave.
/// </summary>
internal sealed class BackgroundWatch(Action<bool> pause, DateTime start)
{
    public static readonly TimeSpan LongGap = TimeSpan.FromMinutes(1);

    private bool _minimised;
    private DateTime _lastFrame = start;

    /// <summary>Called before each frame with the wall-clock time and whether the window is minimised.</summary>
    public void FrameBegins(DateTime now, bool minimised)
    {
        var gap = now - _lastFrame;
        _lastFrame = now;
        if (minimised != _minimised)
        {
            _minimised = minimised;
            pause(minimised);
        }
        else if (!minimised && gap > LongGap)
        {
            pause(false);
        }
    }
}
