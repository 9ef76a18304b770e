using System.Numerics;
using System.Runtime.InteropServices;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Text;

/// <summary>One letter placed by <see cref="TextLayout"/>: its top-left corner and the colour run it belongs to (−1: none).</summary>
internal readonly record struct PlacedGlyph(char Character, Vector2 Position, int Run);

/// <summary>
/// Lays text out in a box: lines break at line breaks and, when wrapping, at the last space or after
/// the last folder separator that keeps a line inside the box's width (so a path breaks between its
/// folders; a word longer than the whole width is broken where it must be). Each line is aligned on
/// its own; the block of lines is aligned in the box's height. A box of zero size aligns around its
/// corner, which is how world text hangs on its anchor.
/// </summary>
internal static class TextLayout
{
    /// <summary>Distance from one line's top to the next, per pixel of font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>Replaces the contents of <paramref name="into"/> with the placed letters (spaces left out) and returns the block's size.</summary>
    public static Vector2 Layout(string text, IReadOnlyList<TextRun> runs, float fontSize, Vector2 box, bool wrap,
        HorizontalAlignment horizontal, VerticalAlignment vertical, IGlyphAdvance advances, List<PlacedGlyph> into)
    {
        into.Clear();
        var lineHeight = fontSize * LineSpacing;
        var lines = 0;
        var widest = 0f;
        var runCursor = 0;
        var paragraphStart = 0;
        while (paragraphStart <= text.Length)
        {
            var paragraphEnd = text.IndexOf('\n', paragraphStart);
            if (paragraphEnd < 0)
            {
                paragraphEnd = text.Length;
            }
            var lineStart = paragraphStart;
            var lastSpace = -1;
            var afterSeparator = -1;
            var width = 0f;
            for (var i = paragraphStart; i < paragraphEnd; i++)
            {
                var character = text[i];
                var advance = advances.AdvanceOf(character) * fontSize;
                if (character == ' ')
                {
                    lastSpace = i;
                }
                else if (wrap && i > lineStart && width + advance > box.X)
                {
                    // The later of the last space and the last folder separator, which stays on its line.
                    var lastBreak = Math.Max(lastSpace, afterSeparator);
                    var breakAt = lastBreak > lineStart ? lastBreak : i;
                    widest = MathF.Max(widest, EmitLine(text, lineStart, breakAt, lines++ * lineHeight, fontSize, box.X, horizontal, runs,
                        ref runCursor, advances, into));
                    lineStart = breakAt == lastSpace ? breakAt + 1 : breakAt;
                    (lastSpace, afterSeparator) = (-1, -1);
                    width = MeasureRaw(text, lineStart, i, fontSize, advances);
                }
                if (character is '/' or '\\')
                {
                    afterSeparator = i + 1;
                }
                width += advance;
            }
            widest = MathF.Max(widest, EmitLine(text, lineStart, paragraphEnd, lines++ * lineHeight, fontSize, box.X, horizontal, runs,
                ref runCursor, advances, into));
            paragraphStart = paragraphEnd + 1;
        }

        var height = lines * lineHeight;
        var shift = vertical switch
        {
            VerticalAlignment.Top => 0f,
            VerticalAlignment.Bottom => box.Y - height,
            _ => (box.Y - height) * 0.5f,
        };
        if (shift != 0f)
        {
            var placed = CollectionsMarshal.AsSpan(into);
            for (var i = 0; i < placed.Length; i++)
            {
                placed[i] = placed[i] with { Position = placed[i].Position + new Vector2(0f, shift) };
            }
        }
        return new Vector2(widest, height);
    }

    /// <summary>Where placed letters begin and end along a line, in layout pixels: from the first one's left to the last one's advance.</summary>
    public static (float Left, float Right) HorizontalExtent(ReadOnlySpan<PlacedGlyph> glyphs, float fontSize, IGlyphAdvance advances)
    {
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var x = glyphs[i].Position.X;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + (advances.AdvanceOf(glyphs[i].Character) * fontSize));
        }
        return glyphs.IsEmpty ? (0f, 0f) : (left, right);
    }

    /// <summary>Width of a stretch of text, trailing spaces left out.</summary>
    public static float Measure(string text, int start, int end, float fontSize, IGlyphAdvance advances)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }
        return MeasureRaw(text, start, end, fontSize, advances);
    }

    private static float MeasureRaw(string text, int start, int end, float fontSize, IGlyphAdvance advances)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += advances.AdvanceOf(text[i]) * fontSize;
        }
        return width;
    }

    private static float EmitLine(string text, int start, int end, float top, float fontSize, float boxWidth,
        HorizontalAlignment horizontal, IReadOnlyList<TextRun> runs, ref int runCursor, IGlyphAdvance advances, List<PlacedGlyph> into)
    {
        var width = Measure(text, start, end, fontSize, advances);
        var x = horizontal switch
        {
            HorizontalAlignment.Left => 0f,
            HorizontalAlignment.Right => boxWidth - width,
            _ => (boxWidth - width) * 0.5f,
        };
        for (var i = start; i < end; i++)
        {
            var character = text[i];
            if (character != ' ' && character != '\r')
            {
                into.Add(new PlacedGlyph(character, new Vector2(x, top), RunAt(runs, i, ref runCursor)));
            }
            x += advances.AdvanceOf(character) * fontSize;
        }
        return width;
    }

    // Letters are visited in order, so the run cursor only ever moves forward.
    private static int RunAt(IReadOnlyList<TextRun> runs, int index, ref int cursor)
    {
        while (cursor < runs.Count && runs[cursor].Start + runs[cursor].Length <= index)
        {
            cursor++;
        }
        return cursor < runs.Count && runs[cursor].Start <= index ? cursor : -1;
    }
}
