using GloopRumble.Engine;

namespace GloopRumble.Ui.Texts;

/// <summary>How every drawn text is written from the table: the label keeps its key for a change of language.</summary>
public static class TextWriting
{
    public static void Show(this Label label, TextKey key, params ReadOnlySpan<string> values) =>
        Translation(label.Owner).Show(key, values);

    public static void Show(this Label label, Caption caption) => Translation(label.Owner).Show(caption.Key, caption.Values);

    public static void Show(this TextMesh text, TextKey key, params ReadOnlySpan<string> values) =>
        Translation(text.Owner).Show(key, values);

    private static TranslatedText Translation(SceneObject owner) =>
        owner.GetComponent<TranslatedText>() ?? owner.AddComponent<TranslatedText>();
}
