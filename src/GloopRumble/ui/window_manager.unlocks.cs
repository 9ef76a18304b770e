using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Ui;

// Rebirth and auto-play, unlocked once by the first fall of the stage-10 boss.
public sealed partial class window_manager
{
    /// <summary>
    /// Closes the message that announces the unlocks, and unlocks for good: the flag is saved before
    /// the icons appear, so they are there at every later start. Play resumes with the closing, unless
    /// another window still holds it.
    /// </summary>
    public void close_congrats_warning()
    {
        CloseListedWindow(Stage10MessageName);
        Record.unlocked_rebirth_and_auto_play = true;
        world.RequireComponent<save_load_game>().save_game();
        enable_rebirth_and_auto_play();
    }

    /// <summary>
    /// At start-up: a game whose stage-10 boss fell without the message being closed (the game stopped
    /// while it was up, after the kill had saved) shows the message again, so the unlocks are not lost.
    /// </summary>
    public void ShowMissedUnlockMessage()
    {
        var data = Record;
        if (data.boss_stage_killed >= RebirthBossStage && !data.unlocked_rebirth_and_auto_play)
        {
            OpenWindow(Stage10MessageName);
        }
    }

    /// <summary>Shows the rebirth and auto-play icons once they are unlocked.</summary>
    public void enable_rebirth_and_auto_play()
    {
        if (!Record.unlocked_rebirth_and_auto_play)
        {
            return;
        }
        var screen_items = Scene.Require(SceneNames.ScreenItems);
        Show(screen_items, "icon_rebirth");
        Show(screen_items, "icon_auto_left");
    }

    private static void Show(SceneObject parent, string name) =>
        (parent.FindDescendant(name) ?? throw new InvalidOperationException($"\"{parent.Path}\" has no \"{name}\"")).SetActive(true);
}
