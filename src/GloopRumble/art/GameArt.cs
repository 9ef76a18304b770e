using System.Collections;
using System.Reflection;
using GloopRumble.Art.Creatures;
using GloopRumble.Art.Scenery;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// Where callers reach every sprite of the game. Each picture is declared in its own art file alone:
/// that file keeps the sprite in a static field of a nested class named <c>Drawn</c>, and adds the
/// member callers name (<c>art.GoldCoin</c>, <c>art.Creatures.SpeedBuff</c>) to this class or to
/// <see cref="CreatureArt"/> with an <c>extension</c> block. A <c>Drawn</c> class is set up when one of
/// its pictures is first read, once per process, and only then: whatever its recipes read from the
/// file's class (colours, moods, shapes) is set by that time, wherever in the file it is declared. Those
/// classes sit in this namespace whatever their folder, so their members reach every file that uses this
/// one. Sprites are immutable descriptions, so one catalog serves every scene load; the renderer turns
/// each into a texture when first drawn, or all of them up front through <see cref="All"/>.
/// </summary>
public sealed class GameArt
{
    private static readonly Lazy<GameArt> Shared = new(() => new GameArt());

    private readonly Lazy<IReadOnlyList<Sprite>> _all = new(SpritesKeptByTheArtClasses);

    private GameArt()
    {
    }

    public static GameArt Instance => Shared.Value;

    /// <summary>The five pictures of a scenery, in the order the stages show them.</summary>
    public IReadOnlyList<Sprite> PicturesOf(background_types scenery) => scenery switch
    {
        background_types.forest => this.ForestPictures,
        background_types.snow => this.SnowPictures,
        background_types.dark_forest => this.DarkForestPictures,
        background_types.beach => this.BeachPictures,
        background_types.desert => this.DesertPictures,
        background_types.volcano => this.VolcanoPictures,
        background_types.heaven => this.HeavenPictures,
        background_types.space => this.SpacePictures,
        _ => throw new ArgumentOutOfRangeException(nameof(scenery), scenery, "No such scenery"),
    };

    /// <summary>What the camera clears to: the noon sky's horizon, never seen while the pictures cover the view.</summary>
    public Color SkyBehindScenery => Mood.Noon.SkyHorizon;

    /// <summary>The enemies and bosses of every scenery, their markers, the pickups they drop and the buff auras.</summary>
    public CreatureArt Creatures { get; } = new();

    /// <summary>
    /// Every sprite, each once, for the gallery and for rasterizing ahead of time: what the fields of the
    /// art files' <c>Drawn</c> classes hold, class by class in the order of their names and in each class
    /// in the order of its fields. Gathered on first use, so a window's start, which draws only what its
    /// scene shows, does not wait for it.
    /// </summary>
    public IReadOnlyList<Sprite> All => _all.Value;

    /// <summary>The art files' <c>Drawn</c> classes, which keep the pictures, in the order of their names.</summary>
    internal static IEnumerable<Type> PictureHolders()
    {
        var namespaceName = typeof(GameArt).Namespace!;
        return typeof(GameArt).Assembly.GetTypes()
            .Where(type => type is { Name: "Drawn", IsNested: true }
                && type.Namespace is { } name && (name == namespaceName || name.StartsWith(namespaceName + ".", StringComparison.Ordinal)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal);
    }

    /// <summary>The fields of a <c>Drawn</c> class, in the order of the file.</summary>
    internal static IEnumerable<FieldInfo> FieldsOf(Type holder) =>
        holder.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .OrderBy(field => field.MetadataToken);

    private static IReadOnlyList<Sprite> SpritesKeptByTheArtClasses()
    {
        var sprites = new List<Sprite>();
        foreach (var field in PictureHolders().SelectMany(FieldsOf).Where(field => HoldsSprites(field.FieldType)))
        {
            AddSprites(field.GetValue(null), sprites);
        }
        return sprites;
    }

    /// <summary>Whether a field of this type holds a sprite, or a list of them, or a list of lists.</summary>
    internal static bool HoldsSprites(Type type) =>
        type == typeof(Sprite)
        || (type != typeof(string) && type.GetInterfaces().Append(type)
            .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>) && HoldsSprites(face.GetGenericArguments()[0])));

    private static void AddSprites(object? held, List<Sprite> sprites)
    {
        switch (held)
        {
            case Sprite sprite:
                sprites.Add(sprite);
                break;
            case IEnumerable many:
                foreach (var item in many)
                {
                    AddSprites(item, sprites);
                }
                break;
        }
    }
}
