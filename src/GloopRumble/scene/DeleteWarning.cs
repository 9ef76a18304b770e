using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// "delete_game_warning_window", over the settings: whether to throw the saved game away. Keeping it
/// closes the question; deleting starts a new game, or says here why the save could not go.
/// </summary>
internal static class DeleteWarning
{
    private static readonly Vector2 PanelSize = new(460f, 420f);

    public static void Build(Scene scene, GameArt art, window_manager windows)
    {
        var actions = SettingsWindow.Actions(scene);
        var frame = MessageWindow.Build(scene, art, windows, window_manager.DeleteWarningName, TextKey.DeleteTitle, PanelSize,
            TextKey.DeleteText,
            [
                new MessageButton("keep_button", TextKey.DeleteKeep, windows.close_delete_game_warning_window),
                new MessageButton("delete_button", TextKey.DeleteConfirm, actions.delete_save_game),
            ]);
        frame.Root.Find("delete_button")!.RequireComponent<Image>().Sprite = art.DangerButton;
        actions.delete_warning = frame.Root;
    }
}
