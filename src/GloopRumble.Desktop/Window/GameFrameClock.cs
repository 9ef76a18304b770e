using GloopRumble.Engine;

namespace GloopRumble.Desktop.Window;

/// <summary>
/// Turns the wall time between two turns of the window's loop into the game's frames. Drawing at most
/// 60 frames a second (or none), the game runs in frames of exactly 1/60 s, as the headless host does,
/// however many of them fall between two pictures: so its time, and what it pays, never depend on the
/// frame rate, and a window plays as a simulation does. Drawing faster than that (a display of more
/// than 60 Hz), each picture is one frame of its own length. A stall longer than the scene's longest
/// frame is dropped, as the scene itself would drop it.
/// </summary>
internal sealed class GameFrameClock
{
    public const float FrameSeconds = HeadlessHost.FrameSeconds;

    /// <summary>Most game frames run in one turn.</summary>
    public static readonly int MostFramesATurn = (int)(Scene.MaxFrameDelta / FrameSeconds);

    // A turn a little short of a frame still runs it (the debt is carried), so a loop paced at 60 Hz
    // with a little jitter runs one frame a turn rather than none, then two.
    private const double Slack = 0.25 * FrameSeconds;

    private double _owed;

    /// <param name="elapsed">Wall seconds since the last turn.</param>
    /// <param name="drawRate">Frames a second the window draws now; zero while it draws none.</param>
    public GameFrames Due(double elapsed, int drawRate)
    {
        if (drawRate > HeadlessHost.FramesPerSecond)
        {
            _owed = 0;
            return new GameFrames(1, (float)Math.Min(elapsed, Scene.MaxFrameDelta));
        }
        _owed += elapsed;
        var count = (int)Math.Floor((_owed + Slack) / FrameSeconds);
        if (count >= MostFramesATurn)
        {
            _owed = 0;
            return new GameFrames(MostFramesATurn, FrameSeconds);
        }
        _owed -= count * (double)FrameSeconds;
        return new GameFrames(count, FrameSeconds);
    }
}

/// <summary>How many game frames to run, each of <see cref="Length"/> seconds.</summary>
internal readonly record struct GameFrames(int Count, float Length);
