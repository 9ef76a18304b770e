namespace GloopRumble.Ui.Texts;

/// <summary>
/// A text a builder puts on a widget: a key of the text table and the values in its holes (numbers,
/// already written). The widget writes it in the scene's language and again at every change of language.
/// </summary>
public readonly record struct Caption(TextKey Key, string[] Values)
{
    public static implicit operator Caption(TextKey key) => new(key, []);

    /// <summary>A template with its holes filled: <c>Caption.Of(TextKey.X, "3")</c>.</summary>
    public static Caption Of(TextKey key, params string[] values) => new(key, values);
}
