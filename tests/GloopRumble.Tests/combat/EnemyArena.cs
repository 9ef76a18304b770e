using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Tests.Combat;

/// <summary>
/// The real game with enemy groups made from the scene's own templates wherever a test wants them, on a
/// record the test sets up first; for the enemy's creation, fight and death.
/// </summary>
internal sealed class EnemyArena : IDisposable
{
    /// <summary>Far right of the world, where no pooled enemy and no gloop ever comes.</summary>
    public static readonly Vector2 Aside = new(400f, 40f);

    /// <param name="setup">Changes to the saved record the game starts from.</param>
    public EnemyArena(Action<serializable_data>? setup = null)
    {
        // No treasure enemies and no critical hits unless a test asks for them, so the numbers stay exact.
        var record = new serializable_data { gold_enemy_chance_value = 0, critical_chance = 0f };
        setup?.Invoke(record);
        Game = new CombatGame(record);
    }

    public CombatGame Game { get; }

    public Scene Scene => Game.Scene;

    public serializable_data Record => Game.Record;

    public world_script World => Game.Host.World();

    public double Gold => Record.gold_numeric_value;

    /// <summary>The enemy of the pool on the gloop's own tile, the <paramref name="index"/>-th from the left.</summary>
    public enemy Pooled(int index) => World.enemies_stage_left[index].GetChild(1).RequireComponent<enemy>();

    /// <summary>A new group from the ordinary or the boss template, created for the current substage.</summary>
    public enemy Create(bool boss = false, Vector2? at = null, bool nextStage = false)
    {
        var enemy = Spawn(boss, at ?? Aside);
        enemy.create_enemy(nextStage);
        return enemy;
    }

    /// <summary>A group as the pool holds it, not yet created.</summary>
    public enemy Spawn(bool boss, Vector2 at, SceneObject? parent = null)
    {
        var group = Scene.Instantiate(World.enemies[boss ? 1 : 0], at, parent);
        var enemy = group.GetChild(1).RequireComponent<enemy>();
        enemy.is_boss = boss;
        return enemy;
    }

    /// <summary>Creates the enemy until its gem colour is the one wanted; the colour is a fair roll of four.</summary>
    public static enemy Recreate(enemy enemy, int gem)
    {
        for (var tries = 0; tries < 200; tries++)
        {
            enemy.create_enemy(false);
            if (enemy.rolled_gem == gem)
            {
                return enemy;
            }
        }
        throw new InvalidOperationException($"Two hundred creations rolled no gem colour {gem}");
    }

    public void Dispose() => Game.Dispose();
}
