using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// Every sprite of the game, built once per process on first use. Sprites are immutable descriptions,
/// so one catalog serves every scene load; the renderer turns each into a texture when first drawn, or
/// all of them up front through <see cref="All"/>.
/// </summary>
public sealed class GameArt
{
    private static readonly Lazy<GameArt> Shared = new(() => new GameArt());

    private GameArt()
    {
        ForestPictures = ForestScenery.Pictures();
        All = [.. ForestPictures];
    }

    public static GameArt Instance => Shared.Value;

    /// <summary>The five grassland pictures, in the order the stages show them.</summary>
    public IReadOnlyList<Sprite> ForestPictures { get; }

    /// <summary>Every sprite, for the gallery and for rasterizing ahead of time.</summary>
    public IReadOnlyList<Sprite> All { get; }
}
