using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.SceneTree;

/// <summary>
/// The two enemy group templates that the world controller copies into its pools: the ordinary group
/// (element 0 of <c>world_script.enemies</c>) and the stage boss (element 1). A group is its floating
/// hit-point bar (child 0, a small world canvas) over its body (child 1), which stands on the ground;
/// the body's child 0 is the treasure marker and its child "glow" the halo of a zone's last boss.
/// </summary>
internal static class EnemyTemplates
{
    public const string EnemyTag = "enemy";

    /// <summary>Heavy, so the gloop walking into an enemy does not shove it along.</summary>
    private const float BodyMass = 60f;

    // The placement stands ordinary groups at this height and the boss group, at twice the size, at the
    // boss height; the body hangs below its group so that its feet rest on the ground.
    private const float GroupHeight = -0.44f;
    private const float BossGroupHeight = 0.215f;
    private const float BossScale = 2f;

    // Narrower than the creatures, so the first one stands clear of the gloop at the start of a run.
    private static readonly Vector2 BodySize = new(0.8f, 1.2f);

    /// <summary>The bar floats this far above the group's origin, clear of the tallest creature.</summary>
    private const float BarHeight = 1.2f;
    private static readonly Vector2 CanvasSize = new(150f, 34f);
    private const float ElementSize = 40f;
    private const float ExpHeight = BarHeight + 0.4f;

    // The treasure marker stands on its bottom edge: this far right of the bar's end, its foot this far
    // below the bar's middle, so the coin sits level with the bar.
    private const float SpecialMarkerGap = 0.36f;
    private const float SpecialMarkerDrop = 0.36f;

    public static void Build(Scene scene, GameArt art)
    {
        var controller = scene.Require(SceneNames.WorldMonitor).RequireComponent<world_script>();
        controller.enemies = [Group("enemy_group", art, boss: false), Group("boss_group", art, boss: true)];
    }

    private static Template Group(string name, GameArt art, bool boss) => new(name, scene =>
    {
        var group = scene.Create(name);
        BuildBar(scene, group, art);
        BuildBody(scene, group, art, boss);
        BuildExperience(scene, group);
        return group;
    });

    private static void BuildBar(Scene scene, SceneObject group, GameArt art)
    {
        var canvas = scene.Create("Canvas", group);
        canvas.Transform.LocalScale = new Vector2(WorldLayout.WorldCanvasUnit);
        var bar = canvas.AddComponent<Canvas>();
        bar.Mode = CanvasMode.World;
        // Over the creatures; the numbers that fly and the gloop's own bar pass over it.
        bar.SortingOrder = WorldLayout.OverheadOrder;
        // A world canvas's anchored position is its place above the group's origin.
        canvas.AddComponent<RectLayout>().Place(Ui.Centre, Ui.Centre, new Vector2(0f, BarHeight), CanvasSize);

        Ui.Picture(Ui.Fill(scene, canvas, "monster_health_bar"), art.HitPointBarFrame).PreserveAspect = false;
        var life = Ui.Picture(Ui.Fill(scene, canvas, "monster_health_bar_life", 3f), art.HitPointBarFill);
        life.PreserveAspect = false;
        life.FillMethod = FillMethod.Horizontal;
        var value = Ui.Figure(Ui.Fill(scene, canvas, "monster_hp_value"), "0", 28f, Palette.Cream);
        value.RaycastTarget = false;

        var element = Ui.Rect(scene, canvas, "element", Ui.Left, Ui.Right, new Vector2(-2f, 0f), new Vector2(ElementSize, ElementSize));
        Ui.Picture(Ui.Fill(scene, element, "element_type"), art.Creatures.ElementMarkers[0]);
    }

    private static void BuildBody(Scene scene, SceneObject group, GameArt art, bool boss)
    {
        var body = scene.Create("enemy", group);
        body.Tag = EnemyTag;
        var height = boss ? (WorldLayout.GroundTop - BossGroupHeight) / BossScale : WorldLayout.GroundTop - GroupHeight;
        body.Transform.LocalPosition = new Vector2(0f, height);
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = WorldLayout.EnemyOrder;
        var rigid = body.AddComponent<RigidBody>();
        rigid.BodyType = BodyType.Dynamic;
        rigid.Mass = BodyMass;
        var shape = body.AddComponent<BoxCollider>();
        shape.Size = BodySize;
        shape.Offset = new Vector2(0f, BodySize.Y / 2f);

        // Child 0: the mark of the treasure enemy, hidden until one is rolled. It stands at the right end of
        // the hit-point bar, as the element marker stands at its left, over the bar's layer: nothing hides it.
        var special = scene.Create("special_marker", body);
        special.Transform.LocalPosition = new Vector2((CanvasSize.X * WorldLayout.WorldCanvasUnit / 2f) + SpecialMarkerGap,
            BarHeight - body.Transform.LocalPosition.Y - SpecialMarkerDrop);
        var chest = special.AddComponent<SpriteRenderer>();
        chest.Sprite = art.Creatures.SpecialMarker;
        chest.SortingOrder = WorldLayout.OverheadOrder;
        special.SetActive(false);

        // The halo of the boss at the end of a zone.
        var glow = scene.Create("glow", body);
        glow.Transform.LocalPosition = new Vector2(0f, BodySize.Y / 2f);
        var halo = glow.AddComponent<SpriteRenderer>();
        halo.Sprite = art.Creatures.ZoneBossGlow;
        halo.SortingOrder = WorldLayout.EnemyOrder - 1;
        glow.SetActive(false);

        var enemy = body.AddComponent<enemy>();
        SetSprites(enemy, art);
    }

    private static void BuildExperience(Scene scene, SceneObject group)
    {
        var exp = scene.Create("enemy_exp", group);
        exp.Transform.LocalPosition = new Vector2(0f, ExpHeight);
        var text = exp.AddComponent<TextMesh>();
        text.FontSize = 4f;
        text.Color = Palette.GoldLight;
        text.SortingOrder = WorldLayout.OverheadOrder;
        text.Outline = new Outline(Palette.Ink, 0.03f);
        group.GetChild(1).RequireComponent<enemy>().enemy_exp = text;
    }

    private static void SetSprites(enemy enemy, GameArt art)
    {
        var creatures = art.Creatures;
        Sprite[] kinds(background_types scenery) => [.. creatures.EnemiesOf(scenery)];
        Sprite[] bosses(background_types scenery) => [.. creatures.BossesOf(scenery)];
        enemy.forest_sprite_enemies = kinds(background_types.forest);
        enemy.forest_sprite_bosses = bosses(background_types.forest);
        enemy.snow_sprite_enemies = kinds(background_types.snow);
        enemy.snow_sprite_bosses = bosses(background_types.snow);
        enemy.dark_forest_sprite_enemies = kinds(background_types.dark_forest);
        enemy.dark_forest_sprite_bosses = bosses(background_types.dark_forest);
        enemy.beach_sprite_enemies = kinds(background_types.beach);
        enemy.beach_sprite_bosses = bosses(background_types.beach);
        enemy.desert_sprite_enemies = kinds(background_types.desert);
        enemy.desert_sprite_bosses = bosses(background_types.desert);
        enemy.volcano_sprite_enemies = kinds(background_types.volcano);
        enemy.volcano_sprite_bosses = bosses(background_types.volcano);
        enemy.heaven_sprite_enemies = kinds(background_types.heaven);
        enemy.heaven_sprite_bosses = bosses(background_types.heaven);
        enemy.space_sprite_enemies = kinds(background_types.space);
        enemy.space_sprite_bosses = bosses(background_types.space);
        enemy.ElementSprites = [.. creatures.ElementMarkers];
    }
}
