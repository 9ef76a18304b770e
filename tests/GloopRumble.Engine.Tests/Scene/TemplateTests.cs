/*
 * Checks that instantiating a template builds a fresh object tree, names and places the copy, and
 * holds back Awake until the template has set its fields. The tests copy Enemy, or a variant of
 * it, into a TestScene and read the Grunt components, whose lists show both the strength seen in
 * Awake and how often Awake ran. The same has to hold under an inactive parent and while the scene
 * itself is being built.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class TemplateTests
{
    /// <summary>Remembers, in its Awake, the strength the template gave it.</summary>
    private sealed class Grunt : Component
    {
        public int Strength { get; set; }

        /// <summary>
        /// A list shows the number of wakes as well as the value: [7] is one wake with strength 7,
        /// while a second wake would give [7, 7].
        /// </summary>
        public List<int> StrengthAtAwake { get; } = [];

        protected internal override void Awake() => StrengthAtAwake.Add(Strength);
    }

    private static readonly Template Enemy = new("enemy", static scene =>
    {
        var root = scene.Create("enemy");
        // The strength is set after AddComponent returns, so an Awake run inside AddComponent
        // would note 0 instead of 7.
        root.AddComponent<Grunt>().Strength = 7;
        scene.Create("body", root).AddComponent<Grunt>().Strength = 3;
        return root;
    });

    [Fact]
    public void A_copy_is_named_after_its_template_and_wakes_once_with_the_fields_the_template_set()
    {
        var test = new TestScene(static scene => scene.Create("enemies").Position = new Vector2(10f, 0f));
        var parent = test.Scene.Require("enemies");

        var first = test.Scene.Instantiate(Enemy, new Vector2(12f, 5f), parent);
        var second = test.Scene.Instantiate(Enemy, new Vector2(-3f, 1f), parent);

        Assert.Equal(["enemy(Clone)", "enemy(Clone)"], parent.Children.Select(static c => c.Name));
        Assert.Equal(new Vector2(12f, 5f), first.Position);
        // The position given to Instantiate is in world space: under a parent at (10, 0), a copy
        // at (12, 5) has the local position (2, 5).
        Assert.Equal(new Vector2(2f, 5f), first.Transform.LocalPosition);
        Assert.Equal([7], first.RequireComponent<Grunt>().StrengthAtAwake);
        Assert.Equal([3], first.Find("body")!.RequireComponent<Grunt>().StrengthAtAwake);
        Assert.NotSame(first.RequireComponent<Grunt>(), second.RequireComponent<Grunt>());
        Assert.Equal("enemy(Clone)", test.Scene.Find("enemies/enemy(Clone)")?.Name);
    }

    [Fact]
    public void A_copy_under_an_inactive_parent_wakes_when_the_parent_is_activated()
    {
        var test = new TestScene(static scene => scene.Create("pool").SetActive(false));
        var pool = test.Scene.Require("pool");

        var copy = test.Scene.Instantiate(Enemy, pool);
        Assert.Empty(copy.RequireComponent<Grunt>().StrengthAtAwake);

        pool.SetActive(true);
        Assert.Equal([7], copy.RequireComponent<Grunt>().StrengthAtAwake);
    }

    [Fact]
    public void A_copy_made_while_the_scene_is_built_wakes_once_when_it_loads()
    {
        SceneObject copy = null!;
        _ = new TestScene(scene => copy = scene.Instantiate(Enemy, new Vector2(1f, 1f)));

        Assert.Equal("enemy(Clone)", copy.Name);
        Assert.Equal([7], copy.RequireComponent<Grunt>().StrengthAtAwake);
    }

    [Fact]
    public void A_dressed_template_keeps_its_name_and_wakes_each_copy_once_with_the_pieces_added_after_the_build()
    {
        // The extra step runs on the built copy but before it wakes, so the body notes 9 and never
        // the 3 that Enemy gave it.
        var dressed = Enemy.With(static copy => copy.Find("body")!.RequireComponent<Grunt>().Strength = 9);
        var test = new TestScene();

        var copy = test.Scene.Instantiate(dressed, new Vector2(0f, 0f));

        Assert.Equal("enemy(Clone)", copy.Name);
        Assert.Equal([7], copy.RequireComponent<Grunt>().StrengthAtAwake);
        Assert.Equal([9], copy.Find("body")!.RequireComponent<Grunt>().StrengthAtAwake);
        // The template it was made from builds as before.
        Assert.Equal([3], test.Scene.Instantiate(Enemy).Find("body")!.RequireComponent<Grunt>().StrengthAtAwake);
    }
}
