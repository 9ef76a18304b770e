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
        Gloop = GloopArt.Standing();
        GloopBlink = GloopArt.Blinking();
        GloopSquash = GloopArt.Squashed();
        GloopHit = GloopArt.Hit();
        RedAura = GloopArt.RedAura();
        All = [.. ForestPictures, Gloop, GloopBlink, GloopSquash, GloopHit, RedAura];
    }

    public static GameArt Instance => Shared.Value;

    /// <summary>The five grassland pictures, in the order the stages show them.</summary>
    public IReadOnlyList<Sprite> ForestPictures { get; }

    /// <summary>The player's slime, standing, feet on its position.</summary>
    public Sprite Gloop { get; }

    public Sprite GloopBlink { get; }

    /// <summary>The squashed frame of the gloop's bouncy walk.</summary>
    public Sprite GloopSquash { get; }

    /// <summary>The gloop flashed white as it takes a hit.</summary>
    public Sprite GloopHit { get; }

    /// <summary>The red glow behind the gloop while a skill waits for its hit; centred on the body.</summary>
    public Sprite RedAura { get; }

    /// <summary>Every sprite, for the gallery and for rasterizing ahead of time.</summary>
    public IReadOnlyList<Sprite> All { get; }
}
