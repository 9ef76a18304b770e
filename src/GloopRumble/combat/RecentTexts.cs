using GloopRumble.Core;

namespace GloopRumble.Combat;

/// <summary>
/// The texts of the last few numbers a popup showed, by kind (a bare number, regained hit points): a
/// fight hits for the same amounts again and again, and each would write a new text.
/// </summary>
internal sealed class RecentTexts
{
    public const int Plain = 0;
    public const int Regained = 1;

    private const int Kept = 16;

    private readonly double[] _values = new double[Kept];
    private readonly int[] _kinds = new int[Kept];
    private readonly string?[] _texts = new string?[Kept];
    private int _next;

    /// <summary>The number's text of that kind (regained hit points with a plus sign), written only when none is kept.</summary>
    public string Of(double value, int kind) =>
        Find(value, kind) ?? Keep(value, kind, kind == Regained ? "+" + NumberText.ShortScale(value) : NumberText.ShortScale(value));

    /// <summary>The text kept for the number of that kind; null when none is.</summary>
    private string? Find(double value, int kind)
    {
        for (var i = 0; i < Kept; i++)
        {
            if (_texts[i] is { } text && _kinds[i] == kind && _values[i].Equals(value))
            {
                return text;
            }
        }
        return null;
    }

    /// <summary>Keeps a number's text in place of the oldest, and returns it.</summary>
    private string Keep(double value, int kind, string text)
    {
        (_values[_next], _kinds[_next], _texts[_next]) = (value, kind, text);
        _next = (_next + 1) % Kept;
        return text;
    }
}
