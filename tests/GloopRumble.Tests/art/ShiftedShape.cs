using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Art;

/// <summary>
/// A shape of a recipe moved by an offset, fill and all, so a test can draw a thin strip of a big picture
/// (its edges, say) without drawing the whole of it.
/// </summary>
internal sealed class ShiftedShape(SpriteShape shape, Vector2 offset) : SpriteShape(Shifted(shape.Fill, offset), shape.Outline, shape.Opacity)
{
    public override Bounds Box { get; } = new(shape.Box.Min + offset, shape.Box.Max + offset);

    public override float Distance(Vector2 point) => shape.Distance(point - offset);

    public override float DistanceBound(Vector2 point) => shape.DistanceBound(point - offset);

    /// <summary>The strip of a recipe from column <paramref name="left"/>, <paramref name="width"/> columns wide, as a recipe of its own.</summary>
    public static SpriteRecipe Strip(SpriteRecipe recipe, float left, int width)
    {
        var strip = new SpriteRecipe(width, recipe.Height);
        var offset = new Vector2(-left, 0f);
        foreach (var shape in recipe.Shapes)
        {
            strip.Add(new ShiftedShape(shape, offset));
        }
        return strip;
    }

    private static Fill Shifted(Fill fill, Vector2 offset)
    {
        var stops = fill.Stops.ToArray();
        return fill.Kind switch
        {
            FillKind.LinearGradient => Fill.Linear(fill.Start + offset, fill.End + offset, stops),
            FillKind.RadialGradient => Fill.Radial(fill.Start + offset, fill.End, stops),
            _ => fill,
        };
    }
}
