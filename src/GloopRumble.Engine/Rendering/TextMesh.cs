namespace GloopRumble.Engine;

/// <summary>
/// Text placed in the world, such as the numbers that float up from a hit. The object's position is
/// the text's anchor: the horizontal middle, left end or right end of the line (by
/// <see cref="Alignment"/>), and the vertical middle of the text.
/// </summary>
/// <remarks>
/// One line is <see cref="FontSize"/> × <see cref="WorldUnitsPerFontSize"/> world units tall, so font
/// size 4 gives lines 0.4 units high, 40 pixels under a camera that shows 100 pixels per unit. The
/// object's scale multiplies that. Line breaks ("\n") start new lines.
/// </remarks>
public sealed class TextMesh : Component
{
    public const float WorldUnitsPerFontSize = 0.1f;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 4f;

    public Color Color { get; set; } = Color.White;

    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Center;

    public string SortingLayer { get; set; } = SortingLayers.Default;

    /// <summary>Within a layer, higher orders draw over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>An edge around each letter; its width is in world units.</summary>
    public Outline? Outline { get; set; }

    /// <summary>The height of one line in world units, before the object's scale.</summary>
    public float LineHeight => FontSize * WorldUnitsPerFontSize;
}
