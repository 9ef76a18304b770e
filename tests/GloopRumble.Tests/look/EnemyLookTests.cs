/*
 * Watches enemy pictures frame by frame to check two effects that must not disturb anything else.
 * The hit flash has a value of its own beside the tint, and the bob moves the picture's offset
 * while the body keeps its position. The tests create enemies in an arena, then run frames between
 * reading the values, because the effects only advance with the game.
 */
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Tests.Combat;

namespace GloopRumble.Tests.Look;

/// <summary>The enemies' life on screen: the hit flash over their tint, and the bob that leaves their bodies standing.</summary>
public sealed class EnemyLookTests
{
    private static readonly Color TreasureGold = Color.FromBytes(255, 255, 0);

    [Theory]
    [InlineData("ordinary")]
    [InlineData("treasure")]
    [InlineData("boss")]
    public void Every_hit_flashes_the_enemy_white_for_a_moment_and_leaves_the_tint_it_was_created_with(string kind)
    {
        // A chance of 100 or 0 takes the luck out of the enemy's kind; the treasure case confirms
        // the kind before going on.
        using var arena = new EnemyArena(record => record.gold_enemy_chance_value = kind == "treasure" ? 100 : 0);
        var enemy = arena.Create(boss: kind == "boss");
        if (kind == "treasure")
        {
            EnemyArena.Recreate(enemy, 3);
            Assert.Equal(enemy_type.special, enemy.e_type);
        }
        var picture = enemy.current_enemy_sprite!;
        // Taken before the first hit, as the value that every later check must find again.
        var tint = picture.Color;
        Assert.Equal(kind == "treasure" ? TreasureGold : Color.White, tint);
        arena.Game.Host.RunFrames(1);

        // The second hit shows that the flash can start again after it has faded out.
        for (var hit = 0; hit < 2; hit++)
        {
            enemy.damage_enemy(1, false, false, false);
            arena.Game.Host.RunFrames(1);
            Assert.True(picture.Flash > 0.5f, $"hit {hit + 1} flashes the picture to {picture.Flash}");
            // The tint must hold even while the flash is strong, so the white may not be made by
            // changing the colour.
            Assert.Equal(tint, picture.Color);

            // The flash has to reach exactly zero within 0.15 seconds, not merely become faint.
            arena.Game.Host.RunSeconds(0.15);
            Assert.Equal(0f, picture.Flash);
            Assert.Equal(tint, picture.Color);
        }
    }

    [Fact]
    public void A_creation_that_lowers_the_hit_points_is_no_hit()
    {
        using var arena = new EnemyArena();
        var enemy = arena.Create(nextStage: true);
        arena.Game.Host.RunFrames(1);

        // The enemy made for the next stage is created again for the current one, with fewer hit
        // points. The flash must not take that drop for damage.
        enemy.create_enemy(false);
        arena.Game.Host.RunFrames(1);

        Assert.Equal(0f, enemy.current_enemy_sprite!.Flash);
    }

    [Fact]
    public void Enemies_bob_out_of_step_above_where_their_bodies_stand_and_the_boss_bobs_slower()
    {
        // At substage 9 the row stands on the gloop's tile and the boss waits on the next.
        using var arena = new EnemyArena(record => record.current_substage = 9);
        // Indexes 0 to 5 are the pooled enemies and the boss is added as index 6; the comparisons
        // at the end rely on this order.
        var bodies = Enumerable.Range(0, 6).Select(arena.Pooled).ToList();
        bodies.Add(arena.World.stage_boss!.GetChild(1).RequireComponent<enemy>());
        // The bodies settle on the ground first.
        arena.Game.Host.RunSeconds(1);
        // Taken after the settling, so any later difference would come from the bob moving a body.
        var places = bodies.Select(body => body.Owner.Position).ToList();
        var rises = bodies.Select(_ => new List<float>()).ToList();

        for (var i = 0; i < 8 * HeadlessHost.FramesPerSecond; i++)
        {
            arena.Game.Host.RunFrames(1);
            for (var b = 0; b < bodies.Count; b++)
            {
                var offset = bodies[b].current_enemy_sprite!.Offset;
                Assert.Equal(0f, offset.X);
                // The treasure badge goes up and down with its creature.
                Assert.Equal(offset, bodies[b].Owner.GetChild(0).RequireComponent<SpriteRenderer>().Offset);
                rises[b].Add(offset.Y);
            }
        }

        for (var b = 0; b < bodies.Count; b++)
        {
            // The bob starts at the ground and only goes up: its lowest point is within 0.005 of
            // zero and its highest between 0.05 and 0.06.
            Assert.InRange(rises[b].Min(), 0f, 0.005f);
            Assert.InRange(rises[b].Max(), 0.05f, 0.06f);
            Assert.True(System.Numerics.Vector2.Distance(places[b], bodies[b].Owner.Position) < 1e-3f, $"body {b} moved from {places[b]} to {bodies[b].Owner.Position}");
        }
        for (var b = 1; b < 6; b++)
        {
            // The largest gap between two neighbours in the same frame. Pictures in step would
            // stay near 0, while the bob's full height is about 0.05. The boss is left out, as it
            // has its own pace.
            var apart = rises[b].Zip(rises[b - 1], (x, y) => MathF.Abs(x - y)).Max();
            Assert.True(apart > 0.02f, $"enemies {b - 1} and {b} bob in step");
        }
        // Both lists cover the same eight seconds, so fewer tops mean a slower bob. Tops asks for
        // a real rise before a frame but allows an equal height after it, so a flat top counts
        // once.
        var ordinary = Tops(rises[0]);
        var boss = Tops(rises[6]);
        Assert.True(boss < ordinary, $"the boss rises {boss} times in eight seconds, an ordinary enemy {ordinary} times");
    }

    // Times the picture reaches the top of its bob.
    private static int Tops(List<float> rises) =>
        Enumerable.Range(1, rises.Count - 2).Count(i => rises[i] > rises[i - 1] && rises[i] >= rises[i + 1]);
}
