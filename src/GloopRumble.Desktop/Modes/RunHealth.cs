using System.Diagnostics;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// One log line every <see cref="Interval"/> of a window run, so a long session's health can be read
/// from gloop.log afterwards: the frame rate and the slowest frame of the stretch, what a frame drew
/// (quads, pixels against the window's, textures uploaded), the resident memory, the managed heap and
/// what the sprite textures hold.
/// </summary>
internal sealed class RunHealth
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(10);

    private const double Megabyte = 1024 * 1024;

    private readonly Log _log;
    private readonly TimeSpan _every;
    private readonly Func<long> _now;
    private readonly Func<long> _textureBytes;
    private readonly Func<FrameFigures.Totals> _drawn;
    private long _stretchBegan;
    private long _frameBegan;
    private int _frames;
    private TimeSpan _slowest;

    /// <param name="textureBytes">Bytes the sprite textures hold at the moment.</param>
    /// <param name="drawn">What was drawn since it was last asked.</param>
    /// <param name="now">The time stamp source, in <see cref="Stopwatch"/> ticks.</param>
    public RunHealth(Log log, Func<long> textureBytes, Func<FrameFigures.Totals> drawn, TimeSpan? every = null, Func<long>? now = null)
    {
        _log = log;
        _textureBytes = textureBytes;
        _drawn = drawn;
        _every = every ?? Interval;
        _now = now ?? Stopwatch.GetTimestamp;
        _stretchBegan = _frameBegan = _now();
    }

    /// <summary>Call at the end of every frame.</summary>
    public void FrameEnded()
    {
        var now = _now();
        var took = Stopwatch.GetElapsedTime(_frameBegan, now);
        _frameBegan = now;
        _frames++;
        if (took > _slowest)
        {
            _slowest = took;
        }
        var stretch = Stopwatch.GetElapsedTime(_stretchBegan, now);
        if (stretch < _every)
        {
            return;
        }
        _log.Info($"Health over the last {stretch.TotalMinutes:0.#} minutes: {_frames / stretch.TotalSeconds:0.0} frames a second, "
            + $"the slowest frame {_slowest.TotalMilliseconds:0.0} ms, {_drawn()}; resident memory {Environment.WorkingSet / Megabyte:0} MB, "
            + $"managed heap {GC.GetTotalMemory(forceFullCollection: false) / Megabyte:0} MB, sprite textures {_textureBytes() / Megabyte:0} MB");
        _stretchBegan = now;
        _frames = 0;
        _slowest = TimeSpan.Zero;
    }
}
