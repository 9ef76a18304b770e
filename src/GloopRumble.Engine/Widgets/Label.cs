using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// A text in a widget's rectangle. The text may carry colour tags (see <see cref="RichText"/>); they
/// are read once, when the text changes. <see cref="TextVersion"/> goes up whenever the glyphs would
/// be laid out differently, so the renderer lays a label out again only then.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private string _shownText = "";
    private IReadOnlyList<TextRun> _runs = [];
    private float _fontSize = 24f;
    private bool _wordWrap = true;

    // A label rarely should swallow a touch meant for the button or the world behind it.
    public Label() => RaycastTarget = false;

    /// <summary>The text with its tags; setting the text it already has changes nothing.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
            {
                return;
            }
            _text = value;
            (_shownText, _runs) = RichText.Parse(value);
            TextVersion++;
        }
    }

    /// <summary>The text as shown: tags removed, line breaks kept.</summary>
    public string ShownText => _shownText;

    /// <summary>The colour runs of <see cref="ShownText"/>, end to end; a run without a colour takes <see cref="Graphic.Color"/>.</summary>
    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>Glyph height in the widget's own pixels; the layout's scale applies on top.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize != value)
            {
                _fontSize = value;
                TextVersion++;
            }
        }
    }

    /// <summary>Breaks lines at spaces to fit the rectangle's width; otherwise only at line breaks.</summary>
    public bool WordWrap
    {
        get => _wordWrap;
        set
        {
            if (_wordWrap != value)
            {
                _wordWrap = value;
                TextVersion++;
            }
        }
    }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Width in pixels of an outline drawn around every glyph; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Offset in pixels (y down) of a shadow copy drawn under the text; zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.5f);

    /// <summary>Rises whenever the text, the font size or the wrapping changes.</summary>
    public long TextVersion { get; private set; }
}
