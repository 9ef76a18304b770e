/*
 * Checks how the two background tiles take turns to lie edge to edge, on a real game started for
 * each test. The world's spawn_stage is given the tile to stay and moves the other one a tile
 * width ahead of it or behind it. The steps of a test build on the positions left by the step
 * before.
 */
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.World;

namespace GloopRumble.Tests.World;

public sealed class TileTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;

    public TileTests() => _host = TestGame.Start(_data.Path);

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Tiles_measure_their_picture_and_go_edge_to_edge_ahead_and_behind()
    {
        var scene = _host.Scene;
        var world = _host.World();
        var first = scene.Require("background_1");
        var second = scene.Require("background_2");
        var start = first.Position;
        Assert.Equal(WorldLayout.TileWidth, first.RequireComponent<RepeatingBackground>().object_width, 3);

        world.spawn_stage(first, stage_direction.forward);
        Assert.Equal(start.X + WorldLayout.TileWidth, second.Position.X, 3);
        Assert.Equal(start.Y, second.Position.Y);

        // The second tile is now one width from the start, so the first lands two widths from it.
        world.spawn_stage(second, stage_direction.forward);
        Assert.Equal(start.X + (2f * WorldLayout.TileWidth), first.Position.X, 3);

        // One width behind the first tile, at two widths, is where the second already lies, so its
        // place must not change.
        world.spawn_stage(first, stage_direction.backward);
        Assert.Equal(start.X + WorldLayout.TileWidth, second.Position.X, 3);

        // Direction none moves nothing.
        world.spawn_stage(first, stage_direction.none);
        Assert.Equal(start.X + WorldLayout.TileWidth, second.Position.X, 3);
    }

    [Fact]
    public void Placing_one_tile_ahead_and_the_other_back_behind_it_returns_the_second_where_it_was()
    {
        var scene = _host.Scene;
        var first = scene.Require("background_1").RequireComponent<RepeatingBackground>();
        var second = scene.Require("background_2");
        var was = second.Position;
        first.RepositionBackground(second);
        second.RequireComponent<RepeatingBackground>().RepositionBackgroundBack(first.Owner);
        // Compared exactly, without the three decimals allowed above, so the two steps must cancel
        // out with no drift.
        Assert.Equal(was, second.Position);
    }
}
