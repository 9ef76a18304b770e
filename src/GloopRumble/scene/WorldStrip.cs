using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.SceneTree;

/// <summary>
/// The world the gloop walks in: "world_monitor" with the camera and the character under it, and the two
/// scenery tiles "background_1" and "background_2" edge to edge, each on its own stretch of ground.
/// </summary>
internal static class WorldStrip
{
    /// <summary>The middle of the gloop's hit-point bar over its feet.</summary>
    private const float HitPointBarHeight = 1.32f;

    public static SceneObject Build(Scene scene, GameArt art)
    {
        var world = scene.Create(SceneNames.WorldMonitor);
        world.AddComponent<AudioSource>();

        BuildCamera(scene, world, art);
        BuildCharacter(scene, world, art);
        BuildTile(scene, SceneNames.Background1, WorldLayout.FirstTile, art);
        BuildTile(scene, SceneNames.Background2, WorldLayout.SecondTile, art);
        return world;
    }

    private static void BuildCamera(Scene scene, SceneObject world, GameArt art)
    {
        var cameraObject = scene.Create(Camera.MainCameraName, world);
        cameraObject.Transform.LocalPosition = new Vector2(WorldLayout.CharacterStart.X + WorldLayout.CameraLead, WorldLayout.CameraHeight);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = WorldLayout.CameraSize;
        camera.BackgroundColor = Palette.Sky;
        var music = cameraObject.AddComponent<AudioSource>();
        music.Loop = true;
    }

    private static void BuildCharacter(Scene scene, SceneObject world, GameArt art)
    {
        var character = scene.Create(SceneNames.Character, world);
        character.Tag = SceneNames.PlayerTag;
        character.Transform.LocalPosition = WorldLayout.CharacterStart;
        var sprite = character.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Gloop;
        sprite.SortingOrder = WorldLayout.CharacterOrder;
        character.AddComponent<Animator>();
        var body = character.AddComponent<RigidBody>();
        body.BodyType = BodyType.Dynamic;
        var shape = character.AddComponent<CircleCollider>();
        shape.Radius = WorldLayout.CharacterRadius;
        shape.Offset = new Vector2(0f, WorldLayout.CharacterRadius);

        // Child 0: the hit-point bar just over the gloop's head, a small canvas in the world. It stays below
        // the bar of an enemy the gloop stands against, and draws over it when a knock-back lifts the gloop.
        var bar = scene.Create("hp_bar", character);
        bar.Transform.LocalScale = new Vector2(WorldLayout.WorldCanvasUnit);
        var barCanvas = bar.AddComponent<Canvas>();
        barCanvas.Mode = CanvasMode.World;
        barCanvas.SortingOrder = WorldLayout.OverheadOrder + 1;
        // A world canvas's anchored position is its place under the gloop's origin.
        bar.AddComponent<RectLayout>().Place(Ui.Centre, Ui.Centre, new Vector2(0f, HitPointBarHeight), new Vector2(120f, 34f));
        Ui.Picture(Ui.Fill(scene, bar, "hp_frame"), art.HitPointBarFrame).PreserveAspect = false;
        var fill = Ui.Picture(Ui.Fill(scene, bar, "hp_fill", 4f), art.HitPointBarFill);
        fill.PreserveAspect = false;
        fill.FillMethod = FillMethod.Horizontal;

        // Child 1: the aura shown while a skill waits for the next hit.
        Aura(scene, character, SceneNames.RedAura, art.RedAura);

        // Child 2: the hit points in numbers, in the bar as the enemies' are.
        var hitPoints = scene.Create(SceneNames.HitPoints, character);
        hitPoints.Transform.LocalPosition = new Vector2(0f, HitPointBarHeight);
        var text = hitPoints.AddComponent<TextMesh>();
        text.FontSize = 3.2f;
        text.SortingOrder = WorldLayout.OverheadOrder + 2;
        text.Outline = new Outline(Palette.Ink, WorldLayout.TextOutlineWidth);

        // Children 3 to 5: the auras of the three battle buffs, shown while each runs.
        Aura(scene, character, "blue_aura", art.Creatures.BlueAura);
        Aura(scene, character, "green_aura", art.Creatures.GreenAura);
        Aura(scene, character, "pink_aura", art.Creatures.PinkAura);

        // Child 6: what collects pickups, a trigger as big as the gloop on a layer that meets only pickups.
        var collector = scene.Create("collector", character);
        collector.Tag = SceneNames.PlayerTag;
        collector.Layer = WorldLayout.CollectorLayer;
        var reach = collector.AddComponent<CircleCollider>();
        reach.IsTrigger = true;
        reach.Radius = WorldLayout.CharacterRadius;
        reach.Offset = new Vector2(0f, WorldLayout.CharacterRadius);
    }

    private static void Aura(Scene scene, SceneObject character, string name, Sprite sprite)
    {
        var aura = scene.Create(name, character);
        aura.Transform.LocalPosition = new Vector2(0f, 0.55f);
        var renderer = aura.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = WorldLayout.AuraOrder;
        aura.SetActive(false);
    }

    private static void BuildTile(Scene scene, string name, Vector2 position, GameArt art)
    {
        var tile = scene.Create(name);
        tile.Transform.LocalPosition = position;
        var picture = tile.AddComponent<SpriteRenderer>();
        picture.Sprite = art.ForestPictures[0];
        picture.SortingOrder = WorldLayout.BackgroundOrder;

        // Child 0, child 0: the shop signs that fade in while the gloop stands at the gate.
        // Child 0 is also the tile's reference point for a respawn.
        var signs = scene.Create("shop_signs", tile);
        signs.Transform.LocalPosition = WorldLayout.TileReference;
        var row = scene.Create("signs", signs);
        row.Transform.LocalPosition =
            new Vector2(WorldLayout.SignsX, WorldLayout.GroundTop - WorldLayout.TileHeight) - WorldLayout.TileReference;
        row.Transform.LocalScale = new Vector2(WorldLayout.SignsScale);
        var spacing = WorldLayout.SignsSpacing / WorldLayout.SignsScale;
        AddSign(scene, row, SceneNames.UpgradeShop, new Vector2(-spacing, 0f), art.UpgradeShopSign);
        AddSign(scene, row, SceneNames.GemShop, new Vector2(0f, 0f), art.GemShopSign);
        AddSign(scene, row, SceneNames.MonsterShop, new Vector2(spacing, 0f), art.MonsterShopSign);

        var ground = scene.Create(SceneNames.Ground, tile);
        ground.Tag = SceneNames.GroundTag;
        ground.Layer = WorldLayout.GroundLayer;
        ground.Transform.LocalPosition = WorldLayout.GroundCentre;
        ground.AddComponent<BoxCollider>().Size = WorldLayout.GroundSize;

        var gate = scene.Create("gate", tile);
        gate.Transform.LocalPosition = WorldLayout.GateCentre;
        var gateArea = gate.AddComponent<BoxCollider>();
        gateArea.Size = WorldLayout.GateSize;
        gateArea.IsTrigger = true;

        tile.AddComponent<TileOverhang>().Copies =
            [PictureCopy(scene, tile, "overhang_left", -WorldLayout.TileWidth), PictureCopy(scene, tile, "overhang_right", WorldLayout.TileWidth)];
    }

    private static SpriteRenderer PictureCopy(Scene scene, SceneObject tile, string name, float offset)
    {
        var copy = scene.Create(name, tile);
        copy.Transform.LocalPosition = new Vector2(offset, 0f);
        var renderer = copy.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = WorldLayout.BackgroundOrder - 1;
        return renderer;
    }

    private static void AddSign(Scene scene, SceneObject row, string name, Vector2 position, Sprite sprite)
    {
        var sign = scene.Create(name, row);
        sign.Transform.LocalPosition = position;
        var renderer = sign.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        // In front of the gloop standing at the gate, which would hide the first sign otherwise.
        renderer.SortingOrder = WorldLayout.SignOrder;
        // Signs show only while the gloop stands at the gate; they start faded out.
        renderer.Color = Color.White.WithAlpha(0f);
    }
}
