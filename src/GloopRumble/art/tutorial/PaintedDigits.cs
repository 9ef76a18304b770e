using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Art.Tutorial;

/// <summary>
/// Chunky hand-drawn numbers for pictures, the way the damage and gold popups look in play: each
/// character is a few strokes in a box 10 wide and 16 tall, drawn in colour over a wider ink stroke.
/// </summary>
internal static class PaintedDigits
{
    private const float BoxWidth = 10f;
    private const float BoxHeight = 16f;
    private const float Spacing = 3.5f;

    private static readonly Dictionary<char, Vector2[][]> Strokes = new()
    {
        ['0'] = [[new(2f, 0f), new(8f, 0f), new(10f, 3f), new(10f, 13f), new(8f, 16f), new(2f, 16f), new(0f, 13f), new(0f, 3f), new(2f, 0f)]],
        ['1'] = [[new(2f, 3.5f), new(6f, 0f), new(6f, 16f)]],
        ['2'] = [[new(0f, 3f), new(2.5f, 0f), new(7.5f, 0f), new(10f, 3f), new(10f, 6f), new(0f, 16f), new(10f, 16f)]],
        ['3'] = [[new(0f, 0.5f), new(10f, 0.5f), new(4.5f, 7f), new(7.5f, 7f), new(10f, 10f), new(10f, 13f), new(7.5f, 16f), new(2.5f, 16f), new(0f, 13.5f)]],
        ['4'] = [[new(8f, 16f), new(8f, 0f), new(0f, 11f), new(10f, 11f)]],
        ['5'] = [[new(10f, 0f), new(1f, 0f), new(0f, 7f), new(6f, 6f), new(10f, 9f), new(10f, 13f), new(7.5f, 16f), new(2.5f, 16f), new(0f, 13.5f)]],
        ['6'] = [[new(9f, 0.5f), new(4f, 0f), new(0f, 6f), new(0f, 13f), new(2.5f, 16f), new(7.5f, 16f), new(10f, 13f), new(10f, 10f), new(7.5f, 7f), new(2.5f, 7f), new(0f, 10f)]],
        ['7'] = [[new(0f, 0f), new(10f, 0f), new(4f, 16f)]],
        ['8'] = [[new(5f, 7f), new(1f, 5f), new(1f, 2f), new(3f, 0f), new(7f, 0f), new(9f, 2f), new(9f, 5f), new(5f, 7f), new(0f, 10f), new(0f, 14f), new(2f, 16f), new(8f, 16f), new(10f, 14f), new(10f, 10f), new(5f, 7f)]],
        ['9'] = [[new(1f, 15.5f), new(6f, 16f), new(10f, 10f), new(10f, 3f), new(7.5f, 0f), new(2.5f, 0f), new(0f, 3f), new(0f, 6f), new(2.5f, 9f), new(7.5f, 9f), new(10f, 6f)]],
        ['+'] = [[new(0f, 8f), new(10f, 8f)], [new(5f, 3f), new(5f, 13f)]],
    };

    /// <summary>
    /// Writes <paramref name="text"/> (digits and '+') with its top-left corner at (<paramref name="x"/>,
    /// <paramref name="y"/>), <paramref name="height"/> pixels tall.
    /// </summary>
    public static SpriteRecipe Number(this SpriteRecipe recipe, string text, float x, float y, float height, Color color)
    {
        var scale = height / BoxHeight;
        var width = height * 0.22f;
        // Every ink stroke first, so no outline cuts across the colour of a neighbouring stroke.
        Draw(recipe, text, x, y, scale, width + (2f * ArtDirection.FineInkWidth), ArtDirection.Ink);
        Draw(recipe, text, x, y, scale, width, color);
        return recipe;
    }

    /// <summary>How wide a number comes out at a height, for centring it.</summary>
    public static float WidthOf(string text, float height) =>
        text.Length == 0 ? 0f : ((text.Length * BoxWidth) + ((text.Length - 1) * Spacing)) * height / BoxHeight;

    private static void Draw(SpriteRecipe recipe, string text, float x, float y, float scale, float width, Color color)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!Strokes.TryGetValue(text[i], out var strokes))
            {
                throw new ArgumentException($"Painted numbers have no character '{text[i]}'", nameof(text));
            }
            var left = x + (i * (BoxWidth + Spacing) * scale);
            foreach (var stroke in strokes)
            {
                var points = new Vector2[stroke.Length];
                for (var p = 0; p < stroke.Length; p++)
                {
                    points[p] = new Vector2(left + (stroke[p].X * scale), y + (stroke[p].Y * scale));
                }
                recipe.Polyline(points, width, color);
            }
        }
    }
}
