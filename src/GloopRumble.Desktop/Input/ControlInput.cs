using Raylib_cs;

namespace GloopRumble.Desktop.Input;

/// <summary>One thing a control can be bound to: a keyboard key or a gamepad button.</summary>
internal readonly record struct ControlInput(KeyboardKey Key, GamepadButton? Button)
{
    /// <summary>The gamepad buttons by the names settings.json gives them, as on a common pad's face.</summary>
    public static readonly IReadOnlyDictionary<string, GamepadButton> PadNames = new Dictionary<string, GamepadButton>(StringComparer.OrdinalIgnoreCase)
    {
        ["pad_up"] = GamepadButton.LeftFaceUp,
        ["pad_down"] = GamepadButton.LeftFaceDown,
        ["pad_left"] = GamepadButton.LeftFaceLeft,
        ["pad_right"] = GamepadButton.LeftFaceRight,
        ["pad_a"] = GamepadButton.RightFaceDown,
        ["pad_b"] = GamepadButton.RightFaceRight,
        ["pad_x"] = GamepadButton.RightFaceLeft,
        ["pad_y"] = GamepadButton.RightFaceUp,
        ["pad_lb"] = GamepadButton.LeftTrigger1,
        ["pad_lt"] = GamepadButton.LeftTrigger2,
        ["pad_rb"] = GamepadButton.RightTrigger1,
        ["pad_rt"] = GamepadButton.RightTrigger2,
        ["pad_back"] = GamepadButton.MiddleLeft,
        ["pad_start"] = GamepadButton.MiddleRight,
        ["pad_left_stick"] = GamepadButton.LeftThumb,
        ["pad_right_stick"] = GamepadButton.RightThumb,
    };

    public static ControlInput Of(KeyboardKey key) => new(key, null);

    public static ControlInput Of(GamepadButton button) => new(KeyboardKey.Null, button);

    /// <summary>
    /// A key by its name ("Left", "A", "Space", "One", "Kp1", "Enter", "F11": the names of Raylib's
    /// keyboard keys, in any case) or a gamepad button by one of <see cref="PadNames"/>.
    /// </summary>
    public static bool TryParse(string? name, out ControlInput input)
    {
        input = default;
        var text = name?.Trim();
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        if (PadNames.TryGetValue(text, out var button))
        {
            input = Of(button);
            return true;
        }
        // Names only: a number would name any key code at all.
        if (!char.IsLetter(text[0]) || !Enum.TryParse<KeyboardKey>(text, ignoreCase: true, out var key)
            || key == KeyboardKey.Null || !Enum.IsDefined(key))
        {
            return false;
        }
        input = Of(key);
        return true;
    }

    public override string ToString() =>
        Button is { } button ? PadNames.First(pair => pair.Value == button).Key : Key.ToString();
}
