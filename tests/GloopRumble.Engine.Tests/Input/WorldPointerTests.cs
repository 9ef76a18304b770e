using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class WorldPointerTests
{
    private static readonly Sprite Square = new("square", new SpriteRecipe(100, 100));
    private static readonly Sprite Backdrop = new("backdrop", new SpriteRecipe(1000, 1000));

    /// <summary>
    /// The camera at the origin (100 screen pixels to the unit, the origin at the screen's centre), a
    /// 1 × 1 "sign" there that reacts to the pointer, an "enemy" that reacts too, drawn above it and
    /// 0.6 units to the right, and scenery drawn above both that does not react.
    /// </summary>
    private static void Build(Scene scene)
    {
        scene.Create(Camera.MainCameraName).AddComponent<Camera>();
        Sprite(scene, "sign", Vector2.Zero, Square, order: 0).Owner.AddComponent<PointerLog>();
        Sprite(scene, "enemy", new Vector2(0.6f, 0f), Square, order: 5).Owner.AddComponent<PointerLog>();
        Sprite(scene, "scenery", Vector2.Zero, Backdrop, order: 10);
    }

    private static SpriteRenderer Sprite(Scene scene, string name, Vector2 position, Sprite sprite, int order)
    {
        var renderer = scene.Create(name).AddComponent<SpriteRenderer>();
        renderer.Owner.Position = position;
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    [Fact]
    public void A_world_object_under_the_pointer_gets_the_press_when_no_widget_covers_it()
    {
        var test = new TestScene(Build);
        var sign = test.Scene.Require("sign");

        Assert.Equal(new Vector2(275f, 535f), PointerDispatch.CentreOf(test.Scene, sign));
        Assert.Null(PointerDispatch.WhyNotPressable(test.Scene, sign));
        test.Tap(265f, 535f);

        Assert.Equal(["sign.Enter", "sign.Down", "sign.Up"], PointerLog.Journal(test));
    }

    [Fact]
    public void Of_two_reacting_objects_under_the_pointer_the_one_drawn_on_top_gets_it()
    {
        var test = new TestScene(Build);

        Assert.Equal("enemy", PointerDispatch.TopmostAt(test.Scene, new Vector2(300f, 535f))?.Name);
        Assert.Equal("sign", PointerDispatch.TopmostAt(test.Scene, new Vector2(240f, 535f))?.Name);
        Assert.Null(PointerDispatch.TopmostAt(test.Scene, new Vector2(275f, 400f)));
    }

    [Fact]
    public void A_widget_over_a_world_object_takes_the_press_instead()
    {
        var test = new TestScene(static scene =>
        {
            Build(scene);
            Ui.Box(scene, "panel", Ui.Canvas(scene, "hud"), 200, 500, 100, 100);
        });

        test.Tap(265f, 535f);

        Assert.Empty(PointerLog.Journal(test));
        Assert.Contains("would reach \"hud/panel\"", PointerDispatch.WhyNotPressable(test.Scene, test.Scene.Require("sign")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_button_on_a_world_canvas_is_found_through_the_camera()
    {
        var test = new TestScene(static scene =>
        {
            Build(scene);
            // 200 × 100 canvas pixels at 0.01 units each, centred two units above the origin.
            var sign = scene.Create("shop_sign");
            sign.Position = new Vector2(0f, 2f);
            sign.Transform.LocalScale = new Vector2(0.01f);
            sign.AddComponent<Canvas>().Mode = CanvasMode.World;
            sign.AddComponent<RectLayout>().Size = new Vector2(200f, 100f);
            var button = Ui.Button(scene, "open", sign, 0, 0, 0, 0);
            button.Owner.RequireComponent<RectLayout>().Stretch();
        });
        var open = test.Scene.Require("open");

        Assert.Equal(new Vector2(275f, 335f), PointerDispatch.CentreOf(test.Scene, open));
        test.Tap(190f, 290f);
        test.Tap(390f, 290f);

        Assert.Equal(["open.Enter", "open.Down", "open.Up", "open.Click", "open.Exit"], PointerLog.Journal(test));
    }

    [Fact]
    public void A_collider_makes_a_reacting_object_touchable_as_its_object_is_turned_and_scaled()
    {
        var test = new TestScene(static scene =>
        {
            Build(scene);
            // A 1 × 2 box turned on its side, left of the sign: it spans x -2.5 to -0.5 and y -0.5 to 0.5.
            var gate = scene.Create("gate");
            gate.Position = new Vector2(-1.5f, 0f);
            gate.Transform.LocalRotation = 90f;
            gate.AddComponent<BoxCollider>().Size = new Vector2(1f, 2f);
            gate.AddComponent<PointerLog>();
            // A circle of radius 0.5 at scale 2, two units below the origin.
            var coin = scene.Create("coin");
            coin.Position = new Vector2(0f, -2f);
            coin.Transform.LocalScale = new Vector2(2f);
            coin.AddComponent<CircleCollider>();
            coin.AddComponent<PointerLog>();
            // A trigger zone with no sprite over the sign: the sign, which is drawn, keeps the touch.
            var zone = scene.Create("zone");
            zone.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);
            zone.AddComponent<PointerLog>();
        });

        Assert.Equal("gate", PointerDispatch.TopmostAt(test.Scene, new Vector2(55f, 535f))?.Name);
        Assert.Null(PointerDispatch.TopmostAt(test.Scene, new Vector2(125f, 455f)));
        Assert.Equal("coin", PointerDispatch.TopmostAt(test.Scene, new Vector2(365f, 735f))?.Name);
        Assert.Equal(new Vector2(275f, 735f), PointerDispatch.CentreOf(test.Scene, test.Scene.Require("coin")));
        Assert.Equal("sign", PointerDispatch.TopmostAt(test.Scene, new Vector2(265f, 535f))?.Name);
        Assert.Equal("zone", PointerDispatch.TopmostAt(test.Scene, new Vector2(360f, 600f))?.Name);
    }
}
