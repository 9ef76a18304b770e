/*
 * Tests the pay for time away. A game starts from a record with a given last_date and asks for the
 * server time, and the test answers by hand with a chosen moment, a faulty text or a failure. The
 * span from last_date to the answer decides whether the offline window opens, and collecting or
 * watching the advert then pays the gold. The Answer helper keeps the needed order: wait for the
 * request, reply, then run frames before the outcome is read. The checks look at the window, the
 * live record and the save on disk.
 */
using System.Globalization;
using GloopRumble.Ads;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform.Adverts;
using GloopRumble.Tests.Ads;
using GloopRumble.Tests.Core;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Tests.World;

public sealed class OfflineRewardTests
{
    private static readonly DateTime Now = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    // The gold of a normal enemy at stage 1, substage 1 with the record's defaults.
    private const double EnemyGold = 15624.36;

    /// <summary>
    /// The date text holds whole seconds, so half minutes survive: 10.5 minutes before noon is
    /// stored as 11:49:30.
    /// </summary>
    private static AdvertGame Away(double minutes) => Saved(ServerDate.Write(Now.AddMinutes(-minutes)));

    private static AdvertGame Saved(string lastDate) => new(new serializable_data { last_date = lastDate });

    private static void Answer(AdvertGame game, DateTime time) => Answer(game, 200, ServerDate.Write(time));

    private static void Answer(AdvertGame game, int status, string body)
    {
        // The game sends its request while frames run, so there is nothing to answer until one is
        // pending; the two frames afterwards let the game act on the reply.
        game.Host.RunUntil(() => game.Time.Pending > 0, 1f, "a time request");
        game.Time.Answer(status, body);
        game.Host.RunFrames(2);
    }

    private static bool Offered(AdvertGame game) => game.IsOpen(window_manager.OfflineRewardWindowName);

    /// <summary>
    /// Ten minutes exactly pays nothing, so the limit is exclusive. Past it the whole absence
    /// counts, not just the excess: 10.5 minutes give 10.5 * 2 * 15624.36 = 328111.56 gold. Three
    /// days are 4320 minutes and are cut to 1440.
    /// </summary>
    [Theory]
    [InlineData(10.0, 0.0)]
    [InlineData(10.5, 10.5)]
    [InlineData(60.0, 60.0)]
    [InlineData(3 * 24 * 60.0, 1440.0)]
    public void More_than_ten_minutes_away_offer_two_enemies_gold_a_minute_for_at_most_a_day(double away, double paidMinutes)
    {
        using var game = Away(away);
        Answer(game, Now);

        Assert.Equal(paidMinutes > 0, Offered(game));
        Assert.Equal(paidMinutes > 0, !game.Game.Control.enable_control);
        // The log gives the real absence, before the cap: 4320 for the three-day case, though 1440
        // are paid.
        Assert.Single(game.Host.Logged(LogLevel.Info, "minutes passed: " + away.ToString(CultureInfo.InvariantCulture)));
        if (paidMinutes > 0)
        {
            Assert.Equal(paidMinutes * 2 * EnemyGold, game.World.reward_gold, 6);
            Assert.Equal(NumberText.ShortScale(game.World.reward_gold), game.Host.LabelText("ads_container/offline_reward_window/value"));
        }
    }

    [Fact]
    public void The_away_report_itemises_the_absence_and_names_the_cap()
    {
        // 4325 minutes are 3 days, 0 hours and 5 minutes; the report drops the odd minutes.
        using var game = Away((3 * 24 * 60) + 5);
        Answer(game, Now);

        string row(string name) => game.Host.LabelText("ads_container/offline_reward_window/" + window_manager.OfflineReportRow(name));
        Assert.Equal("3 d 0 h", row("time_away"));
        Assert.Equal("1440 min (24 h cap)", row("minutes_paid"));
        Assert.Equal(NumberText.ShortScale(2 * EnemyGold), row("gold_per_minute"));
        Assert.Equal(NumberText.ShortScale(4 * 1440 * EnemyGold), row("advert_double"));
    }

    [Fact]
    public void An_hour_away_shows_1_87M_and_collecting_pays_it_once_saved_with_the_time_it_was_paid()
    {
        using var game = Away(60);
        // These seconds pass before the answer and must not count: last_date is checked below to
        // lie at most 2 seconds after Now.
        game.Host.RunSeconds(3);
        Answer(game, Now);
        Assert.Equal("1.87M", game.Host.LabelText("ads_container/offline_reward_window/value"));

        game.Host.Press("ads_container/offline_reward_window/collect_button");
        // The button has already paid, so this second call must add nothing: the gold stays at 60
        // * 2 * 15624.36 = 1874923.2.
        game.World.get_reward_gold();

        Assert.Equal(1874923.2, game.Record.gold_numeric_value, 6);
        var saved = GameRun.ReadSave(game.Host.App.DataFolder)!;
        Assert.Equal(1874923.2, saved.gold_numeric_value, 6);
        Assert.True(ServerDate.TryRead(saved.last_date, out var paidAt, out _));
        Assert.InRange((paidAt - Now).TotalSeconds, 0, 2);
        Assert.False(Offered(game));
        Assert.True(game.Game.Control.enable_control);
    }

    [Fact]
    public void A_reward_left_uncollected_is_not_lost_by_a_quit_and_comes_again_with_the_next_play_through()
    {
        using var game = Away(30);
        Answer(game, Now);
        Assert.True(Offered(game));

        // Pausing saves the game. While a reward is still on offer the stored time must stay at
        // the old one, or the absence would be lost.
        game.Host.SceneHost.Pause(true);
        Assert.Equal(ServerDate.Write(Now.AddMinutes(-30)), GameRun.ReadSave(game.Host.App.DataFolder)!.last_date);

        game.Host.Scene.RequestReload();
        game.Host.RunFrames(1);
        // The absence is measured again from the stored time, 30 minutes before Now, so an answer
        // one minute after Now offers 31 minutes.
        Answer(game, Now.AddMinutes(1));
        Assert.True(Offered(game));
        Assert.Equal(31 * 2 * EnemyGold, game.World.reward_gold, 6);
    }

    [Fact]
    public void The_offline_advert_pays_twice_the_reward_on_offer_once_whatever_a_gold_offer_wrote_meanwhile()
    {
        using var game = Away(20);
        Answer(game, Now);
        // Overwrites the controller's gold_value while the offline offer is open; the payout must
        // not be drawn from it.
        game.Controller.gold_value = 7;

        game.Watch(window_manager.OfflineRewardWindowName, ShowResult.Finished);
        // A repeated finish event for the same advert must not pay again: the gold stays at 4 * 20
        // * 15624.36 = 1249948.8.
        game.Adverts.RaiseFinished("rewardedVideo", ShowResult.Finished);

        Assert.Equal(4 * 20 * EnemyGold, game.Record.gold_numeric_value, 6);
        Assert.Equal(4 * 20 * EnemyGold, GameRun.ReadSave(game.Host.App.DataFolder)!.gold_numeric_value, 6);
        Assert.False(Offered(game));
        Assert.True(game.Game.Control.enable_control);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("2025-06-01-11-55-00")]
    public void Kills_before_the_first_answer_keep_the_stored_time_so_the_answer_pays_no_time_never_seen(string lastDate)
    {
        using var game = Saved(lastDate);
        // Until the first answer there is no server time to store, so both saves must leave
        // last_date as it was, even with a second between them.
        game.World.save_last_date();
        game.Host.RunSeconds(1);
        game.World.save_last_date();

        Assert.Equal(lastDate, GameRun.ReadSave(game.Host.App.DataFolder)!.last_date);
        Answer(game, Now);
        Assert.False(Offered(game));
    }

    [Fact]
    public void Coming_back_after_two_hours_asks_again_and_pays_the_two_hours()
    {
        using var game = Away(1);
        Answer(game, Now);
        Assert.False(Offered(game));
        // With an answer in hand this save moves last_date on to about Now, and the next absence
        // is counted from there.
        game.World.save_last_date();

        game.Host.SceneHost.Pause(true);
        // Pausing sends no request; only the return does.
        Assert.Equal(0, game.Time.Pending);
        game.Host.SceneHost.Pause(false);
        Answer(game, Now.AddHours(2));

        Assert.True(Offered(game));
        // The clock ran for some frames before last_date was saved, so slightly under 120 minutes
        // may be paid; the range allows 0.1 minute, which is 6 seconds.
        Assert.InRange(game.World.reward_gold, 119.9 * 2 * EnemyGold, 120 * 2 * EnemyGold);
    }

    /// <summary>
    /// A good date under status 500, month 13, a bare number, a web page and a well-formed date in
    /// 1999 are all refused. Status 0 is this test's own mark for a request that fails without a
    /// reply.
    /// </summary>
    [Theory]
    [InlineData(500, "2025-06-01-12-00-00")]
    [InlineData(200, "2020-13-01-00-00-00")]
    [InlineData(200, "9999")]
    [InlineData(200, "<html><body>Service unavailable</body></html>")]
    [InlineData(200, "1999-12-31-23-59-59")]
    [InlineData(0, "connection refused")]
    public void A_broken_answer_grants_nothing_says_so_in_one_line_and_kills_go_on(int status, string body)
    {
        using var game = Away(60);
        if (status == 0)
        {
            game.Host.RunUntil(() => game.Time.Pending > 0, 1f, "a time request");
            game.Time.Fail(body);
            game.Host.RunFrames(2);
        }
        else
        {
            Answer(game, status, body);
        }

        Assert.False(Offered(game));
        Assert.Single(game.Host.Log.Lines, line => line.Message.StartsWith("time.php: Error: ", StringComparison.Ordinal));
        // The kill still earns gold, but with no accepted answer the save must keep the stored
        // time of 11:00.
        game.KillNormalEnemy();
        game.World.save_last_date();
        Assert.Equal(ServerDate.Write(Now.AddMinutes(-60)), GameRun.ReadSave(game.Host.App.DataFolder)!.last_date);
        Assert.True(game.Record.gold_numeric_value > 0);
    }

    [Fact]
    public void An_older_answer_that_arrives_after_a_newer_one_changes_nothing()
    {
        using var game = Away(5);
        // Resuming without a pause asks a second time while the first request is still open.
        game.Host.SceneHost.Pause(false);
        game.Host.RunUntil(() => game.Time.Pending == 2, 1f, "two time requests");

        game.Time.Answer(200, ServerDate.Write(Now));
        // If this earlier time were accepted, server_datetime would fall back from 12:00 to 11:00.
        game.Time.Answer(200, ServerDate.Write(Now.AddHours(-1)));
        game.Host.RunFrames(2);

        Assert.Equal(Now, game.World.server_datetime);
        Assert.Single(game.Host.Logged(LogLevel.Warning, "it is left aside"));
        Assert.False(Offered(game));
    }

    /// <summary>
    /// The first text lacks the time of day; the second has the full shape but lies in year 1, and
    /// is turned down as well.
    /// </summary>
    [Theory]
    [InlineData("2025-06-01")]
    [InlineData("0001-01-01-00-00-09")]
    public void A_stored_time_that_cannot_be_read_counts_as_none_with_a_warning(string lastDate)
    {
        using var game = Saved(lastDate);
        Answer(game, Now);

        Assert.False(Offered(game));
        Assert.Single(game.Host.Logged(LogLevel.Warning, "cannot be read"));
    }

    [Fact]
    public void Dates_and_minutes_are_read_and_written_the_same_under_a_comma_decimal_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so its separators can be changed only on a clone.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = comma;
        try
        {
            using var game = Away(10.5);
            Answer(game, Now);
            game.Host.Press("ads_container/offline_reward_window/collect_button");

            Assert.Single(game.Host.Logged(LogLevel.Info, "minutes passed: 10.5"));
            Assert.Equal(ServerDate.Write(Now), GameRun.ReadSave(game.Host.App.DataFolder)!.last_date);
            Assert.StartsWith("2025-", game.Record.last_date, StringComparison.Ordinal);
        }
        finally
        {
            // Restored even when a check fails, so that later tests on this thread don't inherit
            // the comma.
            CultureInfo.CurrentCulture = before;
        }
    }
}
