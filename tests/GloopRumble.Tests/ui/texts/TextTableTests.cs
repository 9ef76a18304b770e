/*
 * Holds the English and Spanish text tables to each other and to the key enum: each key needs a
 * text that is not blank in both, with matching numbered holes, and each template must fill
 * completely. Both tests reduce a template to its sorted, distinct hole numbers through Holes.
 */
using System.Text.RegularExpressions;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Tests.Ui.Texts;

public sealed partial class TextTableTests
{
    [Fact]
    public void Every_key_has_a_text_in_both_languages_with_the_same_holes()
    {
        foreach (var key in Enum.GetValues<TextKey>())
        {
            foreach (var language in Enum.GetValues<game_language>())
            {
                var texts = TextTable.For(language).Texts;
                Assert.True(texts.TryGetValue(key, out var text) && !string.IsNullOrWhiteSpace(text), $"{language} has no text for {key}");
            }
            // Holes may stand in another order in a translation: "{1} of {0}" and "{0}: {1}" both
            // give 0, 1. A dropped or added number fails.
            Assert.Equal(Holes(EnglishTexts.Table[key]), Holes(SpanishTexts.Table[key]));
        }
        // Every key was found above, so an equal count also rules out entries beyond the enum.
        Assert.Equal(Enum.GetValues<TextKey>().Length, EnglishTexts.Table.Count);
        Assert.Equal(Enum.GetValues<TextKey>().Length, SpanishTexts.Table.Count);
    }

    [Fact]
    public void A_template_is_filled_with_numbers_written_the_same_in_both_languages()
    {
        foreach (var language in Enum.GetValues<game_language>())
        {
            var texts = TextTable.For(language);
            foreach (var (key, template) in texts.Texts)
            {
                var holes = Holes(template);
                var filled = texts.Format(key, [.. holes.Select(static hole => "1.5")]);
                Assert.DoesNotContain("{", filled, StringComparison.Ordinal);
                // Holes counts a repeated number once, so "{0} {0}" would give one hole but two
                // matches and fail.
                Assert.Equal(holes.Length, Regex.Count(filled, @"1\.5"));
            }
        }
    }

    // The numbered holes of a template, in order of number, each once.
    private static int[] Holes(string template) =>
        [.. HolePattern().Matches(template).Select(static m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).Distinct().Order()];

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex HolePattern();
}
