using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.SceneTree;

/// <summary>
/// The stages on the world strip: the tile movers, the camera that follows the gloop, the scenery
/// pictures of every zone, and the invisible wall that closes the left end of the very first substage.
/// </summary>
internal static class StageSetup
{
    public const string FirstWallName = "invisible_first_wall";

    /// <summary>The trigger strip at a tile's right end.</summary>
    private const string GateName = "gate";

    /// <summary>The first wall reaches well above and below the view, so no knock-back carries the gloop over it.</summary>
    private static readonly Vector2 FirstWallSize = new(1f, 24f);

    public static void Build(Scene scene, GameArt art)
    {
        var character = scene.Require(SceneNames.Character);
        scene.Require(Camera.MainCameraName).AddComponent<CameraFollow2D>().Target = character;

        foreach (var name in (string[])[SceneNames.Background1, SceneNames.Background2])
        {
            var tile = scene.Require(name);
            tile.AddComponent<RepeatingBackground>();
            AddShopSigns(scene, tile);
            tile.AddComponent<stage_gates>();
            // The trigger strip reports its contacts to its own object; the tile's gate judges them.
            (tile.Find(GateName) ?? throw new InvalidOperationException($"The tile \"{name}\" has no gate strip"))
                .AddComponent<GateTrigger>();
        }

        var world = scene.Require(SceneNames.WorldMonitor).RequireComponent<world_script>();
        world.forest_bg_sprites = [.. art.ForestPictures];
        world.snow_bg_sprites = [.. art.SnowPictures];
        world.dark_forest_bg_sprites = [.. art.DarkForestPictures];
        world.beach_bg_sprites = [.. art.BeachPictures];
        world.desert_bg_sprites = [.. art.DesertPictures];
        world.volcano_bg_sprites = [.. art.VolcanoPictures];
        world.heaven_bg_sprites = [.. art.HeavenPictures];
        world.space_bg_sprites = [.. art.SpacePictures];
        world.initial_stone = scene.Templates.Add(new Template(FirstWallName, BuildFirstWall));
    }

    // Under the tile's child 0, child 0, where its gate finds them.
    private static void AddShopSigns(Scene scene, SceneObject tile)
    {
        var row = tile.GetChild(0).GetChild(0);
        foreach (var name in (string[])[SceneNames.UpgradeShop, SceneNames.GemShop, SceneNames.MonsterShop])
        {
            var sign = (row.Find(name) ?? throw new InvalidOperationException($"\"{row.Path}\" has no shop sign \"{name}\""))
                .AddComponent<upgrade_button>();
            sign.window_manager = scene.Require(SceneNames.WindowManager);
        }
    }

    // Placed 13 units left of the first tile's origin, at its left end: the wall's right face stands
    // there, so the gloop, starting just right of it, never overlaps it.
    private static SceneObject BuildFirstWall(Scene scene)
    {
        var wall = scene.Create(FirstWallName);
        var shape = wall.AddComponent<BoxCollider>();
        shape.Size = FirstWallSize;
        shape.Offset = new Vector2(-FirstWallSize.X / 2f, 0f);
        return wall;
    }
}
