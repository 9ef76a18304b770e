using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Art.Tutorial;

/// <summary>
/// A shape of another picture, moved and evenly scaled into this one: its edge, its outline and its
/// gradients all follow, so a stamped gloop looks exactly like the gloop, only smaller or larger.
/// </summary>
internal sealed class PlacedShape : SpriteShape
{
    private readonly SpriteShape _shape;
    private readonly Vector2 _offset;
    private readonly float _scale;

    /// <param name="offset">Where the other picture's top-left corner lands.</param>
    public PlacedShape(SpriteShape shape, Vector2 offset, float scale)
        : base(Placed(shape.Fill, offset, scale), Scaled(shape.Outline, scale), shape.Opacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        _shape = shape;
        _offset = offset;
        _scale = scale;
        Box = new Bounds(At(shape.Box.Min, offset, scale), At(shape.Box.Max, offset, scale));
    }

    public override Bounds Box { get; }

    // Distances scale with the picture, so the edge stays one pixel soft at the new size.
    public override float Distance(Vector2 point) => _shape.Distance(Inside(point)) * _scale;

    public override float DistanceBound(Vector2 point) => _shape.DistanceBound(Inside(point)) * _scale;

    private Vector2 Inside(Vector2 point) => (point - _offset) / _scale;

    private static Vector2 At(Vector2 point, Vector2 offset, float scale) => offset + (point * scale);

    private static Outline? Scaled(Outline? outline, float scale) =>
        outline is { } line ? line with { Width = line.Width * scale } : null;

    private static Fill Placed(Fill fill, Vector2 offset, float scale)
    {
        GradientStop[] stops = [.. fill.Stops];
        return fill.Kind switch
        {
            FillKind.LinearGradient => Fill.Linear(At(fill.Start, offset, scale), At(fill.End, offset, scale), stops),
            FillKind.RadialGradient => Fill.Radial(At(fill.Start, offset, scale), fill.End * scale, stops),
            _ => fill,
        };
    }
}
