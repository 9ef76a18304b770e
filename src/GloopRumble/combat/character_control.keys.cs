using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Combat;

/// <summary>
/// The controls of the keyboard and the gamepad, mapped onto the on-screen ones: the walking keys walk
/// as holding the matching direction button does; auto-play and the two skills press the auto-play
/// button and the skill icons, but only where a player could press them now (shown, and not covered
/// by a window).
/// </summary>
public sealed partial class character_control
{
    private SceneObject _auto_play_icon = null!;
    private launch_skill _punch_skill = null!;
    private launch_skill _thunder_skill = null!;
    private Label _punch_hit_count = null!;
    private Label _thunder_hit_count = null!;

    private void find_controls()
    {
        _auto_play_icon = Scene.Require(SceneNames.AutoPlayIcon);
        var punch = screen_items.Find("active_skills_container/icon_active_skill")
            ?? throw new InvalidOperationException("The interface has no punch skill icon");
        var thunder = screen_items.Find("active_skills_container/icon_active_skill_thunder")
            ?? throw new InvalidOperationException("The interface has no thunder skill icon");
        _punch_skill = punch.RequireComponent<launch_skill>();
        _thunder_skill = thunder.RequireComponent<launch_skill>();
        _punch_hit_count = hit_count_label(punch);
        _thunder_hit_count = hit_count_label(thunder);
    }

    private static Label hit_count_label(SceneObject icon) =>
        (icon.Find("hit_count") ?? throw new InvalidOperationException($"\"{icon.Path}\" has no hit count")).RequireComponent<Label>();

    private void read_control_keys()
    {
        var keys = Scene.Keyboard;
        if (keys.WasPressed(Key.AutoPlay) && can_press(_auto_play_icon))
        {
            switch_auto_play();
        }
        if (keys.WasPressed(Key.Skill1) && can_press(_punch_skill.Owner))
        {
            _punch_skill.launch();
        }
        if (keys.WasPressed(Key.Skill2) && can_press(_thunder_skill.Owner))
        {
            _thunder_skill.launch();
        }
    }

    /// <summary>True while a walking key is held; the key just pressed, or the only one held, sets the direction.</summary>
    private bool read_walk_keys()
    {
        var keys = Scene.Keyboard;
        var left = keys.IsHeld(Key.Left);
        var right = keys.IsHeld(Key.Right);
        if (keys.WasPressed(Key.Left))
        {
            left_control_enabled = true;
        }
        else if (keys.WasPressed(Key.Right))
        {
            left_control_enabled = false;
        }
        else if (left != right)
        {
            left_control_enabled = left;
        }
        return left || right;
    }

    private bool can_press(SceneObject control) => PointerDispatch.WhyNotPressable(Scene, control) is null;
}
