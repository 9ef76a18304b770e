/*
 * Follows the shooting star through its cycle on simulated time: a timer counts play up to 300
 * seconds, the star flies with timer_paused set, and it then returns to its starting place and
 * rests. A flight ends by falling below a height, by a timeout, or by a press, which also opens
 * one of three advert offers. Most tests set the timer to its limit to skip the wait, then advance
 * the game with Play and read the star's state. An open window stops both the count and new
 * offers, so tests that draw offers repeatedly close each one before the next.
 */
using GloopRumble.Ads;
using GloopRumble.Combat;
using GloopRumble.Ui;
using GloopRumble.SceneTree;

namespace GloopRumble.Tests.Ads;

public sealed class ShootingStarTests : IDisposable
{
    private static readonly string[] Offers =
        [window_manager.DamageAdWindowName, window_manager.SoulsAdWindowName, window_manager.GoldBuffAdWindowName];

    private readonly AdvertGame _game = new();

    public void Dispose() => _game.Dispose();

    private shooting_star Star => _game.Game.Scene.Require("shooting_star").RequireComponent<shooting_star>();

    private string[] OpenOffers() => [.. Offers.Where(_game.IsOpen)];

    // The play so far counted, then this much more.
    private void Play(double seconds) => _game.Host.RunSeconds(seconds);

    [Fact]
    public void The_star_flies_once_more_than_300_seconds_of_play_have_passed_and_not_before()
    {
        // Start-up has already used some play time, so it is subtracted: after 0.1 seconds this
        // would run 299.8 more. The next 0.2 seconds then carry the total from 299.9 to 300.1,
        // past the limit.
        Play(299.9 - _game.Host.Scene.Clock.TimeSinceLoad);
        Assert.False(Star.timer_paused);

        Play(0.2);
        Assert.True(Star.timer_paused);
        Assert.True(_game.Game.Scene.Require("shooting_star/trail").ActiveSelf);
        Play(3);
        Assert.True(Star.Transform.LocalPosition.X > Star.initial_pos.X + 150f, "The star does not cross the sky");
    }

    [Fact]
    public void An_unpressed_star_falls_out_of_view_rests_and_flies_again_300_seconds_later()
    {
        Star.timer = shooting_star.RestSeconds;
        Play(0.1);
        Assert.True(Star.timer_paused);

        // The flight must end within the timeout, and the height check below shows that it ended
        // by falling.
        _game.Host.RunUntil(() => !Star.timer_paused, shooting_star.FlightTimeout, "the star to rest again");
        Assert.True(Star.y_pos < shooting_star.LowestHeight);
        Assert.Equal(Star.initial_pos, Star.Transform.LocalPosition);
        Assert.False(_game.Game.Scene.Require("shooting_star/trail").ActiveSelf);

        // The count starts again when the star comes to rest, so 299.5 seconds are too few and one
        // more second takes it past 300.
        Play(299.5);
        Assert.False(Star.timer_paused);
        Play(1);
        Assert.True(Star.timer_paused);
    }

    [Fact]
    public void A_star_that_stops_falling_still_ends_its_flight_by_the_timeout()
    {
        Star.timer = shooting_star.RestSeconds;
        Play(0.1);
        // Without gravity or speed the star cannot drop to the lowest height, which leaves the
        // timeout to end its flight.
        Star.GravityScale = 0f;
        Star.velocity = default;

        Play(shooting_star.FlightTimeout + 1);

        Assert.False(Star.timer_paused);
        Assert.Equal(Star.initial_pos, Star.Transform.LocalPosition);
    }

    [Fact]
    public void The_count_waits_while_a_window_holds_the_gloop_as_the_rebirth_shop_after_a_rebirth_does()
    {
        _game.Windows.OpenWindow(window_manager.RebirthShopName);
        // 400 seconds would be enough for a flight if they counted, but the timer must stay below
        // 1.
        Play(400);
        Assert.False(Star.timer_paused);
        Assert.True(Star.timer < 1f);
    }

    [Fact]
    public void Pressing_the_flying_star_rests_it_holds_the_gloop_and_opens_exactly_one_offer()
    {
        Star.timer = shooting_star.RestSeconds;
        Play(4);

        _game.Host.Press("shooting_star/star");

        Assert.False(Star.timer_paused);
        Assert.Equal(Star.initial_pos, Star.Transform.LocalPosition);
        Assert.Single(OpenOffers());
        Assert.False(_game.Game.Control.enable_control);
    }

    [Fact]
    public void The_star_cannot_be_pressed_through_an_open_window()
    {
        Star.timer = shooting_star.RestSeconds;
        Play(4);
        _game.Windows.OpenWindow(window_manager.UpgradeWindowName);

        // The press is refused because a window covers the star. The offer method is then called
        // directly, to show that it also opens nothing behind a window, and the flight goes on.
        Assert.Throws<InvalidOperationException>(() => _game.Host.Press("shooting_star/star"));
        Star.generate_random_ad();

        Assert.Empty(OpenOffers());
        Assert.True(Star.timer_paused);
    }

    [Fact]
    public void The_three_offers_are_equally_likely()
    {
        var counts = new Dictionary<string, int>();
        // 600 draws among three offers average 200 each. The standard deviation is about 11.5, so
        // the allowed 50 either way is more than four of them and a fair draw rarely fails.
        for (var i = 0; i < 600; i++)
        {
            Star.generate_random_ad();
            var offer = Assert.Single(OpenOffers());
            counts[offer] = counts.GetValueOrDefault(offer) + 1;
            // The offer must be closed before the next draw, as an open window stops a new one.
            WindowTable.Windows.Entry(offer).Close(_game.Windows);
        }

        Assert.Equal(3, counts.Count);
        Assert.All(counts.Values, count => Assert.InRange(count, 150, 250));
    }

    [Theory]
    [InlineData(0, 7568 / 3.5)]
    [InlineData(10, 6139.64)]
    public void The_souls_offer_is_a_bosss_souls_over_three_and_a_half_shown_in_its_window(int bossStage, double souls)
    {
        // Set before the draw, since the amount offered depends on the boss stage in the record.
        _game.Record.boss_stage_killed = bossStage;
        var buffs = _game.Game.Scene.Require("world_monitor").RequireComponent<buff_controller>();
        // The offer is random, so draws repeat until the souls window opens, and other offers are
        // closed to let the next draw through.
        while (!_game.IsOpen(window_manager.SoulsAdWindowName))
        {
            Star.generate_random_ad();
            foreach (var offer in OpenOffers().Where(offer => offer != window_manager.SoulsAdWindowName))
            {
                WindowTable.Windows.Entry(offer).Close(_game.Windows);
            }
        }

        // Compared to two decimal places: 7568 / 3.5 is about 2162.29.
        Assert.Equal(souls, buffs.souls_ad, 2);
        // The amount is found by position, as the window's fourth child, so reordering its
        // children would break this look-up.
        Assert.Equal(GloopRumble.Core.NumberText.ShortScale(buffs.souls_ad),
            _game.Game.Scene.Require("ads_container/souls_ad_window").GetChild(3).RequireComponent<Engine.Label>().Text);
    }
}
