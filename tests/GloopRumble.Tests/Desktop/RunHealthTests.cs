/*
 * Drives RunHealth with a hand-moved clock and fixed drawing totals, and checks the line it logs
 * for each ten minutes of frames.
 */
using System.Diagnostics;
using GloopRumble.Desktop.Modes;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Desktop;

public sealed class RunHealthTests
{
    [Fact]
    public void Every_stretch_of_ten_minutes_ends_in_one_line_of_frame_rate_slowest_frame_and_memory()
    {
        var log = new LogCapture();
        long now = 0;
        var drawn = new FrameFigures.Totals(Frames: 2, Quads: 3000, Pixels: 5_000_000, TargetPixels: 2_000_000, Uploads: 4);
        var health = new RunHealth(log.Log, static () => 3 * 1024 * 1024, () => drawn, now: () => now);
        void play(int count, double milliseconds)
        {
            for (var i = 0; i < count; i++)
            {
                // The clock counts Stopwatch ticks, so milliseconds are converted by its
                // frequency; the cast drops the fraction of a tick.
                now += (long)(milliseconds * Stopwatch.Frequency / 1000);
                health.FrameEnded();
            }
        }

        // 35,999 frames of a sixtieth of a second come to about 599.98 seconds, just short of ten
        // minutes. The 50 ms frame then crosses the line. The next stretch takes 36,001 frames
        // because the dropped fractions leave 36,000 slightly short.
        play(35_999, 1000.0 / 60);
        Assert.Empty(log.Lines);
        play(1, 50);
        play(36_001, 1000.0 / 60);

        Assert.Equal(2, log.Lines.Count);
        Assert.Matches(
            @"^Health over the last 10 minutes: 60\.0 frames a second, the slowest frame 50\.0 ms, 1500 quads a frame covering 2\.50 times "
            + @"the window's pixels, 4 textures uploaded; resident memory \d+ MB, managed heap \d+ MB, sprite textures 3 MB$",
            log.Lines[0].Message);
        // Each stretch starts afresh: the slow frame belongs to the first one only.
        Assert.Contains("the slowest frame 16.7 ms", log.Lines[1].Message, StringComparison.Ordinal);
    }
}
