/*
 * Plays a game from a save last dated an hour before the clock, lets the away window open, and has
 * the simulated pilot answer it frame by frame. The test plays the advert platform itself, raising
 * the ready and finished events by hand. The gold added to the record and the gold in the
 * spender's tally must both match the expected payment.
 */
using GloopRumble.Core;
using GloopRumble.Platform.Adverts;
using GloopRumble.Simulation;
using GloopRumble.Tests.Ads;
using GloopRumble.Tests.Core;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Tests.Simulation;

/// <summary>The simulated player's answer to the away report: doubled by its advert where one is ready, collected otherwise.</summary>
public sealed class PilotOfferTests
{
    private static readonly DateTime Now = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_away_report_is_doubled_by_its_advert_when_one_is_ready_and_collected_otherwise(bool advertReady)
    {
        using var game = new AdvertGame(new serializable_data { is_new_game = false, last_date = ServerDate.Write(Now.AddMinutes(-60)) });
        game.Machine.UtcNow = Now;
        if (advertReady)
        {
            game.Adverts.RaiseReady("rewardedVideo");
        }
        game.Host.RunUntil(() => game.Time.Pending > 0, 1f, "a time request");
        game.Time.Answer(200, ServerDate.Write(Now));
        game.Host.RunFrames(2);
        Assert.True(game.IsOpen(window_manager.OfflineRewardWindowName));
        var reward = game.World.AwayReport!.Reward;
        // Read after the window opens and before the pilot acts, so the later difference is what
        // the window paid.
        var before = game.Record.gold_numeric_value;

        var spender = new SpendingPilot();
        var pilot = new SimulationPilot(spender);
        // The cap of 120 frames makes a window that stays open fail the assertion below instead of
        // hanging the test.
        for (var frame = 0; frame < 120 && game.IsOpen(window_manager.OfflineRewardWindowName); frame++)
        {
            pilot.BeforeFrame(game.Host.Scene);
            game.Host.RunFrames(1);
            if (game.Adverts.Shown.Count > 0)
            {
                // Emptied before the finish is raised, or the next frame would find the same
                // advert and finish it twice.
                game.Adverts.Shown.Clear();
                game.Adverts.RaiseFinished("rewardedVideo", ShowResult.Finished);
            }
        }
        // The frame after the window closed counts what it paid.
        pilot.BeforeFrame(game.Host.Scene);

        Assert.False(game.IsOpen(window_manager.OfflineRewardWindowName));
        var paid = advertReady ? 2 * reward : reward;
        Assert.Equal(paid, game.Record.gold_numeric_value - before, 6);
        Assert.Equal(paid, spender.Tally.OfflineGold, 6);
        Assert.Equal(advertReady ? 1 : 0, spender.Tally.AdvertsWatched);
    }
}
