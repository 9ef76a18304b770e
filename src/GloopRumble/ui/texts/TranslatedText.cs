using GloopRumble.Engine;

namespace GloopRumble.Ui.Texts;

/// <summary>
/// A label's (or a world text's) text as a key of the text table and the values in its holes, so a
/// change of language writes it again at once. A text written over it some other way (a plain number)
/// is left alone and the key forgotten.
/// </summary>
public sealed class TranslatedText : Component
{
    private string[] _values = [];
    private string? _written;

    /// <summary>What the label shows now, or null once something else wrote over it.</summary>
    public TextKey? Key { get; private set; }

    /// <summary>Writes the key's text in the scene's language, its holes filled with <paramref name="values"/>.</summary>
    public void Show(TextKey key, params ReadOnlySpan<string> values)
    {
        Key = key;
        _values = values.ToArray();
        Write();
    }

    /// <summary>Writes the text again in the language the scene speaks now.</summary>
    public void Rewrite()
    {
        if (Key is null)
        {
            return;
        }
        if (Current != _written)
        {
            Key = null;
            return;
        }
        Write();
    }

    private void Write()
    {
        _written = Texts.Format(Key!.Value, _values);
        Current = _written;
    }

    private TextTable Texts => language.TextsOf(Scene);

    private string Current
    {
        get => Owner.GetComponent<Label>()?.Text ?? Owner.GetComponent<TextMesh>()?.Text ?? "";
        set
        {
            if (Owner.GetComponent<Label>() is { } label)
            {
                label.Text = value;
            }
            else if (Owner.GetComponent<TextMesh>() is { } mesh)
            {
                mesh.Text = value;
            }
        }
    }
}
