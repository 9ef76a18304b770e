using GloopRumble.Core;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Combat;

/// <summary>
/// The gold popup's sentence, kept while the language and the amount's text stay the same: the kills
/// of a stage pay the same gold again and again, and each would write the sentence anew.
/// </summary>
internal sealed class GoldSentence
{
    private TextTable? _texts;
    private string _amount = "";
    private string _sentence = "";

    public string Of(TextTable texts, double gold)
    {
        var amount = NumberText.ShortScale(gold, _amount);
        if (!ReferenceEquals(texts, _texts) || !ReferenceEquals(amount, _amount))
        {
            (_texts, _amount, _sentence) = (texts, amount, texts.Format(TextKey.PopupGold, amount));
        }
        return _sentence;
    }
}
