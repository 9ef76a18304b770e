/*
 * Checks that BackgroundWatch calls back once with false when two frames begin 61 s apart, and not
 * at all after 59.9 s.
 */
using GloopRumble.Desktop.Window;

namespace GloopRumble.Tests.Desktop;

public sealed class BackgroundWatchTests
{
    private static readonly DateTime Start = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly List<bool> _pauses = [];

    [Theory]
    [InlineData(59.9, false)]
    [InlineData(61, true)]
    public void A_gap_of_more_than_a_minute_between_two_frames_is_a_return(double gapSeconds, bool resumes)
    {
        var watch = new BackgroundWatch(_pauses.Add, Start);
        // An ordinary early frame, so the gap is measured between two frames and not from the
        // start time.
        watch.FrameBegins(Start.AddSeconds(0.02));
        watch.FrameBegins(Start.AddSeconds(0.02 + gapSeconds));

        Assert.Equal(resumes ? [false] : [], _pauses);
    }
}
