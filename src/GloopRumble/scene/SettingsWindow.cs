using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// "settings_window": the game's settings, one row each under
/// "Scroll View/Viewport/content_stats/panel_stats/upgrade_block/items" (the auto-play mode, the music
/// and sound-effect switches, the language the game speaks, the save's export and restore), with the
/// credits and the deletion of the save on two buttons below; the credits and the delete warning open
/// inside it.
/// </summary>
internal static class SettingsWindow
{
    public const string Name = window_manager.SettingsWindowName;

    /// <summary>Below the settings window: where its rows are.</summary>
    public const string RowsPath = "panel_stats/upgrade_block/items";

    private static readonly Vector2 PanelSize = new(500f, 640f);
    private const float AutoModeHeight = 84f;
    private const float SwitchHeight = 60f;
    private const float ButtonGap = 20f;

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows, string language)
    {
        var window = ListWindow.Build(scene, art, windows, new ListWindowLayout(Name, "Settings", PanelSize)
        {
            Contents = ["content_stats"],
            BottomBand = WindowFrame.ButtonHeight + 16f,
        });
        var actions = window.Root.AddComponent<settings_actions>();
        (actions.music_on, actions.music_off, actions.sfx_on, actions.sfx_off) = (art.MusicOn, art.MusicOff, art.EffectsOn, art.EffectsOff);
        var rows = window.List.AddGroup(RowsPath);

        var auto = TitleValueRow.Build(rows, "auto_mode", "Auto-play", valueName: "label2", height: AutoModeHeight, withSwitch: true);
        auto.Value.WordWrap = true;
        auto.Value.FontSize = 20f;
        auto.Value.Text = settings_actions.ForwardText;
        var mode = auto.AddSwitch("auto_button", null);
        mode.OnClick.AddListener(actions.switch_auto_mode);
        actions.auto_forward = Marker(scene, mode.Owner, "auto_forward", art.AutoForward);
        actions.auto_switch = Marker(scene, mode.Owner, "auto_switch", art.AutoSwitch);
        actions.auto_switch.SetActive(false);

        Switch(rows, "music", "Music", "bmusic", art.MusicOn).OnClick.AddListener(actions.enable_disable_music);
        Switch(rows, "sfx", "Sound effects", "bsfx", art.EffectsOn).OnClick.AddListener(actions.enable_disable_sfx);
        TitleValueRow.Build(rows, "language", "Language").Value.Text = language;
        SaveTransferWindows.AddRows(rows, windows);

        var body = window.Frame.BodySize;
        var width = (body.X - ButtonGap) / 2f;
        var buttonsTop = body.Y - WindowFrame.ButtonHeight;
        window.Frame.AddButton("credits_button", new Vector2(0f, buttonsTop), width, "Credits").OnClick.AddListener(actions.show_game_credits);
        var delete = window.Frame.AddButton("delete_button", new Vector2(width + ButtonGap, buttonsTop), width, "Delete save");
        delete.Owner.RequireComponent<Image>().Sprite = art.DangerButton;
        delete.OnClick.AddListener(actions.show_delete_warning);

        actions.credits = CreditsWindow.Build(scene, art, windows);
        actions.delete_warning = DeleteWarning.Build(scene, art, windows, actions);
        return window.Root;
    }

    // A switch row: its title, the word for its state, and the switch whose picture shows it.
    private static Button Switch(RowStack rows, string name, string title, string image, Sprite on)
    {
        var row = TitleValueRow.Build(rows, name, title, valueName: "state", height: SwitchHeight, withSwitch: true);
        row.Value.Text = "On";
        return row.AddSwitch(image, on);
    }

    private static SceneObject Marker(Scene scene, SceneObject button, string name, Sprite picture)
    {
        var marker = Ui.Fill(scene, button, name);
        Ui.Picture(marker, picture).RaycastTarget = false;
        return marker;
    }
}
