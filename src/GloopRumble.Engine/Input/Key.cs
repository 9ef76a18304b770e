namespace GloopRumble.Engine;

/// <summary>The keys the game listens to; the desktop maps the keyboard onto them.</summary>
public enum Key
{
    Left,
    Right,
    A,
    D,
    Space,
    Digit1,
    Digit2,
    Escape,
    F11,
}
