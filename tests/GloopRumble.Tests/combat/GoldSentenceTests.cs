using GloopRumble.Combat;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Tests.Combat;

/// <summary>The gold popup's sentence follows the language and the amount shown, and is written once for each.</summary>
public sealed class GoldSentenceTests
{
    [Fact]
    public void The_same_language_and_amount_text_give_the_same_sentence()
    {
        var gold = new GoldSentence();

        var first = gold.Of(TextTable.English, 1234);

        Assert.Equal("gold +1.23K", first);
        Assert.Same(first, gold.Of(TextTable.English, 1234));
        // A different amount that reads the same is the same sentence.
        Assert.Same(first, gold.Of(TextTable.English, 1234.5));
    }

    [Fact]
    public void A_new_language_or_amount_writes_the_sentence_again()
    {
        var gold = new GoldSentence();
        gold.Of(TextTable.English, 1234);

        Assert.Equal("oro +1.23K", gold.Of(TextTable.For(game_language.spanish), 1234));
        Assert.Equal("oro +2K", gold.Of(TextTable.For(game_language.spanish), 2000));
        Assert.Equal("gold +2K", gold.Of(TextTable.English, 2000));
        Assert.Equal("gold +0", gold.Of(TextTable.English, 0));
    }
}
