namespace GloopRumble.Engine;

/// <summary>
/// Makes a widget pressable. A click is a pointer press and release both on this button, while it is
/// interactable, without the press having turned into a scroll. A button that is not interactable
/// still stops the pointer but its object gets no pointer events: a greyed-out button does nothing.
/// The button takes the pointer through a raycast target on its object or below it.
/// </summary>
public sealed class Button : Component
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                IsPressed = false;
            }
        }
    }

    public ClickEvent OnClick { get; } = new();

    public Color NormalTint { get; set; } = Color.White;

    public Color HighlightedTint { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public ButtonState State =>
        !_interactable ? ButtonState.Disabled
        : IsPressed && IsPointerOver ? ButtonState.Pressed
        : IsPointerOver ? ButtonState.Highlighted
        : ButtonState.Normal;

    /// <summary>The tint for the current state, multiplied into the colour of the button's image.</summary>
    public Color Tint => State switch
    {
        ButtonState.Highlighted => HighlightedTint,
        ButtonState.Pressed => PressedTint,
        ButtonState.Disabled => DisabledTint,
        _ => NormalTint,
    };

    internal bool IsPointerOver { get; set; }

    internal bool IsPressed { get; set; }

    /// <summary>Calls every click listener, each inside the guard that logs a failure and goes on.</summary>
    internal void Click()
    {
        var listeners = OnClick.Listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            Scene.Lifecycle.Guard(this, nameof(OnClick), static (_, listener) => listener(), listeners[i]);
        }
    }

    protected internal override void OnDisable()
    {
        IsPointerOver = false;
        IsPressed = false;
    }
}
