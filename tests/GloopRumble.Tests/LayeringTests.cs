/*
 * Reads the reference lists of the built game and engine assemblies and checks them for names that
 * would break the layering.
 */
using System.Reflection;
using GloopRumble.Engine;
using GloopRumble.SceneTree;

namespace GloopRumble.Tests;

/// <summary>Desktop → game → engine, one way, and only the desktop program draws through Raylib.</summary>
public sealed class LayeringTests
{
    [Fact]
    public void Neither_the_game_nor_the_engine_references_raylib_and_the_engine_knows_nothing_of_the_game()
    {
        var game = References(typeof(GameScene).Assembly);
        var engine = References(typeof(Scene).Assembly);

        // Also shows that the list is really filled, since the absence checks below would pass on
        // an empty one.
        Assert.Contains("GloopRumble.Engine", game);
        Assert.DoesNotContain(game.Concat(engine), name => name.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain("GloopRumble", engine);
        Assert.DoesNotContain("GloopRumble.Desktop", game);
    }

    private static List<string> References(Assembly assembly) =>
        [.. assembly.GetReferencedAssemblies().Select(reference => reference.Name ?? "")];
}
