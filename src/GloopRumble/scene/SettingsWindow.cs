using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// "settings_window": the game's settings, one row each under
/// "Scroll View/Viewport/content_stats/panel_stats/upgrade_block/items" (the auto-play mode, the music
/// and sound-effect switches, auto-play at every start, the language the game speaks, the save's export and
/// restore, the most frames a second the window draws), with the
/// credits and the deletion of the save on two buttons below; the credits and the delete warning open
/// inside it.
/// </summary>
internal static class SettingsWindow
{
    public const string Name = window_manager.SettingsWindowName;

    /// <summary>Below the settings window: where its rows are.</summary>
    public const string RowsPath = "panel_stats/upgrade_block/items";

    private static readonly Vector2 PanelSize = new(500f, 780f);
    private const float AutoModeHeight = 84f;
    private const float SwitchHeight = 60f;
    private const float ButtonGap = 20f;

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows)
    {
        var window = ListWindow.Build(scene, art, windows, new ListWindowLayout(Name, TextKey.SettingsTitle, PanelSize)
        {
            Contents = ["content_stats"],
            BottomBand = WindowFrame.ButtonHeight + 16f,
        });
        var actions = window.Root.AddComponent<settings_actions>();
        (actions.music_on, actions.music_off, actions.sfx_on, actions.sfx_off) = (art.MusicOn, art.MusicOff, art.EffectsOn, art.EffectsOff);
        (actions.AutoplayOnStartOn, actions.AutoplayOnStartOff) = (art.AutoPlayOnStartOn, art.AutoPlayOnStartOff);
        var rows = window.List.AddGroup(RowsPath);

        var auto = TitleValueRow.Build(rows, "auto_mode", TextKey.SettingsAutoPlay, valueName: "label2", height: AutoModeHeight, withSwitch: true);
        auto.Value.WordWrap = true;
        auto.Value.FontSize = 20f;
        auto.Value.Show(TextKey.SettingsForward);
        var mode = auto.AddSwitch("auto_button", null);
        mode.OnClick.AddListener(actions.switch_auto_mode);
        actions.auto_forward = Marker(scene, mode.Owner, "auto_forward", art.AutoForward);
        actions.auto_switch = Marker(scene, mode.Owner, "auto_switch", art.AutoSwitch);
        actions.auto_switch.SetActive(false);

        Switch(rows, "music", TextKey.SettingsMusic, "bmusic", art.MusicOn).OnClick.AddListener(actions.enable_disable_music);
        Switch(rows, "sfx", TextKey.SettingsSoundEffects, "bsfx", art.EffectsOn).OnClick.AddListener(actions.enable_disable_sfx);
        Switch(rows, "autoplay_on_start", TextKey.SettingsAutoPlayOnStart, "bautoplay_on_start", art.AutoPlayOnStartOff)
            .OnClick.AddListener(actions.EnableDisableAutoplayOnStart);
        // The button reads the language spoken now, in its own name; a press speaks the other.
        ButtonRow.Build(rows, "language", TextKey.SettingsLanguage, TextKey.LanguageName, () => language.Of(scene).SwitchLanguage());
        SaveTransferWindows.AddRows(rows, windows);
        ButtonRow.Build(rows, "max_fps", TextKey.SettingsFrameRate, TextKey.FrameRate60, actions.SwitchMaxFps);

        var body = window.Frame.BodySize;
        var width = (body.X - ButtonGap) / 2f;
        var buttonsTop = body.Y - WindowFrame.ButtonHeight;
        window.Frame.AddButton("credits_button", new Vector2(0f, buttonsTop), width, TextKey.SettingsCredits).OnClick.AddListener(actions.show_game_credits);
        var delete = window.Frame.AddButton("delete_button", new Vector2(width + ButtonGap, buttonsTop), width, TextKey.SettingsDeleteSave);
        delete.Owner.RequireComponent<Image>().Sprite = art.DangerButton;
        delete.OnClick.AddListener(actions.show_delete_warning);

        return window.Root;
    }

    /// <summary>The settings window's actions, which the windows inside it (the credits, the delete warning) are wired to.</summary>
    public static settings_actions Actions(Scene scene) =>
        scene.Require(WindowTable.Windows.Entry(Name).Path).RequireComponent<settings_actions>();

    // A switch row: its title, the word for its state, and the switch whose picture shows it.
    private static Button Switch(RowStack rows, string name, TextKey title, string image, Sprite on)
    {
        var row = TitleValueRow.Build(rows, name, title, valueName: "state", height: SwitchHeight, withSwitch: true);
        row.Value.Show(TextKey.SwitchOn);
        return row.AddSwitch(image, on);
    }

    private static SceneObject Marker(Scene scene, SceneObject button, string name, Sprite picture)
    {
        var marker = Ui.Fill(scene, button, name);
        Ui.Picture(marker, picture).RaycastTarget = false;
        return marker;
    }
}
