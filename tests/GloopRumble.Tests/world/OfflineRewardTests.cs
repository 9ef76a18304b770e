/*
 * Plays absences against a time request that the test answers by hand and a machine clock it sets,
 * checking what is paid, when, and which date the record keeps. Away or Saved seeds last_date, the
 * game sends its request, and Answer replies, after which the outcome shows in the reward window,
 * World.reward_gold and the log. Gold is collected through the window or get_reward_gold, and
 * save_last_date stands for a kill. Order matters: a request has to be pending before it is
 * answered, and pausing then resuming the host makes the game ask again.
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

/// <summary>
/// Tests share nothing that changes: each builds its own AdvertGame, and the using declaration
/// disposes it at the end.
/// </summary>
public sealed class OfflineRewardTests
{
    /// <summary>
    /// A whole second in UTC, because dates are stored as text such as 2025-06-01-12-00-00; a
    /// fraction would be lost on the way and break the exact comparisons.
    /// </summary>
    private static readonly DateTime Now = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    // The gold of a normal enemy at stage 1, substage 1 with the record's defaults.
    private const double EnemyGold = 15624.36;

    /// <summary>
    /// Away(10.5) stores 2025-06-01-11-49-30, ten and a half minutes before Now.
    /// </summary>
    private static AdvertGame Away(double minutes) => Saved(ServerDate.Write(Now.AddMinutes(-minutes)));

    // The machine's clock agrees with the server unless a test says otherwise.
    private static AdvertGame Saved(string lastDate)
    {
        // The date is in the record before the game is built, so the game starts up already
        // holding it.
        var game = new AdvertGame(new serializable_data { last_date = lastDate });
        // Set before any answer arrives, because the game weighs an answer against this clock and
        // refuses one that disagrees too far.
        game.Machine.UtcNow = Now;
        return game;
    }

    /// <summary>
    /// The usual good reply: status 200 with the time in the stored form.
    /// </summary>
    private static void Answer(AdvertGame game, DateTime time) => Answer(game, 200, ServerDate.Write(time));

    /// <summary>
    /// Answers the pending time request, whatever it says, and lets the game act on it.
    /// </summary>
    private static void Answer(AdvertGame game, int status, string body)
    {
        // The game sends its request in its own time, so frames run until one is waiting; after a
        // second without one the wait gives up.
        game.Host.RunUntil(() => game.Time.Pending > 0, 1f, "a time request");
        game.Time.Answer(status, body);
        // The reply is handled while frames run, so asserts made straight after the answer would
        // still see the old state.
        game.Host.RunFrames(2);
    }

    /// <summary>
    /// The open reward window is the sign of an offer; it closes once the reward is collected.
    /// </summary>
    private static bool Offered(AdvertGame game) => game.IsOpen(window_manager.OfflineRewardWindowName);

    /// <summary>
    /// Exactly ten minutes pay nothing, while 10.5 pay for all 10.5 and not just the part over ten.
    /// Three days are logged as 4320 minutes but paid as 1440, which gives 1440 * 2 * 15624.36 =
    /// 44998156.8 gold.
    /// </summary>
    [Theory]
    [InlineData(10.0, 0.0, "10")]
    [InlineData(10.5, 10.5, "10.5")]
    [InlineData(620 / 60.0, 620 / 60.0, "10.33")]
    [InlineData(60.0, 60.0, "60")]
    [InlineData(3 * 24 * 60.0, 1440.0, "4320")]
    public void More_than_ten_minutes_away_offer_two_enemies_gold_a_minute_for_at_most_a_day(double away, double paidMinutes, string logged)
    {
        using var game = Away(away);
        Answer(game, Now);

        // The offer and the gloop's control go together: while the window is open the player
        // cannot steer, and without an offer control must stay on.
        Assert.Equal(paidMinutes > 0, Offered(game));
        Assert.Equal(paidMinutes > 0, !game.Game.Control.enable_control);
        // The log's figure is rounded for a person; the reward is paid on the whole one.
        Assert.Single(game.Host.Logged(LogLevel.Info, "minutes passed: " + logged));
        if (paidMinutes > 0)
        {
            Assert.Equal(paidMinutes * 2 * EnemyGold, game.World.reward_gold, 6);
            Assert.Equal(NumberText.ShortScale(game.World.reward_gold), game.Host.LabelText("ads_container/offline_reward_window/value"));
        }
    }

    // The minutes paid read to the second: the figure the gold is worked out from, not the whole minutes.
    [Theory]
    [InlineData((3 * 24 * 60) + 5, 1440.0, "3 d 0 h", "1440 min 00 s (24 h cap)")]
    [InlineData(15 + (40.0 / 60), 15 + (40.0 / 60), "15 min 40 s", "15 min 40 s")]
    [InlineData(95.5, 95.5, "1 h 35 min", "95 min 30 s")]
    public void The_away_report_itemises_the_absence_and_names_the_cap(double away, double paid, string timeAway, string minutesPaid)
    {
        using var game = Away(away);
        Answer(game, Now);

        // The label's path comes from window_manager itself, so the test follows the report's
        // layout when rows are renamed.
        string row(string name) => game.Host.LabelText("ads_container/offline_reward_window/" + window_manager.OfflineReportRow(name));
        // In the first case 4325 minutes read as 3 d 0 h, the five odd minutes dropped, while the
        // paid row shows the capped 1440.
        Assert.Equal((timeAway, minutesPaid), (row("time_away"), row("minutes_paid")));
        Assert.Equal(NumberText.ShortScale(2 * EnemyGold), row("gold_per_minute"));
        Assert.Equal(paid * 2 * EnemyGold, game.World.reward_gold, 6);
        // The advert doubles a reward that is already two enemies a minute, hence the 4: 95.5
        // minutes give 4 * 95.5 * 15624.36 = 5968505.52.
        Assert.Equal(NumberText.ShortScale(4 * paid * EnemyGold), row("advert_double"));
    }

    [Fact]
    public void An_hour_away_shows_1_87M_and_collecting_pays_it_once_saved_with_the_time_it_was_paid()
    {
        using var game = Away(60);
        // The absence runs from the stored date to the answered one, so these three seconds of
        // waiting add nothing to the 60 minutes.
        game.Host.RunSeconds(3);
        Answer(game, Now);
        Assert.Equal("1.87M", game.Host.LabelText("ads_container/offline_reward_window/value"));

        game.Host.Press("ads_container/offline_reward_window/collect_button");
        // A second collection after the button must add nothing: the total stays at 60 * 2 *
        // 15624.36 = 1874923.2.
        game.World.get_reward_gold();

        Assert.Equal(1874923.2, game.Record.gold_numeric_value, 6);
        var saved = TestGame.ReadSave(game.Host.App.DataFolder)!;
        Assert.Equal(1874923.2, saved.gold_numeric_value, 6);
        Assert.True(ServerDate.TryRead(saved.last_date, out var paidAt, out _));
        // Paying moves last_date up to the time of payment, so the same hour cannot be paid again
        // after a restart. The two seconds leave room for the frames run since the answer.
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

        game.Host.SceneHost.Pause(true);
        // While the reward is uncollected the save must keep the old date; a newer one here would
        // lose the half hour.
        Assert.Equal(ServerDate.Write(Now.AddMinutes(-30)), TestGame.ReadSave(game.Host.App.DataFolder)!.last_date);

        // The reload stands for quitting and starting again: the scene is rebuilt and asks for the
        // time anew.
        game.Host.Scene.RequestReload();
        game.Host.RunFrames(1);
        Answer(game, Now.AddMinutes(1));
        Assert.True(Offered(game));
        // The first 30 minutes plus the one that passed before the second answer.
        Assert.Equal(31 * 2 * EnemyGold, game.World.reward_gold, 6);
    }

    [Fact]
    public void The_offline_advert_pays_twice_the_reward_on_offer_once_whatever_a_gold_offer_wrote_meanwhile()
    {
        using var game = Away(20);
        Answer(game, Now);
        // Another offer's amount is left in the controller; the payout must come from the offline
        // reward and not from this field.
        game.Controller.gold_value = 7;

        game.Watch(window_manager.OfflineRewardWindowName, ShowResult.Finished);
        // The same advert reports its end twice, and the second report must pay nothing: 4 * 20 *
        // 15624.36 = 1249948.8 in all.
        game.Adverts.RaiseFinished("rewardedVideo", ShowResult.Finished);

        Assert.Equal(4 * 20 * EnemyGold, game.Record.gold_numeric_value, 6);
        Assert.Equal(4 * 20 * EnemyGold, TestGame.ReadSave(game.Host.App.DataFolder)!.gold_numeric_value, 6);
        Assert.False(Offered(game));
        Assert.True(game.Game.Control.enable_control);
    }

    [Fact]
    public void Kills_before_the_first_answer_store_no_time_in_a_record_that_has_none()
    {
        using var game = Saved(ServerDate.None);
        // One kill before any frame has run and one after a second of play, both with no server
        // time known yet.
        game.World.save_last_date();
        game.Host.RunSeconds(1);
        game.World.save_last_date();

        Assert.Equal(ServerDate.None, TestGame.ReadSave(game.Host.App.DataFolder)!.last_date);
        Answer(game, Now);
        // With no stored time there is no start to measure an absence from, so even a good answer
        // offers nothing.
        Assert.False(Offered(game));
    }

    /// <summary>
    /// Five minutes away plus eight played make 13, which would pay if play counted as absence;
    /// with play left out it stays under the ten-minute limit. Thirty minutes away pay either way,
    /// and the report must still say 30 and not 38.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(30, true)]
    public void Play_with_no_answer_moves_the_time_of_each_kill_on_so_it_is_never_paid_as_time_away(double awayBefore, bool pays)
    {
        const int playedMinutes = 8;
        using var game = Away(awayBefore);
        game.Host.RunUntil(() => game.Time.Pending > 0, 1f, "a time request");
        // The request fails, so the dates of the kills below can only advance by the time played.
        game.Time.Fail("connection refused");
        for (var minute = 0; minute < playedMinutes; minute++)
        {
            game.Host.RunSeconds(60);
            game.World.save_last_date();
        }
        Assert.True(ServerDate.TryRead(TestGame.ReadSave(game.Host.App.DataFolder)!.last_date, out var stored, out _));
        // Eight minutes of play move a date of Now - 30 min to Now - 22 min. The answer at Now + 8
        // min then measures 30 again.
        Assert.InRange((stored - Now.AddMinutes(playedMinutes - awayBefore)).TotalSeconds, -1, 1);

        // The server answers when the game next comes to the front: only the time before the play was away.
        game.Host.SceneHost.Pause(true);
        game.Host.SceneHost.Pause(false);
        Answer(game, Now.AddMinutes(playedMinutes));

        Assert.Equal(pays, Offered(game));
        if (pays)
        {
            // 0.02 minutes is 1.2 seconds, enough for the frames run and for dates kept to the
            // second.
            Assert.InRange(game.World.AwayReport!.MinutesAway, awayBefore - 0.02, awayBefore + 0.02);
        }
    }

    [Fact]
    public void Coming_back_after_two_hours_asks_again_and_pays_the_two_hours()
    {
        using var game = Away(1);
        Answer(game, Now);
        Assert.False(Offered(game));
        // This kill stores a time just after the first answer, so the next absence counts from
        // here and not from the minute before Now.
        game.World.save_last_date();

        game.Host.SceneHost.Pause(true);
        // Going to the back sends nothing; the request goes out on the return.
        Assert.Equal(0, game.Time.Pending);
        game.Host.SceneHost.Pause(false);
        Answer(game, Now.AddHours(2));

        Assert.True(Offered(game));
        // A little under 120 minutes is allowed, because the kill was stored a few frames after
        // Now.
        Assert.InRange(game.World.reward_gold, 119.9 * 2 * EnemyGold, 120 * 2 * EnemyGold);
    }

    /// <summary>
    /// The hour away would pay if any of these were believed. A readable date does not help when
    /// the status is 500, and a well-formed 1999 date is refused as well. Status 0 is this test's
    /// own sign for a request that fails without a reply.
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
        // The failure must be told once and not repeated on later frames.
        Assert.Single(game.Host.Log.Lines, line => line.Message.StartsWith("time.php: Error: ", StringComparison.Ordinal));
        game.KillNormalEnemy();
        game.World.save_last_date();
        // The kill earns gold but leaves the stored date an hour before Now, so the unpaid absence
        // is not wiped out.
        Assert.Equal(ServerDate.Write(Now.AddMinutes(-60)), TestGame.ReadSave(game.Host.App.DataFolder)!.last_date);
        Assert.True(game.Record.gold_numeric_value > 0);
    }

    [Fact]
    public void An_older_answer_that_arrives_after_a_newer_one_changes_nothing()
    {
        using var game = Away(5);
        // Resuming without a pause sends a second request beside the one from the start, so two
        // are open at once.
        game.Host.SceneHost.Pause(false);
        game.Host.RunUntil(() => game.Time.Pending == 2, 1f, "two time requests");

        // Both replies are given before the next frame runs, the second an hour behind the first.
        game.Time.Answer(200, ServerDate.Write(Now));
        game.Time.Answer(200, ServerDate.Write(Now.AddHours(-1)));
        game.Host.RunFrames(2);

        // The server time must not go backwards: the later reply is dropped with a warning.
        Assert.Equal(Now, game.World.server_datetime);
        Assert.Single(game.Host.Logged(LogLevel.Warning, "it is left aside"));
        Assert.False(Offered(game));
    }

    // Each case: the stored time of the last kill (from Now, or none), how far the machine's clock is
    // off, and a sequence of answers: "<real time from Now> <answer: right, or how far off> <outcome>".
    // A step a minute on waits in play (a disputed answer is asked again after one); a longer one is
    // spent away, and the game asks again as it comes back to the front. A kill follows every answer.
    public static TheoryData<string, string, string, string> AnswerSequences => new()
    {
        { "a year behind once", "-30m", "0", "0 -1y refused; 1m right paid 31" },
        { "ten years ahead once", "-30m", "0", "0 +10y refused; 1m right paid 31; 2h right paid 119" },
        { "ten years ahead once, after a long absence", "-3d", "0", "0 +10y refused; 1m right paid 1440" },
        { "ten years ahead once, later in the play-through", "-5m", "0", "0 right nothing; 2h +10y refused; 2h1m right paid 121" },
        { "two wrong answers that disagree", "-30m", "0", "0 +10y refused; 1m -1y refused; 2h right paid 149" },
        { "a year behind with no time stored yet", "none", "0", "0 -1y refused; 1m right nothing; 2h right paid 119" },
        { "a right server and a machine clock a year behind", "-30m", "-1y", "0 right refused; 1m right paid 31" },
        { "a right server and a machine clock ten years ahead", "none", "+10y", "0 right refused; 1m right nothing; 2h right refused; 2h1m right paid 120" },
        { "a stored time ten years ahead", "+10y", "0", "0 right set back; 2h right paid 120" },
        { "a stored time ten years ahead and a machine clock that agrees with it", "+10y", "+10y", "0 right refused; 1m right earlier" },
        { "a stored time an hour ahead", "+1h", "0", "0 right earlier; 2h right paid 60" },
        { "a machine clock twelve hours off", "-30m", "+12h", "0 right paid 30" },
    };

    /// <summary>
    /// Traced for "ten years ahead once": the kill is at -30m, the +10y answer clashes with the
    /// machine's clock and is refused, and the right one at 1m pays 31 minutes. The kill after it
    /// is stored at about 1m, so the right answer at 2h pays 119.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnswerSequences))]
    public void One_wrong_answer_never_pays_more_than_the_time_away_nor_blocks_the_next_right_one(string sequence, string stored, string machineOff, string steps)
    {
        using var game = Saved(stored == ServerDate.None ? stored : ServerDate.Write(Now + Span(stored)));
        var real = TimeSpan.Zero;
        // Without a readable stored time the floor is the earliest date there is, so the first
        // kill passes whatever it stores.
        var killedAt = ServerDate.TryRead(game.Record.last_date, out var time, out _) ? time : DateTime.MinValue;
        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries))
        {
            // The first word is the time, the second the answer, and the rest is joined again
            // because an outcome can be two words, such as "set back" or "paid 31".
            var words = step.Split(' ');
            var (at, outcome) = (Span(words[0]), string.Join(' ', words[2..]));
            var answer = Now + at + (words[1] == "right" ? TimeSpan.Zero : Span(words[1]));
            // Exactly one minute is still played through. For a longer gap no frames run: the time
            // passes just in the machine's clock and the answer set below.
            if (at - real > TimeSpan.FromMinutes(1))
            {
                game.Host.SceneHost.Pause(true);
                game.Host.SceneHost.Pause(false);
            }
            else
            {
                game.Host.RunSeconds((at - real).TotalSeconds);
            }
            real = at;
            // Has to come before the answer, which is judged against this clock.
            game.Machine.UtcNow = Now + at + Span(machineOff);
            // Counted before the answer, so that the Skip below leaves just the warnings of this
            // step.
            var warnings = game.Host.Log.Lines.Count(line => line.Level == LogLevel.Warning);

            Answer(game, answer);

            var said = game.Host.Log.Lines.Where(line => line.Level == LogLevel.Warning).Skip(warnings).Select(line => line.Message).ToList();
            var context = $"{sequence}, {step}: {string.Join(" / ", said)}";
            // Checked for every step: a refused or corrected answer must not leave a reward window
            // open.
            Assert.True(outcome.StartsWith("paid", StringComparison.Ordinal) == Offered(game), context);
            switch (outcome)
            {
                case "refused":
                    Assert.True(said.Count == 1 && said[0].Contains("this machine's clock", StringComparison.Ordinal), context);
                    break;
                case "earlier":
                    Assert.True(said.Count == 1 && said[0].Contains("is earlier than the last kill", StringComparison.Ordinal), context);
                    break;
                case "set back":
                    Assert.True(said.Count == 1 && said[0].Contains("it is set back to the answer", StringComparison.Ordinal), context);
                    Assert.Equal(ServerDate.Write(answer), game.Record.last_date);
                    // The stored date has moved back on purpose, so the floor for later kills
                    // moves with it; otherwise the check at the end of the step would fail.
                    killedAt = answer;
                    break;
                default:
                    // Both "nothing" and "paid" mean an accepted answer, which gives no warning.
                    Assert.True(said.Count == 0, context);
                    if (Offered(game))
                    {
                        var paid = double.Parse(words[^1], CultureInfo.InvariantCulture);
                        // A tenth of a minute either way covers the frames run between the answers
                        // and the kills.
                        Assert.InRange(game.World.AwayReport!.MinutesPaid, paid - 0.1, paid + 0.1);
                        // Collecting closes the window and moves the date on, so the next step
                        // starts without an old offer.
                        game.World.get_reward_gold();
                    }
                    break;
            }

            // A kill never dates itself before the one before it.
            game.World.save_last_date();
            // A case that began with no stored time may still have none after a refused answer; in
            // the others the date must stay readable.
            Assert.True(ServerDate.TryRead(game.Record.last_date, out var killed, out _) || stored == ServerDate.None, context);
            Assert.True(killed >= killedAt, $"{context}: a kill stored {game.Record.last_date}");
            killedAt = killed;
        }
    }

    // "30m", "-1y", "+12h", "2h1m": a span of years (365 days), days, hours and minutes.
    private static TimeSpan Span(string text)
    {
        // One sign counts for the whole text, so "-2h1m" would be minus 121 minutes.
        var sign = text.StartsWith('-') ? -1 : 1;
        var span = TimeSpan.Zero;
        // A bare "0" has no unit letter, so nothing matches and the span stays zero.
        foreach (System.Text.RegularExpressions.Match part in System.Text.RegularExpressions.Regex.Matches(text, "([0-9]+)([ydhm])"))
        {
            var count = int.Parse(part.Groups[1].Value, CultureInfo.InvariantCulture);
            // The pattern lets through just y, d, h and m, so the last arm can only be minutes.
            span += part.Groups[2].Value switch
            {
                "y" => TimeSpan.FromDays(365 * count),
                "d" => TimeSpan.FromDays(count),
                "h" => TimeSpan.FromHours(count),
                _ => TimeSpan.FromMinutes(count),
            };
        }
        return sign * span;
    }

    /// <summary>
    /// The first lacks its time of day; the second has the full form but is still treated as
    /// unreadable.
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
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        // An odd minus sign and a decimal comma make any number or date formatted with the current
        // culture show itself.
        comma.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = comma;
        try
        {
            // Declared inside the try, so the game is disposed while the comma culture is still in
            // force and before the finally restores the old one.
            using var game = Away(10.5);
            Answer(game, Now);
            game.Host.Press("ads_container/offline_reward_window/collect_button");

            Assert.Single(game.Host.Logged(LogLevel.Info, "minutes passed: 10.5"));
            Assert.Equal(ServerDate.Write(Now), TestGame.ReadSave(game.Host.App.DataFolder)!.last_date);
            Assert.StartsWith("2025-", game.Record.last_date, StringComparison.Ordinal);
        }
        finally
        {
            // The culture belongs to the thread and would leak into other tests if an assert
            // failed before it was put back.
            CultureInfo.CurrentCulture = before;
        }
    }
}
