/*
 * Plays rewarded adverts through the whole game, with a fake advert service whose ready, finished
 * and error events the tests raise by hand. The usual path is that an offer window opens, its
 * watch button is pressed, the service shows the advert, and its ending pays the reward and closes
 * that window. The tests check the payment in the live record, in the buffs or in the save file,
 * and check through enable_control whether play is held. They also send events out of turn, such
 * as an ending with no advert shown, to prove that these pay nothing.
 */
using GloopRumble.Ads;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform.Adverts;
using GloopRumble.Tests.Core;
using GloopRumble.Ui;

namespace GloopRumble.Tests.Ads;

public sealed class RewardedAdsTests : IDisposable
{
    private const string Placement = "rewardedVideo";

    /// <summary>
    /// xUnit builds the class anew for each test, so each one has a fresh game, record and advert
    /// service.
    /// </summary>
    private readonly AdvertGame _game = new();

    public void Dispose() => _game.Dispose();

    private string Caption(string window) => _game.Host.LabelText($"ads_container/{window}/watch_button/label");

    private buff_controller Buffs => _game.Game.Scene.Require("world_monitor").RequireComponent<buff_controller>();

    [Fact]
    public void Before_an_advert_has_loaded_every_button_takes_presses_and_the_ready_event_of_the_placement_names_them()
    {
        Assert.Equal((RewardedAdsButton.DefaultGameId, false), _game.Adverts.Initialized);
        Assert.Contains(_game.Controller, _game.Adverts.Listeners);
        Assert.Equal(["loading ad", "loading ad"], [Caption(window_manager.GoldAdWindowName), Caption(window_manager.OfflineRewardWindowName)]);
        // The buttons stay pressable while the caption says loading, because a press at that time
        // is kept until the advert is ready.
        Assert.All(window_manager.AdvertWindowNames, window =>
            Assert.True(RewardedAdsButton.WatchButtonOf(_game.Controller.Owner.Find(window)!).Interactable));

        // A ready event for another placement must leave the captions as they are.
        _game.Adverts.RaiseReady("bannerVideo");
        Assert.Equal("loading ad", Caption(window_manager.GoldAdWindowName));

        _game.Adverts.RaiseReady(Placement);
        Assert.Equal(["Watch AD", "GOLD X2(AD)"], [Caption(window_manager.GoldAdWindowName), Caption(window_manager.OfflineRewardWindowName)]);
    }

    [Fact]
    public void The_hundredth_counted_kill_of_a_normal_enemy_offers_45_times_its_gold_and_kills_wait_while_the_offer_does()
    {
        // The price of one kill is taken before the kills, for comparison with the offer
        // afterwards.
        var gold = _game.World.gold_enemy_formula(_game.Record);
        // Stops one short of the hundredth kill, so the window must still be closed.
        for (var i = 0; i < 99; i++)
        {
            _game.KillNormalEnemy();
        }
        Assert.False(_game.IsOpen(window_manager.GoldAdWindowName));

        // A boss as the hundredth kill leaves the offer to the next normal enemy.
        _game.World.get_gold_from_enemy(true, default, enemy_type.boss, 1);
        Assert.False(_game.IsOpen(window_manager.GoldAdWindowName));
        _game.KillNormalEnemy();

        Assert.True(_game.IsOpen(window_manager.GoldAdWindowName));
        Assert.False(_game.Controller.clicked_ad);
        // The product is rounded down: a price of 2.5 would make 112.5 and so offer 112.
        Assert.Equal(Math.Floor(gold * 45), _game.Controller.gold_value);
        Assert.Equal(GloopRumble.Core.NumberText.ShortScale(Math.Floor(gold * 45)), _game.Host.LabelText("ads_container/gold_ad_window/value"));
        Assert.False(_game.Game.Control.enable_control);

        // The count stands at zero while the offer is open, and this kill must not raise it. The
        // first kill after the window closes makes it 1.
        _game.KillNormalEnemy();
        Assert.Equal(0, _game.World.killed_enemies);

        _game.Host.Press("ads_container/gold_ad_window/close_button");
        Assert.True(_game.Controller.clicked_ad);
        Assert.True(_game.Game.Control.enable_control);
        _game.KillNormalEnemy();
        Assert.Equal(1, _game.World.killed_enemies);
    }

    [Fact]
    public void A_watched_gold_advert_pays_its_offer_once_saved_and_an_ending_the_game_never_asked_for_pays_nothing()
    {
        // No advert has been shown yet, so this ending belongs to no offer.
        _game.Adverts.RaiseFinished(Placement, ShowResult.Finished);
        Assert.Equal(0, _game.Record.gold_numeric_value);

        _game.Controller.gold_value = 5000;
        _game.Windows.OpenWindow(window_manager.GoldAdWindowName);
        _game.Watch(window_manager.GoldAdWindowName, ShowResult.Finished);
        // Watch has already raised one ending. This second one for the same advert must not pay
        // again, which would make 10000.
        _game.Adverts.RaiseFinished(Placement, ShowResult.Finished);

        Assert.Equal([Placement], _game.Adverts.Shown);
        Assert.Equal(5000, _game.Record.gold_numeric_value);
        // Reads the file back from disk, so the payment must have been saved and not only added to
        // the live record.
        Assert.Equal(5000, TestGame.ReadSave(_game.Host.App.DataFolder)!.gold_numeric_value);
        Assert.False(_game.IsOpen(window_manager.GoldAdWindowName));
        Assert.True(_game.Game.Control.enable_control);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_while_the_advert_loads_waits_for_it_and_shows_it_if_the_offer_is_still_open(bool keptOpen)
    {
        _game.Controller.gold_value = 5000;
        _game.Windows.OpenWindow(window_manager.GoldAdWindowName);

        _game.Host.Press("ads_container/gold_ad_window/watch_button");
        // Nothing asked of a service with no advert yet, which would fail it and close the offer.
        Assert.Empty(_game.Adverts.Shown);
        Assert.True(_game.IsOpen(window_manager.GoldAdWindowName));
        Assert.Equal("loading ad", Caption(window_manager.GoldAdWindowName));
        if (!keptOpen)
        {
            // Closing the offer also drops the waiting press, so the ready event that follows
            // shows nothing.
            _game.Host.Press("ads_container/gold_ad_window/close_button");
        }

        _game.Adverts.RaiseReady(Placement);
        Assert.Equal(keptOpen ? [Placement] : [], _game.Adverts.Shown);
        _game.Adverts.RaiseFinished(Placement, ShowResult.Finished);

        Assert.Equal(keptOpen ? 5000 : 0, _game.Record.gold_numeric_value);
        Assert.False(_game.IsOpen(window_manager.GoldAdWindowName));
    }

    [Theory]
    [InlineData(ad_type.damage_buff_ad)]
    [InlineData(ad_type.souls_ad)]
    [InlineData(ad_type.gold_buff_ad)]
    public void A_watched_star_offer_pays_its_reward_and_closes_only_its_own_window(ad_type kind)
    {
        Buffs.souls_ad = 700;
        // The enum value serves as the index, so AdvertWindowNames must keep the order of ad_type.
        var window = window_manager.AdvertWindowNames[(int)kind];
        // The gold window is opened as a bystander: it must survive the other offer's ending and
        // go on holding the gloop.
        _game.Windows.OpenWindow(window_manager.GoldAdWindowName);
        _game.Windows.OpenAdvertWindow(kind);

        _game.Watch(window, ShowResult.Finished);
        _game.Adverts.RaiseFinished(Placement, ShowResult.Finished);

        // Only the reward of the watched kind may change, the others keeping false, 0 and 1. For
        // souls_ad the expected values are false, 700 and 1.
        Assert.Equal(
            (kind == ad_type.damage_buff_ad, kind == ad_type.souls_ad ? 700 : 0, kind == ad_type.gold_buff_ad ? 2 : 1),
            (Buffs.started_damage_ad_buff, _game.Record.rebirth_souls, Buffs.gold_ad_effect_multiplier));
        Assert.False(_game.IsOpen(window));
        Assert.True(_game.IsOpen(window_manager.GoldAdWindowName), "Finishing one advert closed another's window");
        Assert.False(_game.Game.Control.enable_control, "Play resumed behind the gold advert window");
    }

    [Theory]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void A_skipped_or_failed_advert_pays_nothing_and_leaves_its_offer_open_with_the_gloop_held(ShowResult result)
    {
        _game.Windows.OpenAdvertWindow(ad_type.damage_buff_ad);

        _game.Watch(window_manager.DamageAdWindowName, result);

        Assert.False(Buffs.started_damage_ad_buff);
        Assert.True(_game.IsOpen(window_manager.DamageAdWindowName));
        Assert.False(_game.Game.Control.enable_control);
        Assert.True(_game.Controller.clicked_ad);
        // Only a failure is logged, once; a skipped advert leaves no such warning.
        Assert.Equal(result == ShowResult.Failed ? 1 : 0, _game.Host.Logged(LogLevel.Warning, "The ad did not finish due to an error.").Count);
    }

    [Fact]
    public void An_advert_error_during_the_tutorial_leaves_the_tutorial_in_charge()
    {
        _game.Windows.OpenWindow(window_manager.TutorialWindowName);
        // Set to false first, so that finding it true afterwards proves that the error was
        // handled.
        _game.Controller.clicked_ad = false;

        _game.Adverts.RaiseError("no fill");

        Assert.True(_game.IsOpen(window_manager.TutorialWindowName));
        Assert.False(_game.Game.Control.enable_control);
        Assert.True(_game.Controller.clicked_ad);
        Assert.Single(_game.Host.Logged(LogLevel.Warning, "error loading ad"));
    }

    [Fact]
    public void An_error_with_no_window_open_leaves_a_held_gloop_held()
    {
        // Both flags are set by hand with no window open, so the error handler has no window of
        // its own to release them for.
        _game.Game.Control.enable_control = false;
        _game.Game.Control.force_inactive_player = true;

        _game.Adverts.RaiseError("no fill");

        Assert.False(_game.Game.Control.enable_control);
        Assert.True(_game.Game.Control.force_inactive_player);
    }
}
