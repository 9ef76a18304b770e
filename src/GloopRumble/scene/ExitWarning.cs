/*
 * Builds the exit question as a table window: a picture on top, the message under it and two
 * buttons along the bottom edge. The quit button calls the world controller's exit_game, and the
 * stay button calls the window manager that was passed in. The world controller is looked up in
 * the scene during the build, so it must already be there.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.World;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// "exit_warning": the question the exit button asks. Quitting saves first, so nothing of the run is
/// lost; staying closes the question and play goes on.
/// </summary>
internal static class ExitWarning
{
    public const string Name = window_manager.ExitWarningName;

    private static readonly Vector2 PanelSize = new(460f, 430f);
    private static readonly Vector2 PictureSize = new(96f, 96f);
    private const float ButtonWidth = 170f;

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows)
    {
        var frame = WindowFrame.ForTable(scene, art, windows, Name, TextKey.ExitTitle, PanelSize);
        var body = frame.BodySize;
        Ui.Picture(frame.Add("picture", new Vector2((body.X - PictureSize.X) / 2f, 0f), PictureSize), art.Gloop).RaycastTarget = false;

        var textTop = PictureSize.Y + 12f;
        // The message takes what is left between picture and buttons: it starts at 96 + 12 = 108
        // and ends 12 above the button row.
        frame.AddText("message", new Vector2(0f, textTop), new Vector2(body.X, body.Y - textTop - WindowFrame.ButtonHeight - 12f), TextKey.ExitText, 24f);

        var buttonsTop = body.Y - WindowFrame.ButtonHeight;
        // The spare width is split into three equal parts, left of, between and right of the
        // buttons: a body 400 wide leaves 60, so they start at 20 and 210.
        var gap = body.X - (2f * ButtonWidth);
        var world = scene.Require(SceneNames.WorldMonitor).RequireComponent<world_script>();
        frame.AddButton("quit_button", new Vector2(gap / 3f, buttonsTop), ButtonWidth, TextKey.ExitQuit).OnClick.AddListener(world.exit_game);
        frame.AddButton("stay_button", new Vector2((2f * gap / 3f) + ButtonWidth, buttonsTop), ButtonWidth, TextKey.ExitStay)
            .OnClick.AddListener(windows.close_exit_game_warning_window);
        return frame.Root;
    }
}
