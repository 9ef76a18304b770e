using System.Collections;
using System.Reflection;
using GloopRumble.Art;
using GloopRumble.Art.Tutorial;
using GloopRumble.Engine;
using GloopRumble.SceneTree;

namespace GloopRumble.Tests.Art;

/// <summary>
/// The catalogue (what the gallery shows and the desktop rasterises up front) holds every sprite the
/// game can put on screen: the sprites the scene builders give its objects and templates, and the
/// ones components keep in fields to switch to later (enemy looks, sceneries, tutorial pages).
/// </summary>
public sealed class ArtCatalogueTests
{
    [Fact]
    public void Every_sprite_the_scene_and_its_templates_name_is_in_the_catalogue()
    {
        var catalogue = new HashSet<Sprite>([.. GameArt.Instance.All, .. TutorialArt.Instance.All]);
        using var host = TestGame.Start(frames: 0);
        foreach (var template in host.Scene.Templates.All)
        {
            host.Scene.Instantiate(template);
        }

        var named = new HashSet<Sprite>();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var component in host.Scene.AllComponents())
        {
            foreach (var (member, sprite) in SpritesIn(component))
            {
                named.Add(sprite);
                if (!catalogue.Contains(sprite))
                {
                    missing.Add($"{component.Owner.Path}: {component.GetType().Name}.{member} holds \"{sprite.Name}\"");
                }
            }
        }

        Assert.Empty(missing);
        // The walk reaches the sceneries, every creature look and the interface, not a handful.
        Assert.True(named.Count > catalogue.Count / 2, $"Only {named.Count} of {catalogue.Count} sprites were found in the scene");
    }

    /// <summary>Every sprite a component holds in a field of its own (properties included, through their backing fields).</summary>
    private static IEnumerable<(string Member, Sprite Sprite)> SpritesIn(Component component)
    {
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;
                switch (field.GetValue(component))
                {
                    case Sprite sprite:
                        yield return (name, sprite);
                        break;
                    case IEnumerable many when field.FieldType != typeof(string):
                        foreach (var sprite in many.OfType<Sprite>())
                        {
                            yield return (name, sprite);
                        }
                        break;
                }
            }
        }
    }
}
