using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// How a shape is painted: one colour, a linear gradient between two points, or a radial gradient out
/// from a centre. Points are in the sprite's pixel box. A colour converts to a solid fill, so art reads
/// <c>.Circle(64, 64, 40, Palette.Leaf)</c>.
/// </summary>
/// <remarks>
/// Gradients blend premultiplied colours, so a fade to a transparent stop does not darken on the way.
/// Past the first or last stop the end colour holds.
/// </remarks>
public sealed class Fill
{
    private readonly GradientStop[] _stops;

    private Fill(FillKind kind, Vector2 start, Vector2 end, GradientStop[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("A fill needs at least one colour", nameof(stops));
        }
        for (var i = 1; i < stops.Length; i++)
        {
            if (stops[i].Offset < stops[i - 1].Offset)
            {
                throw new ArgumentException("Gradient stops must be in rising order of offset", nameof(stops));
            }
        }
        Kind = kind;
        Start = start;
        End = end;
        _stops = stops;
    }

    public FillKind Kind { get; }

    /// <summary>The gradient's start point (linear) or centre (radial).</summary>
    public Vector2 Start { get; }

    /// <summary>The gradient's end point (linear) or its radii along x and y (radial).</summary>
    public Vector2 End { get; }

    public IReadOnlyList<GradientStop> Stops => _stops;

    public static Fill Solid(Color color) => new(FillKind.Solid, default, default, [new GradientStop(0f, color)]);

    public static Fill Linear(Vector2 from, Vector2 to, Color fromColor, Color toColor) =>
        Linear(from, to, new GradientStop(0f, fromColor), new GradientStop(1f, toColor));

    /// <summary>A gradient along the line from <paramref name="from"/> to <paramref name="to"/>, e.g. a sky of three bands.</summary>
    public static Fill Linear(Vector2 from, Vector2 to, params ReadOnlySpan<GradientStop> stops) =>
        new(FillKind.LinearGradient, from, to, stops.ToArray());

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> (pixel rows), the usual sky.</summary>
    public static Fill Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        Linear(new Vector2(0f, top), new Vector2(0f, bottom), topColor, bottomColor);

    public static Fill Radial(Vector2 centre, float radius, Color innerColor, Color outerColor) =>
        Radial(centre, new Vector2(radius, radius), new GradientStop(0f, innerColor), new GradientStop(1f, outerColor));

    /// <summary>A gradient out from a centre to an ellipse of the given radii (offset 1 on its rim).</summary>
    public static Fill Radial(Vector2 centre, Vector2 radii, params ReadOnlySpan<GradientStop> stops)
    {
        if (radii.X <= 0f || radii.Y <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(radii), radii, "A radial gradient needs positive radii");
        }
        return new Fill(FillKind.RadialGradient, centre, radii, stops.ToArray());
    }

    public static implicit operator Fill(Color color) => Solid(color);

    /// <summary>Where a point falls along the gradient, before clamping to the stops.</summary>
    public float OffsetAt(Vector2 point)
    {
        switch (Kind)
        {
            case FillKind.LinearGradient:
                var axis = End - Start;
                var lengthSquared = axis.LengthSquared();
                return lengthSquared <= 0f ? 0f : Vector2.Dot(point - Start, axis) / lengthSquared;
            case FillKind.RadialGradient:
                return ((point - Start) / End).Length();
            default:
                return 0f;
        }
    }

    /// <summary>The colour at a point of the sprite box, straight alpha.</summary>
    public Color ColorAt(Vector2 point) => ColorAtOffset(OffsetAt(point));

    /// <summary>The colour at an offset along the gradient, straight alpha.</summary>
    public Color ColorAtOffset(float offset)
    {
        if (_stops.Length == 1 || offset <= _stops[0].Offset)
        {
            return _stops[0].Color;
        }
        for (var i = 1; i < _stops.Length; i++)
        {
            var upper = _stops[i];
            if (offset <= upper.Offset)
            {
                var lower = _stops[i - 1];
                var span = upper.Offset - lower.Offset;
                return BlendPremultiplied(lower.Color, upper.Color, span <= 0f ? 1f : (offset - lower.Offset) / span);
            }
        }
        return _stops[^1].Color;
    }

    private static Color BlendPremultiplied(Color from, Color to, float t)
    {
        var alpha = from.A + ((to.A - from.A) * t);
        if (alpha <= 0f)
        {
            return Color.Clear;
        }
        var r = (from.R * from.A) + (((to.R * to.A) - (from.R * from.A)) * t);
        var g = (from.G * from.A) + (((to.G * to.A) - (from.G * from.A)) * t);
        var b = (from.B * from.A) + (((to.B * to.A) - (from.B * from.A)) * t);
        return new Color(r / alpha, g / alpha, b / alpha, alpha);
    }
}
