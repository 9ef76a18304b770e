using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Ui;

/// <summary>
/// A menu button of the top band: a touch pauses the gloop and opens the button's window, chosen by
/// the name of the button's object.
/// </summary>
public sealed class screen_buttons : Component
{
    public const string HelpButtonName = "help_icon";
    public const string SettingsButtonName = "settings_button";
    public const string ExitButtonName = "exit_game_icon";

    /// <summary>Set in the scene; nothing reads it.</summary>
    public SceneObject? maincamera;

    /// <summary>Set in the scene: "character".</summary>
    public SceneObject player = null!;

    /// <summary>Set in the scene: "window_manager".</summary>
    public SceneObject window_manager = null!;

    protected override void OnPointerDown(PointerEvent pointer)
    {
        player.RequireComponent<character_control>().enable_control = false;
        switch (Owner.Name)
        {
            case SettingsButtonName:
                open_settings_window();
                break;
            case ExitButtonName:
                open_exit_game_warning();
                break;
            case HelpButtonName:
                open_tutorial_pages();
                break;
        }
    }

    /// <summary>The settings, in place of the menu buttons, with play paused.</summary>
    public void open_settings_window() => Windows.OpenWindow(Ui.window_manager.SettingsWindowName);

    /// <summary>The question whether to leave the game, in front of everything, with play paused.</summary>
    public void open_exit_game_warning() => Windows.OpenWindow(Ui.window_manager.ExitWarningName);

    /// <summary>Shows the tutorial in front of everything, from its first page, with play paused.</summary>
    public void open_tutorial_pages() => Windows.OpenWindow(Ui.window_manager.TutorialWindowName);

    private Ui.window_manager Windows => window_manager.RequireComponent<Ui.window_manager>();
}
