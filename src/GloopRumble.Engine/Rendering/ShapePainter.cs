using System.Numerics;
using System.Runtime.CompilerServices;

namespace GloopRumble.Engine;

/// <summary>
/// How one shape of a recipe paints the image's pixels, with what does not change from pixel to pixel
/// (premultiplied colours, the gradient table, the pixels the shape can reach) worked out once. The
/// kinds differ in how they find the pixels along the edge; the fill and the cover are common.
/// </summary>
/// <remarks>
/// A pixel's cover of the fill is its centre's signed distance to the edge turned into a one-pixel
/// ramp, and the outline's is a ramp on either side of the edge: so a pixel farther than
/// <see cref="Reach"/> from the edge is wholly in or wholly out, and only those nearer need a distance.
/// </remarks>
internal abstract class ShapePainter
{
    /// <summary>Colours per gradient table: finer than one 8-bit step across a full-screen sky.</summary>
    private const int GradientSteps = 1024;

    private readonly FillKind _kind;
    private readonly Vector4 _solid;
    private readonly Vector4 _outline;
    private readonly float _outlineStrength;
    private readonly Vector4[] _gradient = [];
    private readonly float _gradientStart;
    private readonly float _gradientScale;
    private readonly Vector2 _origin;
    private readonly Vector2 _axis;

    // The image pixels the shape and its outline can touch: columns X0 to X1 and rows Y0 to Y1, ends excluded.
    protected readonly int X0;
    protected readonly int Y0;
    protected readonly int X1;
    protected readonly int Y1;

    protected ShapePainter(SpriteShape shape, float scale, int imageWidth, int imageHeight)
    {
        Scale = scale;
        Unscale = 1f / scale;
        var fill = shape.Fill;
        var opacity = shape.Opacity;
        _kind = fill.Kind;
        _solid = Premultiply(fill.Stops[0].Color) * opacity;
        if (shape.Outline is { } outline)
        {
            HalfOutline = outline.Width * 0.5f * scale;
            _outline = Premultiply(outline.Color) * opacity;
            // A line thinner than a pixel covers only part of the pixels it crosses.
            _outlineStrength = Math.Min(1f, HalfOutline * 2f);
        }
        Reach = HalfOutline + 0.5f;
        IsOpaque = opacity >= 1f && fill.Stops.All(stop => stop.Color.A >= 1f);

        var margin = Reach + 0.5f;
        var box = shape.Box;
        X0 = Math.Max(0, (int)MathF.Floor((box.Min.X * scale) - margin));
        Y0 = Math.Max(0, (int)MathF.Floor((box.Min.Y * scale) - margin));
        X1 = Math.Min(imageWidth, (int)MathF.Ceiling((box.Max.X * scale) + margin));
        Y1 = Math.Min(imageHeight, (int)MathF.Ceiling((box.Max.Y * scale) + margin));
        IsEmpty = X0 >= X1 || Y0 >= Y1 || opacity <= 0f;
        if (_kind == FillKind.Solid || IsEmpty)
        {
            return;
        }

        _origin = fill.Start;
        // Linear: the offset is the projection on the axis over its length squared. Radial: the point's length over the radii.
        if (_kind == FillKind.LinearGradient)
        {
            var along = fill.End - fill.Start;
            var lengthSquared = along.LengthSquared();
            _axis = lengthSquared > 0f ? along / lengthSquared : Vector2.Zero;
        }
        else
        {
            _axis = Vector2.One / fill.End;
        }
        // Beyond the first and last stop the colour holds, so the table need only span the stops and 0..1.
        var stops = fill.Stops;
        _gradientStart = MathF.Min(0f, stops[0].Offset);
        _gradientScale = (GradientSteps - 1) / (MathF.Max(1f, stops[^1].Offset) - _gradientStart);
        _gradient = GradientTable(stops, _gradientStart, _gradientScale, opacity);
    }

    /// <summary>True when the shape cannot show: wholly off the image, or fully transparent.</summary>
    public bool IsEmpty { get; }

    /// <summary>True when the fill hides whatever lies beneath it.</summary>
    public bool IsOpaque { get; }

    /// <summary>Image pixels per recipe pixel.</summary>
    protected float Scale { get; }

    protected float Unscale { get; }

    /// <summary>Half the outline's width, in image pixels; zero without one.</summary>
    protected float HalfOutline { get; }

    /// <summary>How far from the edge, in image pixels, the fill and outline still blend: beyond it a pixel is wholly in or out.</summary>
    protected float Reach { get; }

    /// <summary>The painter for a shape: ellipses by rows, lines and polygons by their pieces, every other shape by its distance.</summary>
    public static ShapePainter For(SpriteShape shape, float scale, int imageWidth, int imageHeight) => shape switch
    {
        EllipseShape ellipse => new EllipsePainter(ellipse, scale, imageWidth, imageHeight),
        PolygonShape polygon => new SegmentPainter(polygon, scale, imageWidth, imageHeight),
        StrokeShape stroke => new SegmentPainter(stroke, scale, imageWidth, imageHeight),
        _ => new DistancePainter(shape, scale, imageWidth, imageHeight),
    };

    public bool Reaches(CanvasTile tile) =>
        X0 < tile.X + tile.Width && tile.X < X1 && Y0 < tile.Y + tile.Height && tile.Y < Y1;

    /// <summary>
    /// True when the whole tile lies inside the shape, farther than <see cref="Reach"/> from its edge, so
    /// that an opaque fill hides everything drawn there before it.
    /// </summary>
    public bool Covers(CanvasTile tile, RasterScratch scratch) =>
        X0 <= tile.X && tile.X + tile.Width <= X1 && Y0 <= tile.Y && tile.Y + tile.Height <= Y1 && CoversWithin(tile, scratch);

    /// <summary>Lays the shape over the part of the tile it reaches.</summary>
    public abstract void Paint(CanvasTile tile, RasterScratch scratch);

    /// <summary>Fills the whole tile, which the shape <see cref="Covers"/>.</summary>
    public void FillAll(CanvasTile tile)
    {
        for (var y = tile.Y; y < tile.Y + tile.Height; y++)
        {
            FillRow(tile.Row(y, tile.X, tile.Width), tile.X, y);
        }
    }

    /// <summary><see cref="Covers"/> for a tile that lies within the shape's box.</summary>
    protected abstract bool CoversWithin(CanvasTile tile, RasterScratch scratch);

    /// <summary>The centre of an image pixel, in the recipe's own coordinates.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected Vector2 CentreOf(int x, int y) => new((x + 0.5f) * Unscale, (y + 0.5f) * Unscale);

    /// <summary>Lays the fill over a run of pixels wholly inside the shape, from image column <paramref name="x"/> of row <paramref name="y"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected void FillRow(Span<Vector4> row, int x, int y)
    {
        var first = CentreOf(x, y);
        switch (_kind)
        {
            case FillKind.Solid:
                FillEvenly(row, _solid);
                break;
            case FillKind.LinearGradient:
                // Along a row the offset grows by the same amount from pixel to pixel, and not at all for an upright gradient.
                var offset = Vector2.Dot(first - _origin, _axis);
                var offsetStep = _axis.X * Unscale;
                if (offsetStep == 0f)
                {
                    FillEvenly(row, GradientAt(offset));
                    break;
                }
                for (var i = 0; i < row.Length; i++)
                {
                    Lay(ref row[i], GradientAt(offset + (offsetStep * i)));
                }
                break;
            default:
                for (var i = 0; i < row.Length; i++)
                {
                    Lay(ref row[i], GradientAt(RadialOffset(first + new Vector2(Unscale * i, 0f))));
                }
                break;
        }
    }

    /// <summary>Lays the fill, then the outline, over one pixel near the edge, by its centre's signed distance in image pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected void Cover(ref Vector4 pixel, Vector2 point, float distance)
    {
        var fillCover = Math.Clamp(0.5f - distance, 0f, 1f);
        if (fillCover > 0f)
        {
            pixel = Over(FillAt(point) * fillCover, pixel);
        }
        if (HalfOutline > 0f)
        {
            var outlineCover = Math.Clamp(HalfOutline + 0.5f - MathF.Abs(distance), 0f, 1f) * _outlineStrength;
            if (outlineCover > 0f)
            {
                pixel = Over(_outline * outlineCover, pixel);
            }
        }
    }

    /// <summary>
    /// The gradient's premultiplied colours at even steps of offset from <paramref name="start"/>, blended
    /// between stops as <see cref="Fill.ColorAtOffset"/> blends them, walking the stops once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4[] GradientTable(IReadOnlyList<GradientStop> stops, float start, float stepsPerOffset, float opacity)
    {
        var colors = new Vector4[stops.Count];
        var offsets = new float[stops.Count];
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = Premultiply(stops[i].Color) * opacity;
            offsets[i] = stops[i].Offset;
        }
        var table = new Vector4[GradientSteps];
        var upper = 1;
        for (var i = 0; i < GradientSteps; i++)
        {
            var offset = start + (i / stepsPerOffset);
            while (upper < colors.Length && offset > offsets[upper])
            {
                upper++;
            }
            if (colors.Length == 1 || offset <= offsets[0])
            {
                table[i] = colors[0];
            }
            else if (upper == colors.Length)
            {
                table[i] = colors[^1];
            }
            else
            {
                var span = offsets[upper] - offsets[upper - 1];
                var t = span <= 0f ? 1f : (offset - offsets[upper - 1]) / span;
                var color = Vector4.Lerp(colors[upper - 1], colors[upper], t);
                table[i] = color.W > 0f ? color : Vector4.Zero;
            }
        }
        return table;
    }

    /// <summary>Source over; an opaque fill hides what was there, unread, so a covering fill needs no cleared tile.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Lay(ref Vector4 pixel, Vector4 color) => pixel = IsOpaque ? color : Over(color, pixel);

    private static void FillEvenly(Span<Vector4> row, Vector4 color)
    {
        if (color.W >= 1f)
        {
            row.Fill(color);
            return;
        }
        var keep = 1f - color.W;
        for (var i = 0; i < row.Length; i++)
        {
            row[i] = color + (row[i] * keep);
        }
    }

    private Vector4 FillAt(Vector2 point) => _kind switch
    {
        FillKind.Solid => _solid,
        FillKind.LinearGradient => GradientAt(Vector2.Dot(point - _origin, _axis)),
        _ => GradientAt(RadialOffset(point)),
    };

    private float RadialOffset(Vector2 point) => ((point - _origin) * _axis).Length();

    private Vector4 GradientAt(float offset) =>
        _gradient[(int)Math.Clamp(((offset - _gradientStart) * _gradientScale) + 0.5f, 0f, GradientSteps - 1)];

    private static Vector4 Over(Vector4 source, Vector4 destination) => source + (destination * (1f - source.W));

    private static Vector4 Premultiply(Color color) => new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
}
