using System.Diagnostics;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// Times the window's first frames, where start-up work (the first draws, the scene's set-up, opening
/// the sound) could freeze the picture, and logs the first frame and the longest few of the rest once
/// they are past.
/// </summary>
internal sealed class StartupFrameWatch(Log log)
{
    public const int WatchedFrames = 120;
    private const int LongestKept = 3;

    private readonly List<(TimeSpan Took, int Frame)> _longest = new(LongestKept + 1);
    private long _frameBegan = Stopwatch.GetTimestamp();
    private int _frames;
    private TimeSpan _first;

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
        else
        {
            Keep(took, _frames);
        }
        if (_frames == WatchedFrames)
        {
            var longest = string.Join(", ", _longest.Select(static frame => $"{frame.Took.TotalMilliseconds:0.0} ms (frame {frame.Frame})"));
            log.Info($"Start-up frame times: the first {_first.TotalMilliseconds:0} ms; the longest of the next {WatchedFrames - 1} {longest}");
        }
    }

    private void Keep(TimeSpan took, int frame)
    {
        var at = _longest.FindIndex(kept => took > kept.Took);
        _longest.Insert(at < 0 ? _longest.Count : at, (took, frame));
        if (_longest.Count > LongestKept)
        {
            _longest.RemoveAt(LongestKept);
        }
    }
}
