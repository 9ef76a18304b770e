/*
 * Runs a headless game on a temporary data folder and reads back from the scene what a placement
 * left on the two background tiles. Tests put the record at a substage, call `spawn_enemies` and
 * compare parents, positions and hit points with values worked out here; AssertTile does this for
 * one tile, with HitPoints supplying the expected strength. Other tests cover reuse of the pools,
 * the wall at the very start, and the layout a continued save gets with no explicit placement.
 */
using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Engine;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.World;

namespace GloopRumble.Tests.World;

/// <summary>Where <c>spawn_enemies</c> puts the two pools and the boss, and for which substage it creates them.</summary>
public sealed class EnemyPlacementTests : IDisposable
{
    private const int Stage = 3;

    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;

    public EnemyPlacementTests()
    {
        _host = TestGame.Start(_data.Path);
        _host.FailOnErrors = true;
    }

    public void Dispose()
    {
        // The host was started on this folder, so it shuts down before the folder goes.
        _host.Dispose();
        _data.Dispose();
    }

    private world_script World => _host.World();

    private SceneObject First => _host.Scene.Require("background_1");

    private SceneObject Second => _host.Scene.Require("background_2");

    /// <summary>What stands on a tile: a row of six for this substage or the next, the boss, or nothing.</summary>
    public enum Layout
    {
        Nothing,
        RowNow,
        RowNext,
        BossNow,
        BossNext,
    }

    /// <summary>
    /// Writes the stage and substage straight into the record, then has the world work out its zone
    /// index again, since a direct write does not do so. Call it before placing enemies.
    /// </summary>
    private void StandAt(int substage)
    {
        var record = _host.Record();
        record.current_stage = Stage;
        record.current_substage = substage;
        World.calculate_and_save_zone_index();
    }

    /// <summary>
    /// Pool groups persist while hidden, so only the active ones count as standing on a tile.
    /// </summary>
    private static List<SceneObject> Shown(IEnumerable<SceneObject> groups) => [.. groups.Where(g => g.ActiveSelf)];

    /// <summary>
    /// The enemy component sits on the group's second child, not on the group itself; the boss is
    /// built the same way.
    /// </summary>
    private static enemy Enemy(SceneObject group) => group.GetChild(1).RequireComponent<enemy>();

    // Ordinary enemies of stage 3 carry exactly the world formula's hit points; the boss fifteen times that.
    private double HitPoints(int substage, bool next)
    {
        // The substage after 10 is the first of the next stage: from 3-5 the next is 3-6, from
        // 3-10 it is 4-1.
        var (stage, sub) = next ? (substage == 10 ? (Stage + 1, 1) : (Stage, substage + 1)) : (Stage, substage);
        return World.world_formula(6325, 1.39, stage, sub);
    }

    // World positions pass through the tile's own coordinates, so they agree to float rounding.
    private static void AssertAt(Vector2 expected, SceneObject placed)
    {
        Assert.Equal(expected.X, placed.Position.X, 4);
        Assert.Equal(expected.Y, placed.Position.Y, 4);
    }

    private void AssertTile(SceneObject tile, List<SceneObject> pool, Layout layout, int substage)
    {
        var row = Shown(pool);
        var boss = World.stage_boss!;
        // One boss object serves both tiles, so being active is not enough: its parent tells which
        // tile it stands on.
        var bossHere = boss.ActiveSelf && boss.Parent == tile;
        switch (layout)
        {
            case Layout.RowNow or Layout.RowNext:
                Assert.Equal(6, row.Count);
                for (var i = 0; i < row.Count; i++)
                {
                    Assert.Same(tile, row[i].Parent);
                    // Six places 2.5 apart, starting 11.5 left of the tile's position: offsets
                    // -11.5, -9, -6.5, -4, -1.5 and 1. Pool order is also the order from left to
                    // right.
                    AssertAt(new Vector2(tile.Position.X - 11.5f + (2.5f * i), -0.44f), row[i]);
                    Assert.Equal(HitPoints(substage, layout == Layout.RowNext), Enemy(row[i]).max_hp, 6);
                    Assert.Equal(Enemy(row[i]).max_hp, Enemy(row[i]).hp);
                }
                Assert.False(bossHere);
                break;
            case Layout.BossNow or Layout.BossNext:
                Assert.Empty(row);
                Assert.True(bossHere);
                Assert.True(Enemy(boss).is_boss);
                AssertAt(new Vector2(tile.Position.X - 7f, 0.215f), boss);
                // For BossNext at substage 9 this is fifteen times the formula at substage 10 of
                // the same stage.
                Assert.Equal(15 * HitPoints(substage, layout == Layout.BossNext), Enemy(boss).max_hp, 6);
                break;
            default:
                Assert.Empty(row);
                Assert.False(bossHere);
                break;
        }
    }

    /// <summary>
    /// In these rows "background_1" with currentIsNext false puts the current substage on the first
    /// tile, while "background_2" or an unknown name puts it on the second. At substage 5
    /// currentIsNext swaps the tiles only together with noInvert; at 9 it does so alone. The boss
    /// is the neighbour at 9 and the current substage at 10.
    /// </summary>
    [Theory]
    [InlineData("background_1", 5, false, false, Layout.RowNow, Layout.RowNext)]
    [InlineData("background_1", 5, true, false, Layout.RowNow, Layout.RowNext)]
    [InlineData("background_1", 5, true, true, Layout.RowNext, Layout.RowNow)]
    [InlineData("background_2", 5, false, false, Layout.RowNext, Layout.RowNow)]
    [InlineData("somewhere", 5, false, false, Layout.RowNext, Layout.RowNow)]
    [InlineData("background_1", 9, false, false, Layout.RowNow, Layout.BossNext)]
    [InlineData("background_1", 9, true, false, Layout.BossNext, Layout.RowNow)]
    [InlineData("background_1", 10, false, false, Layout.BossNow, Layout.RowNext)]
    [InlineData("background_2", 10, true, true, Layout.RowNext, Layout.BossNow)]
    public void Both_tiles_get_the_substage_and_its_neighbour_and_substages_9_and_10_the_boss(
        string tile, int substage, bool currentIsNext, bool noInvert, Layout onFirst, Layout onSecond)
    {
        StandAt(substage);
        World.spawn_enemies(tile, currentIsNext, noInvert);
        AssertTile(First, World.enemies_stage_left, onFirst, substage);
        AssertTile(Second, World.enemies_stage_right, onSecond, substage);
    }

    [Fact]
    public void A_second_placement_brings_back_every_enemy_whole_where_the_first_stood()
    {
        StandAt(4);
        World.spawn_enemies("background_1", false, false);
        var hurt = World.enemies_stage_left[2];
        Enemy(hurt).hp = 1;
        hurt.SetActive(false);
        // ToList reads the positions now. Left lazy, the query would run after the second
        // placement and compare the new positions with themselves.
        var before = World.enemies_stage_left.Concat(World.enemies_stage_right).Select(g => (g.Position, g.ActiveSelf)).ToList();

        World.spawn_enemies("background_1", false, false);

        Assert.Equal(before.Select(b => b.Position), World.enemies_stage_left.Concat(World.enemies_stage_right).Select(g => g.Position));
        Assert.All(World.enemies_stage_left.Concat(World.enemies_stage_right), g => Assert.True(g.ActiveSelf));
        Assert.Equal(Enemy(hurt).max_hp, Enemy(hurt).hp);
    }

    [Fact]
    public void The_pools_are_made_once_with_one_group_per_enemy_of_a_substage()
    {
        var left = World.enemies_stage_left;
        var right = World.enemies_stage_right;
        var boss = World.stage_boss;
        // The pools already exist at this point, so this is a repeated call and must keep the same
        // lists and the same boss.
        World.initialize_array_of_enemies();

        Assert.Same(left, World.enemies_stage_left);
        Assert.Same(right, World.enemies_stage_right);
        Assert.Same(boss, World.stage_boss);
        Assert.Equal((6, 6), (left.Count, right.Count));
        Assert.Equal(new Vector2(2f), boss!.Transform.LocalScale);
    }

    [Fact]
    public void A_record_asking_for_more_enemies_than_the_pools_hold_places_what_they_hold()
    {
        StandAt(2);
        // Eight are asked for but each pool holds six, so the placement has to stop at the pool's
        // size and not index past its end.
        _host.Record().enemies_per_stage = 8;
        World.spawn_enemies("background_1", false, false);
        Assert.Equal(6, Shown(World.enemies_stage_left).Count);
    }

    [Fact]
    public void Only_the_first_substage_of_the_first_stage_has_its_wall_at_the_left_end_of_the_first_tile()
    {
        var record = _host.Record();
        record.current_stage = 1;
        record.current_substage = 1;
        World.spawn_enemies("background_1", false, false);
        // The second placement shows that the wall is not doubled: Single below fails on two walls
        // as well as on none.
        World.spawn_enemies("background_1", false, false);
        _host.RunFrames(1);

        var wall = Assert.Single(Walls());
        Assert.Same(wall, World.world_stone);
        AssertAt(new Vector2(First.Position.X - 13f, First.Position.Y + 0.3f), wall);

        record.current_substage = 2;
        World.spawn_enemies("background_1", false, false);
        _host.RunFrames(1);
        Assert.Empty(Walls());
        // The reference must be cleared along with the wall, or the world would go on pointing at
        // a destroyed object.
        Assert.Null(World.world_stone);
    }

    [Fact]
    public void The_first_wall_keeps_the_gloop_from_walking_off_the_left_end()
    {
        var control = _host.Scene.Require("character").RequireComponent<character_control>();
        // Both flags are set by hand so that the held key moves the gloop whatever state the start
        // left it in.
        control.force_inactive_player = false;
        control.enable_control = true;

        _host.HoldKey(Key.Left);
        _host.RunSeconds(2);
        _host.ReleaseKey(Key.Left);

        var character = _host.Scene.Require("character");
        // The wall stands 13 left of the tile's position. The range is one unit wide, so the gloop
        // must have come up to the wall and not passed it.
        Assert.InRange(character.Position.X, First.Position.X - 13f, First.Position.X - 12f);
        // Pushing against the wall must not count as moving to another substage.
        Assert.Equal((1, 1), (_host.Record().current_stage, _host.Record().current_substage));
    }

    [Fact]
    public void A_continued_game_at_substage_9_stands_before_that_substage_with_its_boss_waiting_ahead()
    {
        // The save has to exist before the game starts, and the class's own host is already
        // running, so this test uses a second folder and host.
        using var data = new TempDataFolder();
        TestGame.WriteSave(data.Path, new serializable_data { current_stage = Stage, current_substage = 9, is_new_game = false });
        using var host = TestGame.Start(data.Path);
        var world = host.World();

        // Nothing here calls `spawn_enemies`: the row and the boss come from the start of the game
        // alone.
        var row = Shown(world.enemies_stage_left);
        Assert.Equal(6, row.Count);
        Assert.All(row, group => Assert.Equal(world.world_formula(6325, 1.39, Stage, 9), Enemy(group).max_hp, 6));
        Assert.Empty(Shown(world.enemies_stage_right));
        Assert.Same(world.background2, world.stage_boss!.Parent);
        Assert.Equal(15 * world.world_formula(6325, 1.39, Stage, 10), Enemy(world.stage_boss).max_hp, 6);
    }

    /// <summary>
    /// The walls are looked for among the scene's roots by the name of the copy, leaving out those
    /// already destroyed.
    /// </summary>
    private List<SceneObject> Walls() =>
        [.. _host.Scene.Roots.Where(o => o.Name == "invisible_first_wall(Clone)" && !o.IsDestroyed)];
}
