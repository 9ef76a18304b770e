using System.Numerics;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.Tests.Combat;

/// <summary>A window closed straight after a hit, the knockback begun or not yet: the fight goes on.</summary>
public sealed class WindowAfterHitTests
{
    private const double Damage = 100;

    /// <param name="stepless">The closing frame is too short for a physics step, as one frame in six at 60
    /// frames a second is: the gloop still stands against the enemy, its knockback not yet begun. Else
    /// the frame takes a step or two, and the gloop is in the air.</param>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void A_window_opened_and_closed_on_the_frame_after_a_hit_leaves_a_gloop_that_kills_again(bool left, bool boss, bool stepless)
    {
        using var arena = new EnemyArena(record =>
        {
            record.character_damage = Damage;
            record.character_max_hp = record.character_max_hp_base = record.character_hp = 1e9;
        });
        var game = arena.Game;
        arena.World.hide_all_enemies();
        // Away from the wall at the left end of the first substage, an enemy on the ground a few steps
        // ahead that takes four hits.
        game.Character.Position += new Vector2(6f, 0f);
        var enemy = arena.Create(boss, new Vector2(game.X + (left ? -3f : 3f), arena.World.enemies_stage_left[0].Position.Y));
        enemy.hp = enemy.max_hp = 3.5 * Damage;
        enemy.damage = 1;
        game.Control.left_control_enabled = left;
        game.Control.is_auto_play = true;
        game.Host.RunUntil(() => enemy.hp < enemy.max_hp, 5f, "the first hit");

        // The window opens as the hit lands, and a quick Escape closes it on the next frame.
        var manager = game.Scene.Require("window_manager").RequireComponent<window_manager>();
        manager.OpenWindow("player_stats_window");
        game.Host.HoldKey(Key.CloseWindow);
        game.RunFrame(stepless ? 0.005f : 0.03f);
        game.Host.ReleaseKey(Key.CloseWindow);
        Assert.False(manager.IsOpen("player_stats_window"));

        game.Host.RunUntil(() => enemy.is_dead, 5f, "the gloop to fight the enemy to the end");
        Assert.Equal(boss ? (0, 1) : (1, 0), (game.Record.monster_killed, game.Record.bosses_killed));
    }
}
