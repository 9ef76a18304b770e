/*
 * Checks BackgroundWatch by feeding it made-up frame times and recording each value it hands to
 * its callback, true for a pause and false for a resume. xUnit builds a new instance for each
 * case, so the recorded list starts empty.
 */
using GloopRumble.Desktop.Window;

namespace GloopRumble.Tests.Desktop;

public sealed class BackgroundWatchTests
{
    private static readonly DateTime Start = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly List<bool> _pauses = [];

    [Fact]
    public void Minimising_pauses_restoring_resumes_and_frames_in_between_say_nothing_more()
    {
        var watch = new BackgroundWatch(_pauses.Add, Start);
        watch.FrameBegins(Start.AddSeconds(1), minimised: false);
        watch.FrameBegins(Start.AddSeconds(2), minimised: true);
        watch.FrameBegins(Start.AddMinutes(30), minimised: true);
        watch.FrameBegins(Start.AddMinutes(31), minimised: false);
        watch.FrameBegins(Start.AddMinutes(31.01), minimised: false);

        Assert.Equal([true, false], _pauses);
    }

    [Theory]
    [InlineData(59.9, false)]
    [InlineData(61, true)]
    public void A_gap_of_more_than_a_minute_between_two_frames_is_a_return(double gapSeconds, bool resumes)
    {
        var watch = new BackgroundWatch(_pauses.Add, Start);
        watch.FrameBegins(Start.AddSeconds(0.02), minimised: false);
        watch.FrameBegins(Start.AddSeconds(0.02 + gapSeconds), minimised: false);

        // No frame here is minimised, so a long gap shows up as a lone false with no true before
        // it.
        Assert.Equal(resumes ? [false] : [], _pauses);
    }
}
