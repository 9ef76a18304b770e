using System.Globalization;

namespace GloopRumble.Ui.Texts;

/// <summary>
/// The texts of one language, by key. A text with numbered holes ("{0} min") is a template that
/// <see cref="Format"/> fills; numbers go in already written, in the one format they have in every
/// language (invariant digits, a point before the decimals).
/// </summary>
public sealed class TextTable
{
    private static readonly TextTable EnglishTable = new(game_language.english, EnglishTexts.Table);
    private static readonly TextTable SpanishTable = new(game_language.spanish, SpanishTexts.Table);

    private readonly IReadOnlyDictionary<TextKey, string> _texts;

    private TextTable(game_language language, IReadOnlyDictionary<TextKey, string> texts)
    {
        Language = language;
        _texts = texts;
    }

    public game_language Language { get; }

    public static TextTable English => EnglishTable;

    /// <summary>Every text of the language by its key: what the checks of the table read.</summary>
    public IReadOnlyDictionary<TextKey, string> Texts => _texts;

    /// <summary>The table of a language; a value that names none reads in English.</summary>
    public static TextTable For(game_language language) => language == game_language.spanish ? SpanishTable : EnglishTable;

    /// <summary>The text as the table holds it; a key the language lacks reads in English, then as its name.</summary>
    public string this[TextKey key] =>
        _texts.TryGetValue(key, out var text) ? text
        : EnglishTexts.Table.TryGetValue(key, out var english) ? english
        : key.ToString();

    /// <summary>The template of <paramref name="key"/> with its holes filled, in order.</summary>
    public string Format(TextKey key, params ReadOnlySpan<string> values) =>
        values.Length == 0 ? this[key] : string.Format(CultureInfo.InvariantCulture, this[key], values.ToArray());
}
