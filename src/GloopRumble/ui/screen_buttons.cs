using GloopRumble.Combat;
using GloopRumble.Engine;

namespace GloopRumble.Ui;

/// <summary>
/// A menu button of the top band: a touch pauses the gloop and opens the button's window, chosen by
/// the name of the button's object.
/// </summary>
public sealed class screen_buttons : Component
{
    public const string HelpButtonName = "help_icon";

    /// <summary>Set in the scene; nothing reads it.</summary>
    public SceneObject? maincamera;

    /// <summary>Set in the scene: "character".</summary>
    public SceneObject player = null!;

    /// <summary>Set in the scene: "window_manager".</summary>
    public SceneObject window_manager = null!;

    protected override void OnPointerDown(PointerEvent pointer)
    {
        player.RequireComponent<character_control>().enable_control = false;
        if (Owner.Name == HelpButtonName)
        {
            open_tutorial_pages();
        }
    }

    /// <summary>Shows the tutorial in front of everything, from its first page, with play paused.</summary>
    public void open_tutorial_pages() =>
        window_manager.RequireComponent<window_manager>().open_window(Ui.window_manager.TutorialWindowName);
}
