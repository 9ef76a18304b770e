using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.Adverts;
using GloopRumble.Ui;
using GloopRumble.World;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ads;

/// <summary>
/// The advert controller on "ads_container", the one component that talks to the advert service.
/// Child <c>i</c> of its object is the window of <see cref="ad_type"/> <c>i</c>, and child 1 of that
/// window its watch button, whose child 0 is the caption.
/// <para>
/// An advert pays only for a request this play-through made, and only once: the request is noted
/// when the watch button asks for the advert and forgotten at its first outcome, so an ending the
/// game never asked for, or a second report of the same one, pays nothing. A press before an advert
/// has loaded waits for it, and the advert shows when it is ready if its window is still open: a
/// quick player never loses an offer to an advert that was still loading.
/// </para>
/// </summary>
public sealed class RewardedAdsButton : Component, IAdvertListener
{

    /// <summary>The settings that name the game at the advert service and ask for test adverts.</summary>
    public const string GameIdSetting = "advert_game_id";
    public const string TestModeSetting = "advert_test_mode";

    public const string DefaultGameId = "gloop_rumble";

    /// <summary>The game's identifier at the advert service.</summary>
    public string gameId = DefaultGameId;

    /// <summary>What a finished gold advert pays; the gold advert offer sets it.</summary>
    public double gold_value;

    public string app_placementId = "rewardedVideo";

    public bool testMode;

    /// <summary>False while a gold advert offer waits; kills count towards the next offer only while it is true.</summary>
    public bool clicked_ad = true;

    /// <summary>The kind of the advert last asked for.</summary>
    public ad_type at = ad_type.offline_reward;

    // The watch buttons of the five kinds.
    public Button game_ads_button = null!;
    public Button offline_time_ad_button = null!;
    public Button damage_buf_ad_button = null!;
    public Button souls_ad_button = null!;
    public Button gold_buff_ad_button = null!;

    private IAdvertService _service = null!;
    private ad_type? _requested;
    private bool _waitingForAdvert;

    /// <summary>The watch buttons in the order of their kinds.</summary>
    private Button[] Buttons => [game_ads_button, offline_time_ad_button, damage_buf_ad_button, souls_ad_button, gold_buff_ad_button];

    /// <summary>The window of an advert kind.</summary>
    public SceneObject WindowOf(ad_type kind) => Owner.GetChild((int)kind);

    /// <summary>The watch button of an advert kind: child 1 of its window.</summary>
    public static Button WatchButtonOf(SceneObject window) => window.GetChild(1).RequireComponent<Button>();

    protected override void Awake()
    {
        var services = GameServices.Of(Scene);
        _service = services.Adverts;
        gameId = services.Settings.GetString(GameIdSetting) ?? gameId;
        testMode = services.Settings.GetBool(TestModeSetting) ?? testMode;

        game_ads_button = WatchButtonOf(WindowOf(ad_type.gold_ad));
        offline_time_ad_button = WatchButtonOf(WindowOf(ad_type.offline_reward));
        damage_buf_ad_button = WatchButtonOf(WindowOf(ad_type.damage_buff_ad));
        souls_ad_button = WatchButtonOf(WindowOf(ad_type.souls_ad));
        gold_buff_ad_button = WatchButtonOf(WindowOf(ad_type.gold_buff_ad));

        var ready = _service.IsReady(app_placementId);
        var all = Buttons;
        for (var kind = 0; kind < all.Length; kind++)
        {
            var button = all[kind];
            // Every button takes presses even before an advert has loaded: such a press waits for it.
            button.Interactable = true;
            if (!ready && (ad_type)kind is ad_type.gold_ad or ad_type.offline_reward)
            {
                CaptionOf(button).Show(TextKey.AdvertLoading);
            }
            var asked = (ad_type)kind;
            button.OnClick.AddListener(() => ShowRewardedVideo(asked));
        }

        _service.AddListener(this);
        _service.Initialize(gameId, testMode);
    }

    // A reload destroys the scene: this play-through's controller stops listening.
    protected override void OnDestroy() => removeListener();

    /// <summary>Asks the service to show an advert of the kind; the outcome comes back as an event.</summary>
    public void ShowRewardedVideo(ad_type _ad_type)
    {
        at = _ad_type;
        _requested = _ad_type;
        _waitingForAdvert = !_service.IsReady(app_placementId);
        if (_waitingForAdvert)
        {
            if (_ad_type is ad_type.gold_ad or ad_type.offline_reward)
            {
                CaptionOf(Buttons[(int)_ad_type]).Show(TextKey.AdvertLoading);
            }
            return;
        }
        _service.Show(app_placementId);
    }

    public void removeListener() => _service.RemoveListener(this);

    public void OnAdvertReady(string placementId)
    {
        if (placementId != app_placementId)
        {
            return;
        }
        CaptionOf(game_ads_button).Show(TextKey.AdvertWatch);
        CaptionOf(offline_time_ad_button).Show(TextKey.AdvertDoubleGold);
        foreach (var button in Buttons)
        {
            button.Interactable = true;
        }
        if (_waitingForAdvert)
        {
            _waitingForAdvert = false;
            if (_requested is { } asked && WindowOf(asked).ActiveInHierarchy)
            {
                _service.Show(app_placementId);
            }
            else
            {
                // The offer was closed while its advert loaded.
                _requested = null;
            }
        }
    }

    public void OnAdvertStarted(string placementId)
    {
    }

    public void OnAdvertFinished(string placementId, ShowResult result)
    {
        if (_requested is not { } asked)
        {
            Log.Info($"An advert ended ({result}) that this game did not ask for; it pays nothing");
            return;
        }
        _requested = null;
        clicked_ad = true;
        var windows = Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>();
        switch (result)
        {
            case ShowResult.Failed:
                windows.close_ad_window();
                Log.Warning("The ad did not finish due to an error.");
                break;
            case ShowResult.Skipped:
                windows.close_ad_window();
                break;
            default:
                Pay(asked, windows);
                break;
        }
    }

    public void OnAdvertError(string message)
    {
        _requested = null;
        _waitingForAdvert = false;
        clicked_ad = true;
        Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>().close_ad_window();
        Log.Warning("error loading ad");
    }

    // A watched advert pays its own reward, saved at once, and closes its own window only.
    private void Pay(ad_type kind, window_manager windows)
    {
        var world = Scene.Require(SceneNames.WorldMonitor);
        switch (kind)
        {
            case ad_type.gold_ad:
                Scene.Require(SceneNames.GoldValue).RequireComponent<gold>().add_gold(gold_value);
                world.RequireComponent<save_load_game>().save_game();
                windows.close_ad_window();
                break;
            case ad_type.offline_reward:
                world.RequireComponent<world_script>().PayOfflineReward(doubled: true);
                windows.close_ad_reward_window();
                break;
            case ad_type.damage_buff_ad:
                world.RequireComponent<buff_controller>().start_damage_ad_buff();
                windows.close_damage_ad_window();
                break;
            case ad_type.souls_ad:
                world.RequireComponent<buff_controller>().get_souls_ad();
                windows.close_souls_ad_window();
                break;
            case ad_type.gold_buff_ad:
                world.RequireComponent<buff_controller>().start_gold_ad_buff();
                windows.close_goldx2_ad_window();
                break;
        }
    }

    private static Label CaptionOf(Button button) => button.Owner.GetChild(0).RequireComponent<Label>();
}
