namespace GloopRumble.Engine;

/// <summary>A widget that draws something in its rectangle: an image or a label.</summary>
public abstract class Graphic : Component
{
    private RectLayout? _layout;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here; a graphic that is not a target lets touches through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The layout on the same object; a graphic without one has no rectangle and is not drawn.</summary>
    public RectLayout? Layout => _layout ??= Owner.GetComponent<RectLayout>();
}
