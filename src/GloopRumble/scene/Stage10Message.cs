using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// "stage10_unlocks": the message that the first fall of the stage-10 boss brings, announcing that
/// rebirth and auto-play are now open. Closing it, by its close button or its OK button, unlocks them.
/// </summary>
internal static class Stage10Message
{
    public const string Name = window_manager.Stage10MessageName;

    private static readonly Vector2 PanelSize = new(480f, 520f);

    // The two things unlocked, side by side: auto-play, and the souls a rebirth trades the run for.
    public static SceneObject Build(Scene scene, GameArt art, window_manager windows) =>
        MessageWindow.Build(scene, art, windows, Name, TextKey.Stage10Title, PanelSize, TextKey.Stage10Text,
            [new MessageButton("ok_button", TextKey.Stage10Ok, windows.close_congrats_warning)],
            [new MessageIcon("auto_play_icon", art.AutoPlay), new MessageIcon("rebirth_icon", art.Soul)]).Root;
}
