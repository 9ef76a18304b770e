/*
 * Turns the touched pickup's object name into one of three timed buffs on the world monitor; the
 * base class destroys the pickup right after.
 */
using GloopRumble.Core;

namespace GloopRumble.Combat;

/// <summary>A battle-buff pickup: the gloop's touch starts the buff its name says.</summary>
public sealed class apply_battle_buff : Pickup
{
    protected override void Collect()
    {
        var buffs = Scene.Require(SceneNames.WorldMonitor).RequireComponent<buff_controller>();
        // Names must match exactly, "(Clone)" included; any other starts no buff, yet the pickup
        // is still used up.
        switch (Owner.Name)
        {
            case "battle_buff_speed(Clone)":
                buffs.start_speed_buff();
                break;
            case "battle_buff_hp_regen(Clone)":
                buffs.start_hp_regen_buff();
                break;
            case "battle_buff_attack_speed(Clone)":
                buffs.start_attack_speed_buff();
                break;
        }
    }
}
