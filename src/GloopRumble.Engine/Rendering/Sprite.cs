using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// A picture the renderer can draw: a recipe of shapes in its own pixel box, plus how that box sits in
/// the world. The desktop turns the recipe into a texture once; the engine only keeps the description.
/// </summary>
/// <remarks>
/// World size is the pixel size divided by <see cref="PixelsPerUnit"/>. The pivot is the point that sits
/// on the object's position, as fractions of the box measured from its left and its bottom edge, so
/// (0.5, 0.5) is the centre and (0.5, 0) the middle of the bottom edge (feet on the ground).
/// </remarks>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public Sprite(string name, SpriteRecipe recipe, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit,
        SpriteBorder border = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        if (border.Left + border.Right > recipe.Width || border.Top + border.Bottom > recipe.Height)
        {
            throw new ArgumentException($"The nine-slice border of sprite \"{name}\" is wider than the sprite", nameof(border));
        }
        Name = name;
        Recipe = recipe;
        Pivot = pivot ?? Centre;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    public SpriteRecipe Recipe { get; }

    public int Width => Recipe.Width;

    public int Height => Recipe.Height;

    /// <summary>Size in pixels.</summary>
    public Vector2 Size => new(Recipe.Width, Recipe.Height);

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The edges that keep their size when an image or button stretches the sprite.</summary>
    public SpriteBorder Border { get; }

    public bool IsNineSlice => !Border.IsEmpty;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => Size / PixelsPerUnit;

    public override string ToString() => Name;
}
