using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// "stage10_unlocks": the message that the first fall of the stage-10 boss brings, announcing that
/// rebirth and auto-play are now open. Closing it, by its close button or its OK button, unlocks them.
/// </summary>
internal static class Stage10Message
{
    public const string Name = window_manager.Stage10MessageName;

    private static readonly Vector2 PanelSize = new(480f, 520f);
    private static readonly Vector2 IconSize = new(96f, 96f);

    private const string Text =
        "You beat the boss of stage 10!\nRebirth and auto-play are now open: find their buttons at the bottom of the screen.";

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows)
    {
        var frame = WindowFrame.ForTable(scene, art, windows, Name, "Well done!", PanelSize);
        var body = frame.BodySize;

        // The two things unlocked, side by side: auto-play, and the souls a rebirth trades the run for.
        var iconsLeft = (body.X - (2f * IconSize.X) - 40f) / 2f;
        Icon(frame, "auto_play_icon", new Vector2(iconsLeft, 4f), art.AutoPlay);
        Icon(frame, "rebirth_icon", new Vector2(iconsLeft + IconSize.X + 40f, 4f), art.Soul);

        var textTop = IconSize.Y + 20f;
        frame.AddText("message", new Vector2(0f, textTop),
            new Vector2(body.X, body.Y - textTop - WindowFrame.ButtonHeight - 16f), Text, 26f);

        const float okWidth = 220f;
        frame.AddButton("ok_button", new Vector2((body.X - okWidth) / 2f, body.Y - WindowFrame.ButtonHeight), okWidth, "Great!")
            .OnClick.AddListener(windows.close_congrats_warning);
        return frame.Root;
    }

    private static void Icon(WindowFrame frame, string name, Vector2 position, Sprite sprite) =>
        Ui.Picture(frame.Add(name, position, IconSize), sprite).RaycastTarget = false;
}
