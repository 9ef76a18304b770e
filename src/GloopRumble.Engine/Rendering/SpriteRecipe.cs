using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// The drawing of a sprite: shapes in order, back to front, in a pixel box of <see cref="Width"/> ×
/// <see cref="Height"/> with the origin at the top left and y pointing down. Written as a chain, so an
/// art file reads like the drawing:
/// <code>
/// new SpriteRecipe(128, 128)
///     .Ellipse(64, 72, 56, 48, Fill.Radial(new(52, 56), 70, Palette.GloopLight, Palette.Gloop), new Outline(Palette.Ink, 4))
///     .Circle(46, 60, 10, Color.White)
///     .Arc(64, 80, 18, 30, 120, 5, Palette.Ink);
/// </code>
/// Angles are in degrees, clockwise on screen, 0 pointing right.
/// </summary>
public sealed class SpriteRecipe
{
    /// <summary>The largest side a recipe may have; bigger is a typing mistake, not art.</summary>
    public const int MaxSide = 4096;

    private readonly List<SpriteShape> _shapes = [];

    public SpriteRecipe(int width, int height)
    {
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A sprite box of {width} × {height} pixels is outside 1..{MaxSide}");
        }
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The shapes, back to front.</summary>
    public IReadOnlyList<SpriteShape> Shapes => _shapes;

    public SpriteRecipe Add(SpriteShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        _shapes.Add(shape);
        return this;
    }

    public SpriteRecipe Ellipse(float centreX, float centreY, float radiusX, float radiusY, Fill fill,
        Outline? outline = null, float opacity = 1f, float rotation = 0f) =>
        Add(new EllipseShape(new Vector2(centreX, centreY), new Vector2(radiusX, radiusY), fill, outline, opacity, rotation));

    public SpriteRecipe Circle(float centreX, float centreY, float radius, Fill fill, Outline? outline = null, float opacity = 1f) =>
        Ellipse(centreX, centreY, radius, radius, fill, outline, opacity);

    public SpriteRecipe Rect(float x, float y, float width, float height, Fill fill, Outline? outline = null, float opacity = 1f) =>
        RoundedRect(x, y, width, height, 0f, fill, outline, opacity);

    /// <summary>A rectangle from its top-left corner and size, its corners rounded by <paramref name="radius"/>.</summary>
    public SpriteRecipe RoundedRect(float x, float y, float width, float height, float radius, Fill fill,
        Outline? outline = null, float opacity = 1f, float rotation = 0f) =>
        Add(new RoundedRectShape(new Bounds(new Vector2(x, y), new Vector2(x + width, y + height)), radius, fill, outline, opacity, rotation));

    /// <summary>A polygon through pairs of coordinates: <c>.Polygon(Palette.Hill, 0, 300, 120, 240, 260, 300)</c>.</summary>
    public SpriteRecipe Polygon(Fill fill, params ReadOnlySpan<float> xy) => Polygon(PointsOf(xy), fill);

    public SpriteRecipe Polygon(ReadOnlySpan<Vector2> points, Fill fill, Outline? outline = null, float opacity = 1f) =>
        Add(new PolygonShape(points, fill, outline, opacity));

    /// <summary>A polygon with equal sides about a centre, its first corner at <paramref name="rotation"/> degrees.</summary>
    public SpriteRecipe RegularPolygon(float centreX, float centreY, float radius, int sides, Fill fill,
        Outline? outline = null, float opacity = 1f, float rotation = -90f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            points[i] = OnCircle(centreX, centreY, radius, rotation + (360f * i / sides));
        }
        return Polygon(points, fill, outline, opacity);
    }

    /// <summary>A star of <paramref name="tips"/> points, its first tip at <paramref name="rotation"/> degrees (straight up by default).</summary>
    public SpriteRecipe Star(float centreX, float centreY, float outerRadius, float innerRadius, int tips, Fill fill,
        Outline? outline = null, float opacity = 1f, float rotation = -90f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(tips, 2);
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = OnCircle(centreX, centreY, i % 2 == 0 ? outerRadius : innerRadius, rotation + (180f * i / tips));
        }
        return Polygon(points, fill, outline, opacity);
    }

    public SpriteRecipe Line(float fromX, float fromY, float toX, float toY, float width, Fill fill, float opacity = 1f) =>
        Polyline([new Vector2(fromX, fromY), new Vector2(toX, toY)], width, fill, opacity);

    public SpriteRecipe Polyline(ReadOnlySpan<Vector2> points, float width, Fill fill, float opacity = 1f, bool closed = false,
        Outline? outline = null) =>
        Add(new StrokeShape(points, width, fill, outline, opacity, closed));

    /// <summary>
    /// A thick arc of a circle, from <paramref name="startDegrees"/> sweeping <paramref name="sweepDegrees"/>
    /// clockwise (negative sweeps run the other way): smiles, rainbows, cracks.
    /// </summary>
    public SpriteRecipe Arc(float centreX, float centreY, float radius, float startDegrees, float sweepDegrees, float width,
        Fill fill, float opacity = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        // Short enough chords that the flats never show against a smooth edge.
        var arcLength = MathF.Abs(sweepDegrees) * (MathF.PI / 180f) * radius;
        var segments = Math.Clamp((int)MathF.Ceiling(arcLength / 3f), 4, 512);
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            points[i] = OnCircle(centreX, centreY, radius, startDegrees + (sweepDegrees * i / segments));
        }
        return Polyline(points, width, fill, opacity);
    }

    private static Vector2 OnCircle(float centreX, float centreY, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(centreX + (radius * cos), centreY + (radius * sin));
    }

    private static Vector2[] PointsOf(ReadOnlySpan<float> xy)
    {
        if (xy.Length % 2 != 0)
        {
            throw new ArgumentException("Polygon coordinates come in x, y pairs", nameof(xy));
        }
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        }
        return points;
    }
}
