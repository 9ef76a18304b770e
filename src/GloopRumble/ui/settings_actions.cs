using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

/// <summary>
/// The settings window's buttons, on "settings_window": the auto-play mode, the music and sound-effect
/// switches, auto-play at every start (each kept in the settings store through <see cref="SavedSwitches"/>), the credits and the
/// deletion of the save behind its warning.
/// </summary>
public sealed class settings_actions : Component
{
    /// <summary>Below the settings window and below the credits window: where their rows are.</summary>
    public const string BasePath = "Scroll View/Viewport/content_stats/panel_stats/upgrade_block/items";

    /// <summary>Below the delete warning: the label that asks, or says why the deletion failed.</summary>
    public const string WarningMessage = "message";

    /// <summary>Set in the scene: the switches' pictures, on and off.</summary>
    public Sprite music_on = null!;

    public Sprite music_off = null!;

    public Sprite sfx_on = null!;

    public Sprite sfx_off = null!;

    public Sprite AutoplayOnStartOn = null!;

    public Sprite AutoplayOnStartOff = null!;

    /// <summary>Set in the scene: the markers of the two auto-play modes; one shows at a time.</summary>
    public SceneObject auto_forward = null!;

    public SceneObject auto_switch = null!;

    /// <summary>Set in the scene: "credits_window".</summary>
    public SceneObject credits = null!;

    /// <summary>Set in the scene: "delete_game_warning_window".</summary>
    public SceneObject delete_warning = null!;

    public string base_path = BasePath;

    /// <summary>Auto-play walks on into a boss, or turns away after each of its hits and comes back.</summary>
    public void switch_auto_mode()
    {
        var character = Scene.Require(SceneNames.Character).RequireComponent<character_control>();
        character.autoplay_mode = character.autoplay_mode == autoplay_type.forward ? autoplay_type.switch_direction : autoplay_type.forward;
        ShowAutoMode(character.autoplay_mode);
        Switches.KeepAutoplayMode(character.autoplay_mode);
    }

    public void enable_disable_music()
    {
        var music = Switches.Music;
        music.Mute = !music.Mute;
        ShowMusic(!music.Mute);
        Switches.KeepMusic(!music.Mute);
    }

    public void enable_disable_sfx()
    {
        var effects = Switches.Effects;
        effects.Mute = !effects.Mute;
        ShowSfx(!effects.Mute);
        Switches.KeepEffects(!effects.Mute);
    }

    /// <summary>Kept for the next scene load; auto-play as it stands now is the auto-play button's.</summary>
    public void EnableDisableAutoplayOnStart()
    {
        var on = !Switches.AutoplayOnStart;
        Switches.KeepAutoplayOnStart(on);
        ShowAutoplayOnStart(on);
    }

    /// <summary>The switches as they stand (a game may start muted), for the window opening.</summary>
    public void ShowSwitches()
    {
        ShowAutoMode(Scene.Require(SceneNames.Character).RequireComponent<character_control>().autoplay_mode);
        ShowMusic(!Switches.Music.Mute);
        ShowSfx(!Switches.Effects.Mute);
        ShowAutoplayOnStart(Switches.AutoplayOnStart);
        ShowMaxFps(FrameRateSetting.Read(GameServices.Of(Scene).Settings));
    }

    /// <summary>The window draws at most 30 frames a second, then 60, then the display's rate, then 30 again.</summary>
    public void SwitchMaxFps()
    {
        var settings = GameServices.Of(Scene).Settings;
        var cap = FrameRateSetting.Next(FrameRateSetting.Read(settings));
        FrameRateSetting.Keep(settings, cap);
        ShowMaxFps(cap);
    }

    public void show_game_credits() => Windows.OpenWindow(credits.Name);

    /// <summary>The credits name the game and its version.</summary>
    public void FillCredits() => CreditsView.Text(base_path + "/version", TextKey.CreditsVersion, Scene.App.Version);

    public void show_delete_warning() => Windows.OpenWindow(delete_warning.Name);

    /// <summary>The warning asks afresh, whatever a failed deletion last said in it.</summary>
    public void FillDeleteWarning() => WarningView.Text(WarningMessage, TextKey.DeleteText);

    /// <summary>
    /// The warning's confirmation: the save goes and a new game starts. A deletion that fails leaves
    /// the warning open with the reason, and the game as it was.
    /// </summary>
    public void delete_save_game()
    {
        if (!Scene.Require(SceneNames.WorldMonitor).RequireComponent<save_load_game>().delete_save_game(out var failure))
        {
            WarningView.Text(WarningMessage, TextKey.DeleteFailed, failure);
        }
    }

    private void ShowAutoMode(autoplay_type mode)
    {
        auto_forward.SetActive(mode == autoplay_type.forward);
        auto_switch.SetActive(mode == autoplay_type.switch_direction);
        SettingsView.Text(base_path + "/auto_mode/label2", mode == autoplay_type.switch_direction ? TextKey.SettingsSwitchDirection : TextKey.SettingsForward);
    }

    private void ShowMusic(bool on) => ShowSwitch("music", "bmusic", on, on ? music_on : music_off);

    private void ShowSfx(bool on) => ShowSwitch("sfx", "bsfx", on, on ? sfx_on : sfx_off);

    private void ShowAutoplayOnStart(bool on) =>
        ShowSwitch("autoplay_on_start", "bautoplay_on_start", on, on ? AutoplayOnStartOn : AutoplayOnStartOff);

    private void ShowMaxFps(FrameRateCap cap) => SettingsView.Text(base_path + "/max_fps/button/label", cap switch
    {
        FrameRateCap.Thirty => TextKey.FrameRate30,
        FrameRateCap.Sixty => TextKey.FrameRate60,
        _ => TextKey.FrameRateDisplay,
    });

    // The picture carries the state; the word beside it says it too.
    private void ShowSwitch(string row, string image, bool on, Sprite picture)
    {
        SettingsView.Picture(base_path + "/" + row + "/" + image, picture);
        SettingsView.Text(base_path + "/" + row + "/state", on ? TextKey.SwitchOn : TextKey.SwitchOff);
    }

    private SavedSwitches Switches => Scene.Require(SceneNames.WorldMonitor).RequireComponent<SavedSwitches>();

    private window_manager Windows => Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>();

    private ViewBinder SettingsView => Windows.ViewOf(Owner.Name);

    private ViewBinder CreditsView => Windows.ViewOf(Owner.Name + "/" + credits.Name);

    private ViewBinder WarningView => Windows.ViewOf(Owner.Name + "/" + delete_warning.Name);
}
