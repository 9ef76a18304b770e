/*
 * Feeds HeapByHour frame numbers, without running a game, to check that it takes one heap reading
 * per completed game hour.
 */
using GloopRumble.Desktop.Modes;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Desktop;

public sealed class HeapByHourTests
{
    [Fact]
    public void The_heap_is_read_once_at_the_end_of_each_whole_game_hour()
    {
        var heap = new HeapByHour();
        const long hour = HeadlessHost.FramesPerSecond * 3600L;

        // Frames count from 1 and stop at two and a half hours, so the unfinished third hour must
        // add no reading.
        for (var frame = 1L; frame <= (2 * hour) + (hour / 2); frame++)
        {
            heap.AfterFrame(frame);
            if (frame == hour)
            {
                Assert.Single(heap.Megabytes);
            }
        }

        Assert.Equal(2, heap.Megabytes.Count);
        Assert.All(heap.Megabytes, mb => Assert.InRange(mb, 0.01, 4096));
    }
}
