using Raylib_cs;

namespace GloopRumble.Desktop.Text;

/// <summary>How far each letter moves the pen, per pixel of font size.</summary>
internal interface IGlyphAdvance
{
    float AdvanceOf(char character);
}

/// <summary>The advances of the game font's letters, read once from its glyph table.</summary>
internal sealed class GlyphMetrics : IGlyphAdvance
{
    private readonly Dictionary<char, float> _advances = [];
    private readonly Dictionary<char, float> _areas = [];
    private readonly float _fallback;

    public unsafe GlyphMetrics(Font font)
    {
        var baseSize = Math.Max(1, font.BaseSize);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Recs[i].Width;
            if (glyph.Value is >= 0 and <= char.MaxValue)
            {
                _advances[(char)glyph.Value] = advance / baseSize;
                var rect = font.Recs[i];
                _areas[(char)glyph.Value] = (rect.Width + (2f * font.GlyphPadding)) * (rect.Height + (2f * font.GlyphPadding)) / (baseSize * baseSize);
            }
        }
        // A letter the font lacks is drawn as its '?', so it takes that room.
        _fallback = _advances.GetValueOrDefault('?', 0.5f);
    }

    /// <summary>The pixels a letter's quad covers, per square pixel of font size.</summary>
    public float AreaOf(char character) => _areas.GetValueOrDefault(character, 1f);

    public float AdvanceOf(char character) => _advances.TryGetValue(character, out var advance) ? advance : _fallback;
}
