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
    private SceneObject _autoPlayIcon = null!;
    private launch_skill _punchSkill = null!;
    private launch_skill _thunderSkill = null!;
    private Label _punchHitCount = null!;
    private Label _thunderHitCount = null!;

    private void FindControls()
    {
        _autoPlayIcon = Scene.Require(SceneNames.AutoPlayIcon);
        var punch = screen_items.Find("active_skills_container/icon_active_skill")
            ?? throw new InvalidOperationException("The interface has no punch skill icon");
        var thunder = screen_items.Find("active_skills_container/icon_active_skill_thunder")
            ?? throw new InvalidOperationException("The interface has no thunder skill icon");
        _punchSkill = punch.RequireComponent<launch_skill>();
        _thunderSkill = thunder.RequireComponent<launch_skill>();
        _punchHitCount = HitCountLabel(punch);
        _thunderHitCount = HitCountLabel(thunder);
    }

    private static Label HitCountLabel(SceneObject icon) =>
        (icon.Find("hit_count") ?? throw new InvalidOperationException($"\"{icon.Path}\" has no hit count")).RequireComponent<Label>();

    private void ReadControlKeys()
    {
        var keys = Scene.Keyboard;
        if (keys.WasPressed(Key.AutoPlay) && CanPress(_autoPlayIcon))
        {
            switch_auto_play();
        }
        if (keys.WasPressed(Key.Skill1) && CanPress(_punchSkill.Owner))
        {
            _punchSkill.Launch();
        }
        if (keys.WasPressed(Key.Skill2) && CanPress(_thunderSkill.Owner))
        {
            _thunderSkill.Launch();
        }
    }

    /// <summary>True while a walking key is held; the key just pressed, or the only one held, sets the direction.</summary>
    private bool ReadWalkKeys()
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

    private bool CanPress(SceneObject control) => PointerDispatch.WhyNotPressable(Scene, control) is null;
}
