using System.Numerics;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Text;

/// <summary>Draws laid-out letters with the game font: shadow, then outline, then the letters in their run colours.</summary>
internal sealed class TextPainter
{
    // The outline is the letters stamped around a circle in the outline colour.
    private static readonly Vector2[] OutlineDirections = BuildDirections(8);

    private readonly Font _font;
    private readonly GlyphMetrics _metrics;

    public TextPainter(GameFont font)
    {
        _font = font.Font;
        _metrics = new GlyphMetrics(font.Font);
    }

    public IGlyphAdvance Advances => _metrics;

    /// <param name="glyphs">Letters laid out in layout pixels.</param>
    /// <param name="origin">Where the layout's origin lands on the screen.</param>
    /// <param name="scale">Screen pixels per layout pixel.</param>
    /// <param name="fontSize">The size the letters were laid out at, in layout pixels.</param>
    public void Draw(ReadOnlySpan<PlacedGlyph> glyphs, Vector2 origin, float scale, float fontSize, Engine.Color color,
        IReadOnlyList<TextRun> runs, in TextEffects effects)
    {
        var size = fontSize * scale;
        if (glyphs.IsEmpty || size < 0.5f)
        {
            return;
        }
        var stamps = 1;
        if (effects.ShadowOffset != Vector2.Zero && effects.ShadowColor.A > 0f)
        {
            Stamp(glyphs, origin + (effects.ShadowOffset * scale), scale, size, Paint.Tint(effects.ShadowColor, color.A));
            stamps++;
        }
        if (effects.OutlineWidth > 0f && effects.OutlineColor.A > 0f)
        {
            var tint = Paint.Tint(effects.OutlineColor, color.A);
            var reach = effects.OutlineWidth * scale;
            for (var d = 0; d < OutlineDirections.Length; d++)
            {
                Stamp(glyphs, origin + (OutlineDirections[d] * reach), scale, size, tint);
            }
            stamps += OutlineDirections.Length;
        }
        var area = 0f;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var glyph = glyphs[i];
            area += _metrics.AreaOf(glyph.Character);
            var run = glyph.Run >= 0 ? runs[glyph.Run].Color : null;
            var tint = run is { } own ? Paint.Tint(own, color.A) : Paint.Tint(color);
            Raylib.DrawTextCodepoint(_font, glyph.Character, origin + (glyph.Position * scale), size, tint);
        }
        FrameFigures.Count(stamps * glyphs.Length, stamps * area * size * size);
    }

    private void Stamp(ReadOnlySpan<PlacedGlyph> glyphs, Vector2 origin, float scale, float size, Raylib_cs.Color tint)
    {
        for (var i = 0; i < glyphs.Length; i++)
        {
            Raylib.DrawTextCodepoint(_font, glyphs[i].Character, origin + (glyphs[i].Position * scale), size, tint);
        }
    }

    private static Vector2[] BuildDirections(int count)
    {
        var directions = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / count);
            directions[i] = new Vector2(cos, sin);
        }
        return directions;
    }
}

/// <summary>The extras around a text, in layout pixels (y down).</summary>
internal readonly record struct TextEffects(float OutlineWidth, Engine.Color OutlineColor, Vector2 ShadowOffset, Engine.Color ShadowColor)
{
    public static TextEffects None => default;
}
