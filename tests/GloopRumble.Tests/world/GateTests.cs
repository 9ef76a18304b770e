using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.Ui;

namespace GloopRumble.Tests.World;

/// <summary>The gloop walking through the gate at the end of its tile, forward and back, on the real game.</summary>
public sealed class GateTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;

    public GateTests()
    {
        _host = TestGame.Start(_data.Path);
        _host.FailOnErrors = true;
        // As if the tutorial had just been closed: the gloop is the player's.
        Control.force_inactive_player = false;
        Control.enable_control = true;
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private character_control Control => _host.Scene.Require("character").RequireComponent<character_control>();

    private SceneObject Tile(string name) => _host.Scene.Require(name);

    private void Walk(Key key, Func<bool> until, string what)
    {
        _host.HoldKey(key);
        _host.RunUntil(until, 10f, what);
        _host.ReleaseKey(key);
    }

    // Past the enemies of the substage, a little before the gate.
    private void StandBeforeTheGate(SceneObject tile)
    {
        var character = _host.Scene.Require("character");
        character.Position = new Vector2(tile.Position.X + 9f, character.Position.Y);
        _host.RunFrames(2);
    }

    [Fact]
    public void A_forward_pass_moves_on_and_saves_and_walking_back_moves_back_without_saving()
    {
        var first = Tile("background_1");
        var second = Tile("background_2");
        StandBeforeTheGate(first);

        Walk(Key.Right, () => _host.Record().current_substage == 2, "the gloop to pass the gate forward");
        Assert.Equal(first.Position.X + WorldLayout.TileWidth, second.Position.X, 3);
        Assert.Same(first, Control.checkpoint_map);
        var saved = TestGame.ReadSave(_data.Path) ?? throw new InvalidOperationException("a forward pass left no save file");
        Assert.Equal((1, 2), (saved.current_stage, saved.current_substage));
        Assert.Equal("Stage\n1-2", _host.LabelText("map_indicator"));

        Walk(Key.Left, () => _host.Record().current_substage == 1, "the gloop to walk back into the gate");
        Walk(Key.Left, () => second.Position.X < first.Position.X, "the other tile to go behind");
        Assert.Equal(first.Position.X - WorldLayout.TileWidth, second.Position.X, 3);
        Assert.Equal("Stage\n1-1", _host.LabelText("map_indicator"));
        Assert.Equal(2, TestGame.ReadSave(_data.Path)?.current_substage);
    }

    // A contact is noticed a step after the shapes meet, so a fast gloop is deeper in the gate when it
    // is seen; a speed buff walks at 16.
    [Theory]
    [InlineData(5f)]
    [InlineData(8f)]
    [InlineData(16f)]
    public void The_gate_counts_a_pass_each_way_at_any_walking_speed(float speed)
    {
        Control.buffed_speed = speed;
        var first = Tile("background_1");
        StandBeforeTheGate(first);
        Walk(Key.Right, () => _host.Record().current_substage == 2, "the gloop to pass the gate forward");
        _host.RunFrames(30);
        Walk(Key.Left, () => _host.Record().current_substage == 1, "the gloop to walk back through the gate");
    }

    [Fact]
    public void Tiles_leapfrog_as_the_gloop_walks_on_from_tile_to_tile()
    {
        var first = Tile("background_1");
        var second = Tile("background_2");
        var record = _host.Record();
        record.current_substage = 3;
        StandBeforeTheGate(first);
        Walk(Key.Right, () => record.current_substage == 4, "the first gate pass");

        StandBeforeTheGate(second);
        Walk(Key.Right, () => record.current_substage == 5, "the second gate pass");
        Assert.Equal(second.Position.X + WorldLayout.TileWidth, first.Position.X, 3);
        Assert.Same(second, Control.current_map);
        Assert.Same(second, Control.checkpoint_map);
        Assert.Equal(5, TestGame.ReadSave(_data.Path)?.current_substage);
    }

    [Fact]
    public void While_the_gloop_is_held_a_gate_neither_moves_the_run_nor_the_tiles()
    {
        var first = Tile("background_1");
        var second = Tile("background_2");
        var secondWas = second.Position;
        var character = _host.Scene.Require("character");
        Control.force_inactive_player = true;
        character.Position = new Vector2(first.Position.X + 12.3f, character.Position.Y);
        _host.RunFrames(3);
        character.Position = new Vector2(first.Position.X + 14f, character.Position.Y);
        _host.RunFrames(3);

        Assert.Equal((1, 1), (_host.Record().current_stage, _host.Record().current_substage));
        Assert.Equal(secondWas, second.Position);
        Assert.Null(TestGame.ReadSave(_data.Path));
    }

    [Fact]
    public void A_shop_opened_at_a_gate_pulls_the_world_back_unseen_and_the_walk_goes_on()
    {
        var first = Tile("background_1");
        var second = Tile("background_2");
        var character = _host.Scene.Require("character");
        var camera = _host.Scene.Require("Main Camera");
        var record = _host.Record();
        record.current_substage = 3;
        StandBeforeTheGate(first);
        Walk(Key.Right, () => record.current_substage == 4, "the first gate pass");
        StandBeforeTheGate(second);
        Walk(Key.Right, () => first.Position.X > second.Position.X, "the gloop to reach the second gate");
        _host.RunSeconds(1);
        var onTile = character.Position.X - second.Position.X;
        var lead = camera.Position.X - character.Position.X;

        _host.World().environment_reposition();

        Assert.True(Control.force_inactive_player);
        Assert.Equal(WorldLayout.FirstTile, first.Position);
        Assert.Equal(WorldLayout.SecondTile, second.Position);
        Assert.Equal(onTile, character.Position.X - second.Position.X, 3);
        Assert.Equal(lead, camera.Position.X - character.Position.X, 3);
        _host.RunSeconds(0.5);
        Assert.Equal(4, record.current_substage);

        // The shop closes and gives the gloop back.
        Control.force_inactive_player = false;
        Control.enable_control = true;
        Walk(Key.Right, () => record.current_substage == 5, "the gloop to pass the gate it stood in");
        Assert.Equal(second.Position.X + WorldLayout.TileWidth, first.Position.X, 3);
        Assert.Equal(5, TestGame.ReadSave(_data.Path)?.current_substage);
    }

    // The gloop stands in the gate at the end of the first tile, far along the strip, the other tile
    // already moved ahead: the pull must not swap the tiles under it, or the gates stop answering (at a
    // boss's gate the run stuck there for good).
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_shop_opened_in_the_gate_of_the_first_tile_leaves_the_gloop_in_that_gate_and_the_gates_answering(int substage)
    {
        var first = Tile("background_1");
        var second = Tile("background_2");
        var character = _host.Scene.Require("character");
        var record = _host.Record();
        record.current_substage = substage;
        Control.buffed_speed = 16f;
        // Two gates on: through the first tile's gate, the second's, and into the first tile's again.
        StandBeforeTheGate(first);
        Walk(Key.Right, () => record.current_substage == substage + 1, "the first gate");
        _host.World().hide_all_enemies();
        Walk(Key.Right, () => record.current_substage == substage + 2, "the second gate");
        _host.World().hide_all_enemies();
        Walk(Key.Right, () => second.Position.X > first.Position.X, "the gloop to step into the first tile's gate again");
        var onTile = character.Position.X - first.Position.X;
        var standing = record.StagePosition;

        _host.World().environment_reposition();

        Assert.Equal(WorldLayout.FirstTile, first.Position);
        Assert.Equal(first.Position.X + WorldLayout.TileWidth, second.Position.X, 3);
        Assert.Equal(onTile, character.Position.X - first.Position.X, 3);
        _host.RunSeconds(0.5);
        Assert.Equal(standing, record.StagePosition);

        Control.force_inactive_player = false;
        Control.enable_control = true;
        Walk(Key.Right, () => record.StagePosition == standing.Next, "the gloop to pass the gate it stood in");
        _host.World().hide_all_enemies();
        Walk(Key.Right, () => record.StagePosition == standing.Next.Next, "the next gate to answer too");
    }

    // Past the gate into substage 10 the gloop walks on the tile ahead, where the boss waits, while the
    // last gate it touched is the one behind. A monster level sets the stage's enemies up again; set up
    // from the gate's tile, the boss stood behind the gloop and it walked on into the next stage.
    [Fact]
    public void A_monster_level_bought_past_the_gate_into_substage_10_keeps_the_boss_ahead_and_in_the_way()
    {
        var first = Tile("background_1");
        var second = Tile("background_2");
        var character = _host.Scene.Require("character");
        var record = _host.Record();
        record.current_substage = 9;
        record.monster_fairy_current_exp = 60;
        StandBeforeTheGate(first);
        Walk(Key.Right, () => record.current_substage == 10, "the gloop to pass the gate into the boss's substage");
        var windows = _host.Scene.Require("window_manager").RequireComponent<window_manager>();
        windows.OpenWindow(window_manager.MonsterShopName);
        _host.RunFrames(1);

        _host.Press("window_manager/monster_shop/Scroll View/Viewport/content_upgrades/01_fairy/upgrade_block/items/purchase_button");

        Assert.Equal(1, record.monster_fairy_level);
        var boss = _host.World().stage_boss!;
        var body = boss.GetChild(1).RequireComponent<enemy>();
        Assert.Same(second, boss.Parent);
        Assert.True(body.Owner.Position.X > character.Position.X, "the boss stands behind the gloop");
        // The shop closes and gives the gloop back.
        Control.force_inactive_player = false;
        Control.enable_control = true;
        Walk(Key.Right, () => body.hp < body.max_hp, "the gloop to run into the boss");
        Assert.Equal((1, 10), (record.current_stage, record.current_substage));
    }

    [Fact]
    public void A_shop_opened_after_walking_back_keeps_the_gloop_on_its_own_tile()
    {
        var first = Tile("background_1");
        var second = Tile("background_2");
        var character = _host.Scene.Require("character");
        var camera = _host.Scene.Require("Main Camera");
        _host.Record().current_substage = 4;
        // The other tile lies behind, as a walk back leaves it, and both are far along the strip.
        first.Position = new Vector2(first.Position.X + (7 * WorldLayout.TileWidth), first.Position.Y);
        second.Position = new Vector2(first.Position.X - WorldLayout.TileWidth, second.Position.Y);
        StandBeforeTheGate(first);
        var onTile = character.Position.X - first.Position.X;
        var lead = camera.Position.X - character.Position.X;

        _host.World().environment_reposition();

        Assert.Equal(WorldLayout.FirstTile, first.Position);
        Assert.Equal(WorldLayout.SecondTile, second.Position);
        Assert.Equal(onTile, character.Position.X - first.Position.X, 3);
        Assert.Equal(lead, camera.Position.X - character.Position.X, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void At_substages_1_and_9_a_shop_leaves_the_world_where_it_is(int substage)
    {
        _host.Record().current_substage = substage;
        var first = Tile("background_1");
        first.Position = new Vector2(52f, first.Position.Y);
        var character = _host.Scene.Require("character");
        var was = (first.Position, character.Position, _host.Scene.Require("Main Camera").Position);

        _host.World().environment_reposition();

        Assert.Equal(was, (first.Position, character.Position, _host.Scene.Require("Main Camera").Position));
        Assert.False(Control.force_inactive_player);
    }
}
