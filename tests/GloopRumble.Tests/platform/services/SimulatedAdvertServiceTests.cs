/*
 * Drives SimulatedAdvertService without real time: each test moves it forward with Advance, in
 * seconds, and checks which events its listeners got. Calls such as Show only take effect at the
 * next Advance, so the tests look for silence before it and for events after it. Heard collects
 * the events as short texts, and its Take empties the list, so each check covers just what
 * happened since the one before.
 */
using GloopRumble.Desktop.Services;
using GloopRumble.Engine;
using GloopRumble.Platform.Adverts;

namespace GloopRumble.Tests.Platform.Services;

public sealed class SimulatedAdvertServiceTests
{
    private const string Placement = AdvertSettings.Placement;

    private readonly LogCapture _log = new();
    private readonly Heard _heard = new();

    /// <summary>
    /// The second row pairs an advert set to finish with a player who skips: the skip decides the
    /// result.
    /// </summary>
    [Theory]
    [InlineData("Finish", false, ShowResult.Finished)]
    [InlineData("Finish", true, ShowResult.Skipped)]
    [InlineData("Skip", false, ShowResult.Skipped)]
    [InlineData("Fail", false, ShowResult.Failed)]
    public void An_advert_loads_plays_for_its_seconds_ends_as_set_and_loads_the_next(string outcome, bool playerSkips, ShowResult result)
    {
        var service = Started(new AdvertSettings { Outcome = Enum.Parse<AdvertOutcome>(outcome) });

        // Not ready at 1.4 seconds but ready at 1.6, which puts the end of the loading time
        // between the two.
        service.Advance(1.4);
        Assert.False(service.IsReady(Placement));
        service.Advance(0.2);
        Assert.True(service.IsReady(Placement));
        Assert.Equal(["ready"], _heard.Take());

        service.Show(Placement);
        // Show must not call listeners itself; the start is reported by the Advance that follows.
        Assert.Empty(_heard.Take());
        service.Advance(0.1);
        Assert.Equal(["started"], _heard.Take());
        Assert.Equal((true, 5), (service.IsShowing, service.SecondsLeft));
        service.Advance(2.5);
        // About half of the 5 seconds is left, and it reads 3 rather than 2: a part of a second
        // counts as a whole one.
        Assert.Equal(3, service.SecondsLeft);
        if (playerSkips)
        {
            service.Skip();
        }
        // Unskipped, 0.1 + 2.5 + 2.5 = 5.1 seconds passes the end of the advert; after a skip, a
        // short step is enough to deliver the result.
        service.Advance(playerSkips ? 0.1 : 2.5);

        Assert.Equal([$"finished {result}"], _heard.Take());
        Assert.False(service.IsShowing);
        Assert.False(service.IsReady(Placement));
        // The next advert loads by itself, with no further Initialize or Show.
        service.Advance(1.5);
        Assert.Equal(["ready"], _heard.Take());
    }

    [Fact]
    public void Showing_before_an_advert_is_ready_fails_at_the_next_frame_not_on_the_callers_stack()
    {
        var service = Started(AdvertSettings.Default);

        service.Show(Placement);
        Assert.Empty(_heard.Take());
        // Too short a step for the advert to load, so the failure is the one event.
        service.Advance(0.1);

        Assert.Equal(["finished Failed"], _heard.Take());
    }

    [Fact]
    public void A_service_set_to_error_never_becomes_ready_and_answers_a_show_with_an_error()
    {
        var service = Started(new AdvertSettings { Outcome = AdvertOutcome.Error });

        // Far longer than a normal load, yet a single error is expected: it is not repeated while
        // time passes.
        service.Advance(10);
        Assert.Equal(["error"], _heard.Take());
        service.Show(Placement);
        service.Advance(0.1);

        Assert.Equal(["error"], _heard.Take());
        Assert.False(service.IsReady(Placement));
    }

    [Fact]
    public void Instant_adverts_are_ready_after_one_frame_and_finish_within_the_next()
    {
        var service = Started(AdvertSettings.Instant);

        service.Advance(1 / 60.0);
        Assert.Equal(["ready"], _heard.Take());
        service.Show(Placement);
        service.Advance(1 / 60.0);

        // One step of a sixtieth of a second carries the whole chain, in this order, up to the
        // next advert being ready.
        Assert.Equal(["started", "finished Finished", "ready"], _heard.Take());
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear()
    {
        var service = new SimulatedAdvertService(AdvertSettings.Instant, _log.Log);
        // Registered ahead of the recording listener, so an exception that escaped the first call
        // would keep the second from hearing anything.
        service.AddListener(new Throwing());
        service.AddListener(_heard);
        service.Initialize("gloop", testMode: true);

        service.Advance(0.1);

        Assert.Equal(["ready"], _heard.Take());
        Assert.Single(_log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains(nameof(Throwing), StringComparison.Ordinal));
    }

    private SimulatedAdvertService Started(AdvertSettings settings)
    {
        var service = new SimulatedAdvertService(settings, _log.Log);
        // Added before Initialize, so no event of the first load can be missed.
        service.AddListener(_heard);
        service.Initialize("gloop", testMode: false);
        return service;
    }

    private sealed class Heard : IAdvertListener
    {
        private readonly List<string> _events = [];

        public List<string> Take()
        {
            // Copied before the clear, or the caller would be handed an emptied list.
            var taken = _events.ToList();
            _events.Clear();
            return taken;
        }

        /// <summary>
        /// An unexpected placement keeps its id in the text, so it fails the comparisons with plain
        /// "ready".
        /// </summary>
        public void OnAdvertReady(string placementId) => _events.Add(placementId == Placement ? "ready" : $"ready {placementId}");

        public void OnAdvertStarted(string placementId) => _events.Add("started");

        public void OnAdvertFinished(string placementId, ShowResult result) => _events.Add($"finished {result}");

        public void OnAdvertError(string message) => _events.Add("error");
    }

    /// <summary>
    /// The log check looks for this type's name, so the service has to say which listener failed.
    /// </summary>
    private sealed class Throwing : IAdvertListener
    {
        public void OnAdvertReady(string placementId) => throw new InvalidOperationException("listener fault");

        public void OnAdvertStarted(string placementId) => throw new InvalidOperationException("listener fault");

        public void OnAdvertFinished(string placementId, ShowResult result) => throw new InvalidOperationException("listener fault");

        public void OnAdvertError(string message) => throw new InvalidOperationException("listener fault");
    }
}
