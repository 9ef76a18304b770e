using System.Diagnostics;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// Times the window's first frames, where start-up work (the first draws, opening the sound) could
/// freeze the picture, and logs the first frame and the longest of the rest once they are past.
/// </summary>
internal sealed class StartupFrameWatch(Log log)
{
    public const int WatchedFrames = 120;

    private long _frameBegan = Stopwatch.GetTimestamp();
    private int _frames;
    private TimeSpan _first;
    private TimeSpan _longest;
    private int _longestFrame;

    /// <summary>Call at the end of every frame.</summary>
    public void FrameEnded()
    {
        if (_frames >= WatchedFrames)
        {
            return;
        }
        var now = Stopwatch.GetTimestamp();
        var took = Stopwatch.GetElapsedTime(_frameBegan, now);
        _frameBegan = now;
        if (++_frames == 1)
        {
            _first = took;
        }
        else if (took > _longest)
        {
            (_longest, _longestFrame) = (took, _frames);
        }
        if (_frames == WatchedFrames)
        {
            log.Info($"First frame took {_first.TotalMilliseconds:0} ms; the longest of frames 2 to {WatchedFrames} took "
                + $"{_longest.TotalMilliseconds:0.0} ms (frame {_longestFrame})");
        }
    }
}
