namespace GloopRumble.Engine;

/// <summary>How a button looks right now; the renderer tints its image by it.</summary>
public enum ButtonState
{
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>Pressed, with the pointer still over it.</summary>
    Pressed,

    /// <summary>Not interactable.</summary>
    Disabled,
}
