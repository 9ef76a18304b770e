/*
 * Checks how a scene's template catalog is filled and read: the builder adds a template, Require
 * or Find looks it up by name, and Instantiate copies what was found. For an unknown name Find
 * gives null, while Require throws with the name in its message.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class TemplateCatalogTests
{
    private static readonly Template Pebble = new("pebble", static scene => scene.Create("pebble"));

    [Fact]
    public void A_template_added_by_the_builder_is_copied_by_its_name()
    {
        var test = new TestScene(static scene => scene.Templates.Add(Pebble));

        var copy = test.Scene.Instantiate(test.Scene.Templates.Require("pebble"), new Vector2(3f, 1f));

        Assert.Equal("pebble(Clone)", copy.Name);
        Assert.Equal(new Vector2(3f, 1f), copy.Position);
        Assert.Null(test.Scene.Templates.Find("boulder"));
        Assert.Contains("boulder", Assert.Throws<InvalidOperationException>(() => test.Scene.Templates.Require("boulder")).Message);
    }

    [Fact]
    public void Two_templates_of_one_name_are_refused_and_a_reload_starts_an_empty_catalog()
    {
        var builds = 0;
        var test = new TestScene(scene =>
        {
            // Reload runs the builder again, and the counter makes it add nothing that second
            // time, so a "pebble" found afterwards could only be left over from the first catalog.
            if (builds++ == 0)
            {
                scene.Templates.Add(Pebble);
            }
        });
        Assert.Throws<InvalidOperationException>(() => test.Scene.Templates.Add(new Template("pebble", static s => s.Create("other"))));

        test.Host.Reload();

        Assert.Null(test.Scene.Templates.Find("pebble"));
    }
}
