/*
 * Checks where TextLayout puts letters: wrapping, alignment, colour runs and the size it reports.
 * The Monospace font makes each letter 10 wide at the test size, so an expected x is a count of
 * characters times 10. Most tests go through the Layout helper, which fixes top alignment and no
 * colour runs, and then Lines, which turns the placed glyphs back into rows of text. Spaces take
 * up width but place no glyph, so expected words run together.
 */
using System.Numerics;
using GloopRumble.Desktop.Text;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Desktop;

public sealed class TextLayoutTests
{
    // Every letter one font size wide, so positions are easy to read: at size 10, x = 10 per letter.
    private sealed class Monospace : IGlyphAdvance
    {
        public float AdvanceOf(char character) => 1f;
    }

    private const float Size = 10f;
    /// <summary>
    /// Built from the layout's own spacing constant, so the vertical expectations follow if that
    /// changes.
    /// </summary>
    private const float Line = Size * TextLayout.LineSpacing;

    private static readonly Monospace Advances = new();

    [Fact]
    public void Words_wrap_at_the_last_space_that_fits_and_the_space_is_dropped()
    {
        // "one two" is 7 characters, 70 wide, and fits in 75; adding " three" would make 130.
        var glyphs = Layout("one two three", new Vector2(75, 100), wrap: true, HorizontalAlignment.Left);
        var lines = Lines(glyphs);

        Assert.Equal(["onetwo", "three"], lines.Select(l => l.Text));
        Assert.Equal([0f, 0f], lines.Select(l => l.Left));
        // The space has no glyph, so index 3 is the "t" of "two", the fifth character, at 4 × 10 =
        // 40.
        Assert.Equal(40f, glyphs[3].Position.X); // the space inside a line keeps its room
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_start_lines()
    {
        var lines = Lines(Layout("one two three\nfour", new Vector2(30, 100), wrap: false, HorizontalAlignment.Left));

        Assert.Equal(["onetwothree", "four"], lines.Select(l => l.Text)); // spaces take room but place no letter
    }

    [Fact]
    public void A_word_wider_than_the_box_is_broken_where_it_must_be()
    {
        // A width of 30 holds three letters. The rest, "gh", does not share its line with "ij", as
        // "gh ij" would need 50.
        var lines = Lines(Layout("abcdefgh ij", new Vector2(30, 100), wrap: true, HorizontalAlignment.Left));

        Assert.Equal(["abc", "def", "gh", "ij"], lines.Select(l => l.Text));
    }

    [Fact]
    public void A_path_breaks_after_a_folder_separator_never_inside_a_name()
    {
        // "to /home/" is 90 wide and "ann/" more would make 130, over the 120 allowed.
        // "ann/exports/" is exactly 120, so a line that just fills the box still fits.
        var lines = Lines(Layout("to /home/ann/exports/save.gloop", new Vector2(120, 100), wrap: true, HorizontalAlignment.Left));

        Assert.Equal(["to/home/", "ann/exports/", "save.gloop"], lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, 0f)]
    [InlineData(HorizontalAlignment.Center, 35f)]
    [InlineData(HorizontalAlignment.Right, 70f)]
    public void Each_line_is_aligned_without_its_trailing_space(HorizontalAlignment alignment, float left)
    {
        // The letters are 30 wide, so centred they start at (100 - 30) / 2 = 35. Counting the
        // space would give 30, and 60 instead of 70 on the right.
        var lines = Lines(Layout("abc ", new Vector2(100, 100), wrap: true, alignment));

        Assert.Equal(left, Assert.Single(lines).Left);
    }

    [Theory]
    [InlineData(VerticalAlignment.Top, 0f)]
    [InlineData(VerticalAlignment.Middle, (100f - (2f * Line)) / 2f)]
    [InlineData(VerticalAlignment.Bottom, 100f - (2f * Line))]
    public void The_block_of_lines_is_aligned_in_the_box_height(VerticalAlignment alignment, float top)
    {
        var glyphs = new List<PlacedGlyph>();
        var size = TextLayout.Layout("ab\ncd", [], Size, new Vector2(100, 100), wrap: true, HorizontalAlignment.Left, alignment, Advances, glyphs);

        Assert.Equal(new Vector2(20f, 2f * Line), size);
        Assert.Equal(top, glyphs[0].Position.Y, 3);
        // The line break places no glyph, so index 2 is "c", the first letter of the second line.
        Assert.Equal(top + Line, glyphs[2].Position.Y, 3);
    }

    [Fact]
    public void A_zero_box_hangs_the_text_around_its_anchor()
    {
        var glyphs = new List<PlacedGlyph>();
        // With no width to fill, centring gives (0 - 40) / 2 = -20, and the height of one line is
        // halved the same way.
        TextLayout.Layout("abcd", [], Size, Vector2.Zero, wrap: false, HorizontalAlignment.Center, VerticalAlignment.Middle, Advances, glyphs);

        Assert.Equal(new Vector2(-20f, -Line / 2f), glyphs[0].Position);
    }

    [Fact]
    public void Letters_carry_their_colour_run_across_wrapped_lines()
    {
        var red = new Color(1f, 0f, 0f);
        // The red run starts at the space after "gold" and takes in "12 K"; the wrap falls at that
        // space, as "gold 12" needs 70 of the 60 available. A glyph's Run is an index into this
        // array.
        TextRun[] runs = [new(0, 4, null), new(4, 5, red), new(9, 2, null)];
        var glyphs = new List<PlacedGlyph>();
        TextLayout.Layout("gold 12 K!", runs, Size, new Vector2(60, 100), wrap: true, HorizontalAlignment.Left, VerticalAlignment.Top,
            Advances, glyphs);

        Assert.Equal("gold12K!", new string([.. glyphs.Select(g => g.Character)]));
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 2], glyphs.Select(g => g.Run));
    }

    [Fact]
    public void Empty_text_places_nothing()
    {
        // The list starts with a leftover glyph to show that Layout clears it even when there is
        // nothing to place.
        var glyphs = new List<PlacedGlyph> { new('x', Vector2.Zero, -1) };
        var size = TextLayout.Layout("", [], Size, new Vector2(100, 100), wrap: true, HorizontalAlignment.Left, VerticalAlignment.Top, Advances, glyphs);

        Assert.Empty(glyphs);
        Assert.Equal(0f, size.X);
    }

    private static List<PlacedGlyph> Layout(string text, Vector2 box, bool wrap, HorizontalAlignment alignment)
    {
        var glyphs = new List<PlacedGlyph>();
        TextLayout.Layout(text, [], Size, box, wrap, alignment, VerticalAlignment.Top, Advances, glyphs);
        return glyphs;
    }

    /// <summary>
    /// Letters of one line share exactly the same Y, which makes it usable as a key. GroupBy keeps
    /// the order in which keys first appear, so lines come out in the order they were placed.
    /// </summary>
    private static List<(string Text, float Left)> Lines(List<PlacedGlyph> glyphs) =>
        [.. glyphs.GroupBy(g => g.Position.Y).Select(line => (new string([.. line.Select(g => g.Character)]), line.Min(g => g.Position.X)))];
}
