using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.World;

/// <summary>
/// The gate at the right end of a tile. Reaching it from the near side sends the other tile ahead;
/// leaving it on the far side moves the run one substage on and saves; walking back through it moves
/// the run one substage back. The gate's trigger strip, the tile's child "gate", passes its contacts
/// on through <see cref="GateTrigger"/>.
/// </summary>
public sealed class stage_gates : Component
{
    /// <summary>Where the gate stands on its tile, in the tile's own coordinates: left of it is the near side.</summary>
    public const float GateX = 13f;


    /// <summary>"world_monitor", found when the scene loads.</summary>
    public SceneObject world = null!;

    /// <summary>The world controller on <see cref="world"/>.</summary>
    public world_script ws = null!;

    /// <summary>Set in the scene; nothing in the game uses it.</summary>
    public SceneObject? buttons_bg_image;

    /// <summary>The tile's three shop signs, found by name under its child 0, child 0.</summary>
    public upgrade_button upgrade_shop = null!;
    public upgrade_button gem_shop = null!;
    public upgrade_button monster_shop = null!;

    /// <summary>While false, leaving the gate does nothing: the scene is being moved back under the character.</summary>
    public bool trigger_enabled = true;

    /// <summary>The character, remembered from the last gate event.</summary>
    public SceneObject? player;

    /// <summary>The character is in the gate's strip, between its contact beginning and ending.</summary>
    public bool PlayerInGate { get; private set; }

    private save_load_game _saveStore = null!;

    protected override void Awake()
    {
        world = Scene.Require(SceneNames.WorldMonitor);
        ws = world.RequireComponent<world_script>();
        _saveStore = world.RequireComponent<save_load_game>();
        var signs = Owner.GetChild(0).GetChild(0);
        upgrade_shop = Sign(signs, "upgrade_shop");
        gem_shop = Sign(signs, "gem_shop");
        monster_shop = Sign(signs, "monster_shop");
    }

    /// <summary>The character reached the gate, from either side.</summary>
    public void TriggerEntered(Collider other)
    {
        if (other.Tag != SceneNames.PlayerTag)
        {
            return;
        }
        player = other.Owner;
        PlayerInGate = true;
        var control = player.RequireComponent<character_control>();
        control.current_map = Owner;
        ShowSigns(true);

        if (control.force_inactive_player)
        {
            // The scene was moved under a character held still: only the enemies are set up again.
            ws.spawn_enemies(Name, true, false);
            return;
        }
        if (SideOf(player) < GateX)
        {
            ws.spawn_stage(Owner, stage_direction.forward);
        }
        else
        {
            ws.move_to_stage(Owner, stage_direction.backward);
        }
        control.restore_all_hp();
        ws.spawn_enemies(Name, false, false);
    }

    /// <summary>The character left the gate, to either side.</summary>
    public void TriggerLeft(Collider other)
    {
        if (other.Tag != SceneNames.PlayerTag)
        {
            return;
        }
        PlayerInGate = false;
        if (!trigger_enabled)
        {
            return;
        }
        player = other.Owner;
        ShowSigns(false);
        var control = player.RequireComponent<character_control>();
        var data = _saveStore.progress_data;
        var x = SideOf(player);

        if (control.force_inactive_player)
        {
            ws.spawn_enemies(Name, true, data.current_substage is not (9 or 10));
            return;
        }
        if (x < GateX)
        {
            // Walked back out: the other tile goes behind.
            ws.spawn_stage(Owner, stage_direction.backward);
        }
        else if (x > GateX)
        {
            ws.move_to_stage(Owner, stage_direction.forward);
            control.checkpoint_map = Owner;
            if (data.current_substage == 1)
            {
                // A new stage began: its first substage is where the character walks now.
                ws.spawn_enemies(control.current_map.Name, true, true);
            }
            _saveStore.SaveProgress();
        }
    }

    /// <summary>
    /// The character has walked out of this gate on the far side and is in the next tile's substage. Inside
    /// the strip it is still in this tile's: a gloop walking back in has already been moved back to it.
    /// </summary>
    public bool CharacterIsPast(SceneObject character) => !PlayerInGate && SideOf(character) > GateX;

    // The signs fade in while the gloop stands at the gate, and out when it goes.
    private void ShowSigns(bool shown)
    {
        upgrade_shop.visible = shown;
        gem_shop.visible = shown;
        monster_shop.visible = shown;
    }

    private static upgrade_button Sign(SceneObject signs, string name) =>
        (signs.Find(name) ?? throw new InvalidOperationException($"\"{signs.Path}\" has no shop sign \"{name}\"")).RequireComponent<upgrade_button>();

    // The character's x in this tile's own coordinates.
    private float SideOf(SceneObject character) => Transform.InverseTransformPoint(character.Position).X;
}
