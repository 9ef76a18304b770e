using GloopRumble.Ads;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.Adverts;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Combat;
using GloopRumble.Tests.Platform.Services;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Tests.Ads;

/// <summary>
/// A continued game on an empty stage whose time server, machine clock and advert service are fakes
/// the test answers and sets by hand, with a time server set.
/// </summary>
internal sealed class AdvertGame : IDisposable
{
    public const string TimeServer = "http://127.0.0.1:9/gloop_rumble/time.php";

    public AdvertGame(serializable_data? saved = null)
    {
        var services = GameServices.Offline() with { Time = Time, MachineClock = Machine, Adverts = Adverts, Settings = Settings };
        Game = new CombatGame(saved, new GameOptions { TimeServer = new Uri(TimeServer) }, emptyStage: true, services: services);
    }

    public FakeTimeSource Time { get; } = new();

    public FakeMachineClock Machine { get; } = new();

    public FakeAdvertService Adverts { get; } = new();

    public FakeSettingsStore Settings { get; } = new();

    public CombatGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public serializable_data Record => Game.Record;

    public RewardedAdsButton Controller => Game.Scene.Require("ads_container").RequireComponent<RewardedAdsButton>();

    public world_script World => Host.World();

    public window_manager Windows => Host.Windows();

    public bool IsOpen(string window) => Windows.IsOpen(window);

    /// <summary>A normal enemy's kill of the current stage, as its death prices it.</summary>
    public void KillNormalEnemy() => World.get_gold_from_enemy(false, default, enemy_type.plant, 1);

    /// <summary>Presses a window's watch button, an advert having loaded, and lets the advert finish with the result.</summary>
    public void Watch(string window, ShowResult result)
    {
        Adverts.Ready = true;
        Host.Press($"ads_container/{window}/watch_button");
        Adverts.RaiseFinished("rewardedVideo", result);
        Host.RunFrames(1);
    }

    public void Dispose() => Game.Dispose();
}
