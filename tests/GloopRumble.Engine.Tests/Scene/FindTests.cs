/*
 * Checks how a scene and its objects look up others by name, path or index. The tests start from
 * the tree that Build makes, so expected paths and indices depend on its order of creation.
 */
namespace GloopRumble.Engine.Tests;

public sealed class FindTests
{
    // world ─ a ─ b ─ c          other ─ dup ─ x
    //       └ dup                hidden (inactive) ─ deep
    private static void Build(Scene scene)
    {
        var world = scene.Create("world");
        var b = scene.Create("b", scene.Create("a", world));
        scene.Create("c", b);
        scene.Create("dup", world);
        // A second "dup", later in tree order: a search for "dup" must stop at the one under
        // world, while "dup/x" must pass that one by because it has no x.
        scene.Create("x", scene.Create("dup", scene.Create("other")));
        var hidden = scene.Create("hidden");
        scene.Create("deep", hidden);
        // Hiding the parent makes deep inactive in the hierarchy too.
        hidden.SetActive(false);
    }

    [Theory]
    [InlineData("a", "world/a")]
    [InlineData("c", "world/a/b/c")]
    [InlineData("world/a/b/c", "world/a/b/c")]
    [InlineData("b/c", "world/a/b/c")]
    [InlineData("dup", "world/dup")]
    [InlineData("dup/x", "other/dup/x")]
    [InlineData("deep", "hidden/deep")]
    [InlineData("hidden/deep", "hidden/deep")]
    [InlineData("missing", null)]
    [InlineData("a/missing", null)]
    [InlineData("c/b", null)]
    public void The_scene_finds_by_name_or_path_in_tree_order_including_inactive_objects(string query, string? expectedPath) =>
        Assert.Equal(expectedPath, new TestScene(Build).Scene.Find(query)?.Path);

    [Fact]
    public void An_object_finds_descendants_by_path_and_children_by_index()
    {
        var scene = new TestScene(Build).Scene;
        var world = scene.Require("world");

        // An object's path starts at its own children, so "b", a grandchild, is not found although
        // the scene would find it.
        Assert.Equal("world/a/b/c", world.Find("a/b/c")?.Path);
        Assert.Null(world.Find("b"));
        Assert.Equal("world/dup", world.GetChild(1).Path);
        Assert.Equal(1, world.GetChild(1).SiblingIndex);
    }

    [Fact]
    public void A_destroyed_object_and_its_children_are_no_longer_found_by_name_or_path()
    {
        var test = new TestScene(Build);
        test.Scene.Destroy(test.Scene.Require("world/a"));

        // The lookups fail at once, before a frame has run.
        Assert.Null(test.Scene.Find("a"));
        Assert.Null(test.Scene.Find("c"));
        Assert.Null(test.Scene.Find("world/a/b"));
        Assert.Equal("world/dup", test.Scene.Find("dup")?.Path);

        test.RunFrame();
        Assert.Null(test.Scene.Find("c"));
        // World had two children, a and dup; the frame's end has now removed a.
        Assert.Equal(1, test.Scene.Require("world").ChildCount);
    }

    [Fact]
    public void Require_names_the_missing_path() =>
        Assert.Contains("\"world/nothing\"", Assert.Throws<InvalidOperationException>(() => new TestScene(Build).Scene.Require("world/nothing")).Message, StringComparison.Ordinal);
}
