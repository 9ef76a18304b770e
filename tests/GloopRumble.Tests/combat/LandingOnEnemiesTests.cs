using System.Numerics;

namespace GloopRumble.Tests.Combat;

/// <summary>A knockback that ends on an enemy rather than on the ground: the gloop fights on.</summary>
public sealed class LandingOnEnemiesTests
{
    private const double Damage = 100;

    [Fact]
    public void A_gloop_thrown_to_rest_on_an_enemy_short_of_the_ground_fights_it_to_the_end()
    {
        using var arena = new EnemyArena(record =>
        {
            record.character_damage = Damage;
            record.character_max_hp = record.character_max_hp_base = record.character_hp = 1e9;
        });
        var game = arena.Game;
        arena.World.hide_all_enemies();
        game.Character.Position += new Vector2(6f, 0f);
        var enemy = arena.Create(at: new Vector2(game.X, arena.World.enemies_stage_left[0].Position.Y));
        enemy.hp = enemy.max_hp = 3.5 * Damage;
        enemy.damage = 1;
        game.Control.is_auto_play = true;

        // Out of control, as a hit leaves it, the gloop comes down on the enemy's top while an exchange
        // is still under way there: the contact has begun and will not begin again, and the ground is
        // out of reach.
        game.Control.enable_control = false;
        game.Character.Position = enemy.Owner.Position + new Vector2(0f, 1.25f);
        game.Control.rb2.Velocity = Vector2.Zero;
        enemy.hitted = true;
        game.Host.RunFrames(30);
        enemy.hitted = false;
        Assert.True(game.Character.Position.Y > enemy.Owner.Position.Y + 1f, "the gloop lies on the enemy, off the ground");
        Assert.True(game.Control.rb2.Velocity.LengthSquared() < 1e-6f, "the gloop lies still");

        game.Host.RunUntil(() => enemy.is_dead, 5f, "the gloop to fight the enemy to the end");
        Assert.Equal(1, game.Record.monster_killed);
    }
}
