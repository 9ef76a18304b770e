using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Art.Scenery;

/// <summary>
/// One scenery picture being drawn: a tile of the scrolling world, 28 world units wide, which stands
/// edge to edge with itself. Helpers here keep it seamless: skylines repeat a whole number of times
/// across the width, and any feature that crosses an edge is drawn again on the other side.
/// </summary>
/// <remarks>
/// Layers go back to front: sky, far ridges (hazed into the sky), the middle layer, near bushes standing
/// on the ground line, then the ground band. The walkable ground is pixel row <see cref="GroundTop"/>.
/// A tile's origin stands <see cref="OriginFromLeft"/> units from its left edge, where its gate is, so
/// two units of the tile lie beyond the gate: the first enemies of the next substage stand clear of it.
/// </remarks>
internal sealed class Backdrop
{
    public const int Width = 1040;
    public const int Height = 720;
    /// <summary>The tile's width in world units.</summary>
    public const float WorldWidth = 28f;

    /// <summary>Where the tile's origin lies, in world units from its left edge.</summary>
    public const float OriginFromLeft = 13f;

    public const float PixelsPerUnit = Width / WorldWidth;

    /// <summary>The pixel row of the walkable ground's top.</summary>
    public const float GroundTop = 500f;

    /// <summary>The lip of grass, snow or sand that the ground band starts with.</summary>
    public const float LipDepth = 22f;

    private const float Overhang = 24f;

    /// <summary>The spacing of skyline samples: the width holds a whole number of them.</summary>
    private const float SkylineStep = 13f;

    /// <param name="variant">The picture's place in its series; it shifts clouds, stars and stones so no two pictures share them.</param>
    public Backdrop(SceneryPalette scenery, Mood mood, int variant)
    {
        Scenery = scenery;
        Mood = mood;
        Variant = variant;
        Recipe = new SpriteRecipe(Width, Height);
    }

    public SceneryPalette Scenery { get; }

    public Mood Mood { get; }

    public int Variant { get; }

    public SpriteRecipe Recipe { get; }

    /// <summary>A colour under this picture's light; depth 0 stands in front, 1 on the horizon.</summary>
    public Color Lit(Color color, float depth = 0f) => Mood.Lit(color, depth);

    /// <summary>
    /// The five pictures of one scenery, named "<paramref name="scenery"/>_0" to "_4", each drawn under its
    /// own mood by <paramref name="draw"/>, which gets the backdrop and the picture's index.
    /// </summary>
    public static IReadOnlyList<Sprite> Series(string scenery, SceneryPalette palette, IReadOnlyList<Mood> moods, Action<Backdrop, int> draw)
    {
        var pictures = new Sprite[moods.Count];
        for (var i = 0; i < pictures.Length; i++)
        {
            var backdrop = new Backdrop(palette, moods[i], i);
            draw(backdrop, i);
            pictures[i] = backdrop.ToSprite(scenery + "_" + i);
        }
        return pictures;
    }

    public Sprite ToSprite(string name) => new(name, Recipe, new Vector2(OriginFromLeft / WorldWidth, 0.5f), PixelsPerUnit);

    /// <summary>The sky's gradient down to the ground, then stars, the sun or moon, and clouds.</summary>
    public Backdrop Sky(float cloudTop = 150f, float cloudBottom = 330f)
    {
        Recipe.Rect(-Overhang, -Overhang, Width + (2 * Overhang), GroundTop + Overhang + 40f,
            Fill.Linear(new Vector2(0f, 0f), new Vector2(0f, GroundTop - 60f),
                new GradientStop(0f, Mood.SkyTop), new GradientStop(0.5f, Mood.SkyMiddle), new GradientStop(1f, Mood.SkyHorizon)));
        Stars(Mood.Stars);
        switch (Mood.BodyKind)
        {
            case SkyBody.Sun:
                Sun(Mood.Body.X, Mood.Body.Y, Mood.BodyRadius, Mood.BodyColor);
                break;
            case SkyBody.Moon:
                Moon(Mood.Body.X, Mood.Body.Y, Mood.BodyRadius, Mood.BodyColor);
                break;
            default:
                break;
        }
        Clouds(Mood.Clouds, cloudTop, cloudBottom);
        return this;
    }

    private Backdrop Stars(int count, float top = 40f, float bottom = 380f)
    {
        for (var i = 0; i < count; i++)
        {
            var x = 14f + (Spread(i + (7 * Variant), 0.5f) * (Width - 28f));
            var y = top + (Spread(i + (7 * Variant), 0.2f, 0.7548777f) * (bottom - top));
            var twinkle = Palette.Hex(0xFFF8D8);
            if (i % 6 == 0)
            {
                Recipe.Circle(x, y, 9f, Fill.Radial(new Vector2(x, y), 9f, twinkle.WithAlpha(0.5f), twinkle.WithAlpha(0f)));
                Recipe.Star(x, y, 7f, 2f, 4, twinkle);
            }
            else
            {
                Recipe.Circle(x, y, 1.4f + (Spread(i, 0.9f) * 1.4f), twinkle, opacity: 0.55f + (0.45f * Spread(i, 0.1f)));
            }
        }
        return this;
    }

    private Backdrop Sun(float x, float y, float radius, Color color)
    {
        Glow(x, y, radius * 3.4f, color, 0.45f);
        Recipe.Circle(x, y, radius, Fill.Radial(new Vector2(x - (radius * 0.3f), y - (radius * 0.3f)), radius * 1.3f, color.Lighten(0.6f), color));
        return this;
    }

    private Backdrop Moon(float x, float y, float radius, Color color)
    {
        Glow(x, y, radius * 3.2f, color, 0.3f);
        Recipe.Circle(x, y, radius, color);
        Recipe.Circle(x + (radius * 0.3f), y + (radius * 0.12f), radius * 0.28f, color.Lighten(-0.1f));
        Recipe.Circle(x - (radius * 0.35f), y - (radius * 0.3f), radius * 0.18f, color.Lighten(-0.08f));
        Recipe.Circle(x - (radius * 0.1f), y + (radius * 0.5f), radius * 0.14f, color.Lighten(-0.08f));
        return this;
    }

    /// <summary>A soft round glow that fades to nothing at its rim.</summary>
    public Backdrop Glow(float x, float y, float radius, Color color, float strength)
    {
        Recipe.Circle(x, y, radius, Fill.Radial(new Vector2(x, y), new Vector2(radius, radius),
            new GradientStop(0f, color.WithAlpha(strength)), new GradientStop(0.4f, color.WithAlpha(strength * 0.45f)),
            new GradientStop(1f, color.WithAlpha(0f))));
        return this;
    }

    /// <summary>Clouds spread evenly across the width between two rows, coloured by the mood.</summary>
    public Backdrop Clouds(int count, float top, float bottom, float depth = 0.2f)
    {
        if (count <= 0)
        {
            return this;
        }
        var color = Color.Lerp(Mood.SkyMiddle, Mood.CloudColor, Mood.CloudOpacity);
        var shade = Color.Lerp(color, Mood.SkyTop, 0.25f);
        for (var i = 0; i < count; i++)
        {
            var seed = i + (3 * Variant);
            var x = (i + Spread(Variant, 0.25f) + ((Spread(seed, 0.3f) - 0.5f) * 0.5f)) * Width / count;
            var y = top + (Spread(seed, 0.65f, 0.7548777f) * (bottom - top));
            var size = 120f + (Spread(seed, 0.15f) * 80f) - (depth * 20f);
            Wrapped(x, size * 0.6f, at => Cloud(at, y, size, color, shade));
        }
        return this;
    }

    /// <summary>One fluffy cloud: a flat-bottomed pill with three puffs, shaded underneath.</summary>
    private Backdrop Cloud(float x, float y, float width, Color color, Color shade)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var fill = pass == 0 ? shade : color;
            var drop = pass == 0 ? width * 0.05f : 0f;
            Recipe.RoundedRect(x - (width * 0.5f), y - (width * 0.1f) + drop, width, width * 0.24f, width * 0.12f, fill);
            Recipe.Circle(x - (width * 0.24f), y - (width * 0.08f) + drop, width * 0.17f, fill);
            Recipe.Circle(x + (width * 0.02f), y - (width * 0.17f) + drop, width * 0.23f, fill);
            Recipe.Circle(x + (width * 0.26f), y - (width * 0.06f) + drop, width * 0.15f, fill);
        }
        return this;
    }

    /// <summary>
    /// A band of land whose skyline rises <paramref name="waves"/> above <paramref name="baseline"/> and
    /// which runs down below the ground line, out of sight behind what stands in front of it.
    /// </summary>
    public Backdrop Ridge(Fill fill, float baseline, ReadOnlySpan<Wave> waves, Outline? rim = null, float bottom = GroundTop + 40f)
    {
        var count = SkylineSamples;
        var points = new Vector2[count + 2];
        for (var i = 0; i < count; i++)
        {
            var x = SampleX(i);
            points[i] = new Vector2(x, Skyline(x, baseline, waves));
        }
        points[count] = new Vector2(points[count - 1].X, bottom);
        points[count + 1] = new Vector2(-Overhang, bottom);
        Recipe.Polygon(points, fill, rim);
        return this;
    }

    /// <summary>
    /// Snow (or any cap) on the tops of a ridge drawn with the same baseline and waves: everything of it
    /// above <paramref name="capLine"/>, with a drippy lower edge.
    /// </summary>
    public Backdrop Caps(Fill fill, float baseline, ReadOnlySpan<Wave> waves, float capLine, float drip = 10f)
    {
        var count = SkylineSamples;
        var points = new Vector2[count * 2];
        for (var i = 0; i < count; i++)
        {
            var x = SampleX(i);
            var top = Skyline(x, baseline, waves);
            var turn = x / Width * 2f * MathF.PI;
            var edge = capLine + (drip * MathF.Sin(turn * 15f)) + (drip * 0.5f * MathF.Sin(turn * 37f));
            points[i] = new Vector2(x, top);
            points[(2 * count) - 1 - i] = new Vector2(x, MathF.Max(top, edge));
        }
        Recipe.Polygon(points, fill);
        return this;
    }

    /// <summary>The row of a ridge's skyline at column <paramref name="x"/>.</summary>
    public static float Skyline(float x, float baseline, ReadOnlySpan<Wave> waves)
    {
        var y = baseline;
        for (var w = 0; w < waves.Length; w++)
        {
            y -= waves[w].HeightAt(x, Width);
        }
        return y;
    }

    /// <summary>
    /// How many columns a line across the picture samples; their spacing divides the width, so a line
    /// through a repeating curve meets itself again at the far edge.
    /// </summary>
    public static int SkylineSamples => (int)MathF.Ceiling((Width + (2 * Overhang)) / SkylineStep) + 1;

    /// <summary>The column of the i-th sample, starting left of the picture and ending right of it.</summary>
    public static float SampleX(int i) => -Overhang + (i * SkylineStep);

    /// <summary>A soft horizontal band of haze, a mist or a glow over a horizon.</summary>
    public Backdrop Mist(float centre, float halfHeight, Color color, float strength)
    {
        Recipe.Rect(-Overhang, centre - halfHeight, Width + (2 * Overhang), 2f * halfHeight,
            Fill.Linear(new Vector2(0f, centre - halfHeight), new Vector2(0f, centre + halfHeight),
                new GradientStop(0f, color.WithAlpha(0f)), new GradientStop(0.5f, color.WithAlpha(strength)), new GradientStop(1f, color.WithAlpha(0f))));
        return this;
    }

    /// <summary>
    /// A cel-shaded blob of round lobes (x, y, radius): a bush, a tree crown, a snow bank. The lobes
    /// share one rim and one shade, so the blob reads as a single soft shape lit from the top left.
    /// </summary>
    public Backdrop Blob(ReadOnlySpan<Vector3> lobes, Color fill, Color shade, Color? rim = null, bool highlight = true)
    {
        if (rim is { } rimColor)
        {
            for (var i = 0; i < lobes.Length; i++)
            {
                Recipe.Circle(lobes[i].X, lobes[i].Y, lobes[i].Z + ArtDirection.RimWidth, rimColor);
            }
        }
        for (var i = 0; i < lobes.Length; i++)
        {
            Recipe.Circle(lobes[i].X, lobes[i].Y, lobes[i].Z, shade);
        }
        for (var i = 0; i < lobes.Length; i++)
        {
            var lobe = lobes[i];
            Recipe.Circle(lobe.X - (lobe.Z * 0.14f), lobe.Y - (lobe.Z * 0.18f), lobe.Z * 0.8f, fill);
        }
        if (highlight && lobes.Length > 0)
        {
            var top = lobes[0];
            for (var i = 1; i < lobes.Length; i++)
            {
                if (lobes[i].Y - lobes[i].Z < top.Y - top.Z)
                {
                    top = lobes[i];
                }
            }
            Recipe.Ellipse(top.X - (top.Z * 0.35f), top.Y - (top.Z * 0.45f), top.Z * 0.32f, top.Z * 0.18f, fill.Lighten(0.35f),
                opacity: 0.8f, rotation: -30f);
        }
        return this;
    }

    /// <summary>
    /// The ground band from <see cref="GroundTop"/> down: a lit lip with a scalloped edge over the soil,
    /// its bottom shaded, with a few stones. The top rows are the same all the way across.
    /// </summary>
    public Backdrop Ground(bool stones = true)
    {
        var lip = Lit(Scenery.GroundTop);
        var soil = Lit(Scenery.Ground);
        var shade = Lit(Scenery.GroundShade);
        Recipe.Rect(-Overhang, GroundTop, Width + (2 * Overhang), Height - GroundTop + Overhang,
            Fill.Vertical(GroundTop + LipDepth, Height, soil, shade));
        Recipe.Rect(-Overhang, GroundTop + LipDepth + 6f, Width + (2 * Overhang), 8f, shade, opacity: 0.35f);
        Recipe.Rect(-Overhang, GroundTop, Width + (2 * Overhang), LipDepth, lip);
        const float scallop = 26f;
        for (var x = scallop / 2f; x < Width; x += scallop)
        {
            Recipe.Circle(x, GroundTop + LipDepth, 9f, lip);
        }
        Recipe.Rect(-Overhang, GroundTop, Width + (2 * Overhang), 4f, lip.Lighten(0.35f));
        if (stones)
        {
            for (var i = 0; i < 9; i++)
            {
                var x = 40f + (Spread(i + (5 * Variant), 0.37f) * (Width - 80f));
                var y = 580f + (Spread(i + (5 * Variant), 0.81f, 0.7548777f) * 110f);
                var size = 7f + (Spread(i, 0.52f) * 9f);
                Recipe.Ellipse(x, y, size * 1.5f, size, shade);
                Recipe.Ellipse(x - (size * 0.3f), y - (size * 0.35f), size * 0.7f, size * 0.35f, soil.Lighten(0.12f));
            }
        }
        return this;
    }

    /// <summary>
    /// Draws a feature at <paramref name="x"/>, and again one width to the left or right when it crosses
    /// an edge, so the half that leaves one tile shows on the next.
    /// </summary>
    public Backdrop Wrapped(float x, float halfWidth, Action<float> draw)
    {
        draw(x);
        if (x - halfWidth < 0f)
        {
            draw(x + Width);
        }
        if (x + halfWidth > Width)
        {
            draw(x - Width);
        }
        return this;
    }

    /// <summary>
    /// A fixed, even scatter in 0..1 for the i-th of a run of features (a low-discrepancy sequence, so
    /// stars and stones never clump), the same in every build.
    /// </summary>
    public static float Spread(int i, float offset, float step = 0.618034f)
    {
        var value = offset + (i * step);
        return value - MathF.Floor(value);
    }
}
