namespace GloopRumble.Ui;

// The tutorial window.
public sealed partial class window_manager
{
    public void close_tutorial_window()
    {
        Scene.Require("tutorial_window").SetActive(false);
        recover_character_control();
    }
}
