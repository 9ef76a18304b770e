/*
 * Checks how RichText.Parse splits a string with colour tags into the text to show and a list of
 * runs, each with a start, a length and a colour that is null outside the tags. Theory data
 * supplies well-formed and malformed strings, and the last test follows the same parsing through a
 * Label's Text property.
 */
namespace GloopRumble.Engine.Tests;

public sealed class RichTextTests
{
    private static readonly Color Red = Color.FromBytes(255, 0, 0);
    private static readonly Color Green = Color.FromBytes(0, 255, 0);
    private static readonly Color Cyan = Color.FromBytes(0, 255, 255, 255);
    private static readonly Color HalfBlue = Color.FromBytes(0, 0, 255, 128);

    /// <summary>
    /// Starts and lengths count the shown text, not the source: "Rebirth with " takes 13
    /// characters, "1.5K" 4 and the rest 12, line break included. Tags ignore case, an eighth-digit
    /// form adds alpha (80 in hex is 128), closing an inner tag brings back the outer colour, an
    /// unclosed tag colours to the end, and an empty text has no runs at all.
    /// </summary>
    public static TheoryData<string, string, TextRun[]> Cases => new()
    {
        { "plain", "plain", [new(0, 5, null)] },
        { "a<color=#ff0000>b</color>c", "abc", [new(0, 1, null), new(1, 1, Red), new(2, 1, null)] },
        { "Rebirth with <color=#00ffffff>1.5K</color> souls?\nSure", "Rebirth with 1.5K souls?\nSure", [new(0, 13, null), new(13, 4, Cyan), new(17, 12, null)] },
        { "<COLOR=#0000FF80>x</Color>", "x", [new(0, 1, HalfBlue)] },
        { "<color=#ff0000>a<color=#00ff00>b</color>c</color>", "abc", [new(0, 1, Red), new(1, 1, Green), new(2, 1, Red)] },
        { "<color=#ff0000>open to the end", "open to the end", [new(0, 15, Red)] },
        { "", "", [] },
    };

    /// <summary>An untagged text is one run over all of it, whatever its length.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(300)]
    public void An_untagged_text_is_one_run_of_its_length(int length)
    {
        var source = new string('7', length);

        Assert.Equal([new TextRun(0, length, null)], RichText.Parse(source).Runs);
        // A shorter text parsed in between must not alter what the first text gives when it is
        // parsed again.
        Assert.Equal([new TextRun(0, 3, null)], RichText.Parse("123").Runs);
        Assert.Equal([new TextRun(0, length, null)], RichText.Parse(source).Runs);
    }

    /// <summary>What is not a well-formed tag is text the player sees, never a crash.</summary>
    public static TheoryData<string> Malformed =>
    [
        "<color=#zzzzzz>x",
        "<color=#ff00>x",
        "<color=#ff0000",
        "<color=red>x",
        "</color>x",
        "1 < 2 > 0",
        "<",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Colour_tags_become_runs_over_the_shown_text(string source, string shown, TextRun[] runs)
    {
        var (text, parsed) = RichText.Parse(source);

        Assert.Equal(shown, text);
        Assert.Equal(runs, parsed);
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_tags_are_shown_as_they_are(string source)
    {
        var (text, runs) = RichText.Parse(source);

        Assert.Equal(source, text);
        Assert.Equal([new TextRun(0, source.Length, null)], runs);
    }

    [Fact]
    public void A_label_reads_its_tags_when_the_text_changes_and_not_when_the_same_text_comes_again()
    {
        Label label = null!;
        _ = new TestScene(scene => label = scene.Create("label").AddComponent<Label>());

        // No frame is run in this test, so ShownText and Runs must be right as soon as Text is
        // set.
        label.Text = "<color=#ff0000>9</color> gold";
        var version = label.TextVersion;
        Assert.Equal("9 gold", label.ShownText);
        Assert.Equal(Red, label.Runs[0].Color);

        label.Text = "<color=#ff0000>9</color> gold";
        Assert.Equal(version, label.TextVersion);

        label.Text = "10 gold";
        Assert.True(label.TextVersion > version);
        Assert.Equal([new TextRun(0, 7, null)], label.Runs);
    }
}
