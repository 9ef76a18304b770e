using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Art.Tutorial;

/// <summary>Draws a whole sprite of the catalog into a bigger picture, so the pictures show the very art of the game.</summary>
internal static class Stamp
{
    /// <summary>Adds every shape of the sprite, its top-left corner at (<paramref name="x"/>, <paramref name="y"/>), scaled.</summary>
    public static SpriteRecipe Picture(this SpriteRecipe recipe, Sprite sprite, float x, float y, float scale = 1f)
    {
        var offset = new Vector2(x, y);
        foreach (var shape in sprite.Recipe.Shapes)
        {
            recipe.Add(new PlacedShape(shape, offset, scale));
        }
        return recipe;
    }

    /// <summary>Like <see cref="Picture"/>, with the sprite's box centred on a point.</summary>
    public static SpriteRecipe PictureCentred(this SpriteRecipe recipe, Sprite sprite, float centreX, float centreY, float scale = 1f) =>
        recipe.Picture(sprite, centreX - (sprite.Width * scale / 2f), centreY - (sprite.Height * scale / 2f), scale);
}
