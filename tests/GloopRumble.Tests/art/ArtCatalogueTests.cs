using System.Collections;
using System.Reflection;
using GloopRumble.Art;
using GloopRumble.Art.Creatures;
using GloopRumble.Art.Tutorial;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Art;

/// <summary>
/// The catalogue (what the gallery shows and the desktop rasterises up front) holds every sprite the
/// game can put on screen: every picture the art gives its callers, the sprites the scene builders give
/// its objects and templates, and the ones components keep in fields to switch to later (enemy looks,
/// sceneries, tutorial pages).
/// </summary>
public sealed class ArtCatalogueTests
{
    [Fact]
    public void The_catalogue_is_every_picture_the_art_gives_its_callers_each_once_and_built_once()
    {
        var art = GameArt.Instance;
        var given = new HashSet<Sprite>();
        var builtAgain = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (member, read) in PictureMembers(art))
        {
            if (!TryRead(read, out var pictures))
            {
                continue;
            }
            var first = SpritesIn(pictures).ToList();
            var second = SpritesIn(read()).ToList();
            Assert.NotEmpty(first);
            if (!first.SequenceEqual(second, ReferenceEqualityComparer.Instance))
            {
                builtAgain.Add(member);
            }
            given.UnionWith(first);
        }

        Assert.Empty(builtAgain);
        Assert.Equal(art.All.Count, art.All.Distinct().Count());
        Assert.Equal(Names(given), Names(art.All));
        Assert.True(given.SetEquals(art.All), "The catalogue holds other sprites of the same names as the members give");
    }

    /// <summary>
    /// A picture's recipe reads what its file's class declares (colours, moods, shapes), so the pictures
    /// live apart in the class's <c>Drawn</c>, which is set up after the class: a field beside them would
    /// be set in the order of the file, and one the pictures read would still be blank below them.
    /// </summary>
    [Fact]
    public void The_art_files_keep_their_pictures_in_their_Drawn_classes_and_nothing_else_there()
    {
        var holders = GameArt.PictureHolders().ToList();
        var besidePictures = holders
            .SelectMany(static holder => GameArt.FieldsOf(holder).Where(static field => !GameArt.HoldsSprites(field.FieldType))
                .Select(field => $"{holder.DeclaringType!.Name}.Drawn.{field.Name}"))
            .ToList();
        var outsideDrawn = typeof(GameArt).Assembly.GetTypes()
            .Where(type => type.Namespace?.StartsWith(typeof(GameArt).Namespace!, StringComparison.Ordinal) == true && !holders.Contains(type))
            .SelectMany(static type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(static field => GameArt.HoldsSprites(field.FieldType))
                .Select(field => $"{type.Name}.{field.Name}"))
            .ToList();

        Assert.Empty(besidePictures);
        Assert.Empty(outsideDrawn);
        Assert.True(holders.Count > 20, $"Only {holders.Count} Drawn classes were found");
    }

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

    /// <summary>
    /// Every member that gives a caller pictures: those of <see cref="GameArt"/> itself and those the art
    /// files add to it and to <see cref="CreatureArt"/>, read for every scenery and kind they take.
    /// </summary>
    private static IEnumerable<(string Member, Func<object?> Read)> PictureMembers(GameArt art)
    {
        var methods = typeof(GameArt).Assembly.GetTypes()
            .Where(static type => type.IsAbstract && type.IsSealed)
            .SelectMany(static type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly))
            .Where(static method => method.GetParameters() is [{ } receiver, ..] && (receiver.ParameterType == typeof(GameArt) || receiver.ParameterType == typeof(CreatureArt)))
            .Concat(typeof(GameArt).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly).Where(static method => method.Name != "get_All"))
            .Where(static method => GivesPictures(method.ReturnType));
        foreach (var method in methods)
        {
            var extended = method.IsStatic;
            var receiver = !extended ? art : method.GetParameters()[0].ParameterType == typeof(GameArt) ? art : (object)art.Creatures;
            var parameters = method.GetParameters().Skip(extended ? 1 : 0).ToArray();
            var name = $"{method.DeclaringType!.Name}.{method.Name}";
            Assert.True(parameters.All(static parameter => parameter.ParameterType.IsEnum), $"{name} takes what this test cannot give it");
            foreach (var arguments in EveryChoice(parameters.Select(static parameter => parameter.ParameterType)))
            {
                yield return ($"{name}({string.Join(", ", arguments)})", () => Call(method, receiver, extended, arguments));
            }
        }
    }

    /// <summary>Every combination of values of the enums, one from each: a single empty one for none.</summary>
    private static IEnumerable<object[]> EveryChoice(IEnumerable<Type> enums) =>
        enums.Aggregate((IEnumerable<object[]>)[[]], static (choices, type) =>
            choices.SelectMany(choice => Enum.GetValues(type).Cast<object>().Select(value => (object[])[.. choice, value])));

    /// <summary>Reads a member, unless it refuses the arguments (an enemy kind that has no picture of its own).</summary>
    private static bool TryRead(Func<object?> read, out object? given)
    {
        try
        {
            given = read();
            return true;
        }
        catch (TargetInvocationException refused) when (refused.InnerException is ArgumentOutOfRangeException)
        {
            given = null;
            return false;
        }
    }

    private static object? Call(MethodInfo method, object receiver, bool extended, object[] arguments) =>
        extended ? method.Invoke(null, [receiver, .. arguments]) : method.Invoke(receiver, arguments);

    private static bool GivesPictures(Type type) => type == typeof(Sprite) || typeof(IEnumerable<Sprite>).IsAssignableFrom(type);

    private static IEnumerable<Sprite> SpritesIn(object? given) => given switch
    {
        Sprite sprite => [sprite],
        IEnumerable<Sprite> many => many,
        _ => [],
    };

    private static SortedSet<string> Names(IEnumerable<Sprite> sprites) => new(sprites.Select(static sprite => sprite.Name), StringComparer.Ordinal);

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
