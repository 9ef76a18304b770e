using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.World;

// Enemy placement: a fixed pool of enemy groups on each tile and one boss, made once when the scene
// loads and re-used for every substage. Each placement hides everything and sets up both tiles again,
// every enemy created afresh for its substage.
public sealed partial class world_script
{
    private const string FirstWallCopyName = "invisible_first_wall(Clone)";

    // Where enemies stand on a tile, from its origin: the first of a row 11.5 units to the left and
    // the next ones 2.5 units apart; the boss, twice their size, alone 7 units to the left.
    private const float RowStart = -11.5f;
    private const float RowSpacing = 2.5f;
    private const float RowHeight = -0.44f;
    private const float BossHeight = 0.215f;

    // The first wall closes the left end of the first substage, a little above its tile's origin.
    private const float FirstWallOffset = -13f;
    private const float FirstWallRise = 0.3f;

    /// <summary>
    /// Makes the two pools, <c>enemies_per_stage</c> groups on each tile, and the boss. Runs once, in the
    /// first phase of the scene load, on the record that came with the scene; a second call changes nothing.
    /// </summary>
    public void initialize_array_of_enemies()
    {
        if (enemies_stage_left.Count > 0)
        {
            return;
        }
        var n = Record.enemies_per_stage;
        enemies_stage_left = new List<SceneObject>(n);
        enemies_stage_right = new List<SceneObject>(n);
        for (var i = 0; i < n; i++)
        {
            enemies_stage_left.Add(Scene.Instantiate(enemies[0], background1.Position, background1));
            enemies_stage_right.Add(Scene.Instantiate(enemies[0], background2.Position, background2));
        }
        stage_boss = Scene.Instantiate(enemies[1], background1.Position);
        stage_boss.Transform.LocalScale *= 2f;
    }

    /// <summary>Hides every group of both pools and the boss.</summary>
    public void hide_all_enemies()
    {
        foreach (var group in enemies_stage_left)
        {
            group.SetActive(false);
        }
        foreach (var group in enemies_stage_right)
        {
            group.SetActive(false);
        }
        stage_boss?.SetActive(false);
    }

    /// <summary>
    /// Sets up both tiles for where the run stands: the character's tile and the one beside it get the
    /// current substage and the next one, and the boss goes to substage 10.
    /// </summary>
    /// <param name="background_where_player_is">The name of the tile the character stands on; any name but
    /// "background_1" means "background_2".</param>
    /// <param name="current_is_next">The character is about to enter the other tile's substage.</param>
    /// <param name="no_invert">With <paramref name="current_is_next"/>, keep the character's tile first all the same.</param>
    public void spawn_enemies(string background_where_player_is, bool current_is_next, bool no_invert)
    {
        var (own, other) = background_where_player_is == SceneNames.Background1 ? (background1, background2) : (background2, background1);
        hide_all_enemies();
        var (a, b) = current_is_next && !no_invert ? (other, own) : (own, other);

        var data = Record;
        var n = data.enemies_per_stage;
        switch (data.current_substage)
        {
            case StagePosition.SubstagesPerStage - 1:
                // The boss of this stage waits on the tile ahead.
                instantiate_enemies(n, a, enemy_stage.current_stage);
                instantiate_enemies(1, b, enemy_stage.next_stage);
                break;
            case StagePosition.SubstagesPerStage:
                // The boss stands here; the first substage of the next stage waits ahead.
                instantiate_enemies(n, b, enemy_stage.next_stage);
                instantiate_enemies(1, a, enemy_stage.current_stage);
                break;
            default:
                instantiate_enemies(n, a, current_is_next ? enemy_stage.next_stage : enemy_stage.current_stage);
                instantiate_enemies(n, b, current_is_next ? enemy_stage.current_stage : enemy_stage.next_stage);
                break;
        }

        if (Scene.Find(FirstWallCopyName) is { } wall)
        {
            Scene.Destroy(wall);
        }
        world_stone = null;
        if (data.StagePosition == StagePosition.First && initial_stone is not null)
        {
            var at = a.Position;
            world_stone = Scene.Instantiate(initial_stone, new Vector2(at.X + FirstWallOffset, at.Y + FirstWallRise));
        }
    }

    /// <summary>
    /// Sets both tiles up again for the substage the gloop is in. That is the tile of the last gate it
    /// touched, unless it has since walked out of that gate forward: then it is the tile ahead, and
    /// placing by the gate's tile would put the current substage (at substage 10, the boss) behind it.
    /// </summary>
    public void SpawnEnemiesWhereCharacterIs() => spawn_enemies(SubstageTile().Name, false, false);

    /// <summary>The tile of the substage the gloop is in.</summary>
    public SceneObject SubstageTile()
    {
        var gateTile = _characterControl.current_map;
        if (!gateTile.RequireComponent<stage_gates>().CharacterIsPast(character))
        {
            return gateTile;
        }
        return ReferenceEquals(gateTile, background1) ? background2 : background1;
    }

    /// <summary>Places <paramref name="enemy_count"/> enemies of a pool on a tile; a count of 1 places the boss instead.</summary>
    public void instantiate_enemies(int enemy_count, SceneObject parent, enemy_stage target_stage)
    {
        if (enemy_count == 1)
        {
            var boss = stage_boss!;
            boss.SetParent(parent);
            boss.GetChild(1).RequireComponent<enemy>().is_boss = true;
            boss.Position = new Vector2(parent.Position.X - 11f + 4f, BossHeight);
            initialize_enemy(boss, target_stage);
            return;
        }

        var pool = parent == background1 ? enemies_stage_left : parent == background2 ? enemies_stage_right : null;
        if (pool is null)
        {
            return;
        }
        // A save may ask for more enemies than the pools were made with; the pools do not grow.
        var count = Math.Min(enemy_count, pool.Count);
        for (var i = 0; i < count; i++)
        {
            pool[i].Position = new Vector2(parent.Position.X + RowStart + (RowSpacing * i), RowHeight);
            initialize_enemy(pool[i], target_stage);
        }
    }

    /// <summary>Creates the group's enemy afresh, for this substage or the next, and shows the group.</summary>
    public void initialize_enemy(SceneObject enemy, enemy_stage target_stage)
    {
        enemy.GetChild(1).RequireComponent<enemy>().create_enemy(target_stage == enemy_stage.next_stage);
        enemy.SetActive(true);
    }
}
