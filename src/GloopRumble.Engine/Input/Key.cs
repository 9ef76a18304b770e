namespace GloopRumble.Engine;

/// <summary>
/// The controls the game listens to besides the pointer. The desktop binds keyboard keys and gamepad
/// buttons to them (the player may rebind every one) and reports each as held or not.
/// </summary>
public enum Key
{
    /// <summary>Walk left, as holding the left direction button does.</summary>
    Left,

    /// <summary>Walk right, as holding the right direction button does.</summary>
    Right,

    /// <summary>Auto-play on or off, where it is unlocked.</summary>
    AutoPlay,

    /// <summary>The first skill (the punch).</summary>
    Skill1,

    /// <summary>The second skill (the thunder).</summary>
    Skill2,

    /// <summary>Close the window in front.</summary>
    CloseWindow,

    /// <summary>Move the focus to the next button of the window in front.</summary>
    NextButton,

    /// <summary>Move the focus to the previous button of the window in front.</summary>
    PreviousButton,

    /// <summary>Press the button that has the focus.</summary>
    PressButton,
}
