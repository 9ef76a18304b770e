using System.Text.Json;
using GloopRumble.Engine;
using GloopRumble.Platform;
using Raylib_cs;

namespace GloopRumble.Desktop.Input;

/// <summary>
/// Which keys and gamepad buttons work each control: the defaults, or settings.json's "keys", an object
/// of control name → a key name or a list of them (<see cref="ControlInput.TryParse"/>). An entry
/// replaces that control's defaults; a bad entry (an unknown control, an unknown key, not a name or a
/// list of names) is one line in the log and the control keeps its defaults.
/// </summary>
internal sealed class ControlBindings
{
    /// <summary>Full screen is the window's, not the game's: it has no <see cref="Key"/>.</summary>
    public const string FullScreen = "full_screen";

    /// <summary>Every control by its settings name, with the game's key for it and its default inputs.</summary>
    public static readonly IReadOnlyList<(string Name, Key? Game, ControlInput[] Defaults)> Controls =
    [
        ("walk_left", Key.Left, [ControlInput.Of(KeyboardKey.Left), ControlInput.Of(KeyboardKey.A), ControlInput.Of(GamepadButton.LeftFaceLeft)]),
        ("walk_right", Key.Right, [ControlInput.Of(KeyboardKey.Right), ControlInput.Of(KeyboardKey.D), ControlInput.Of(GamepadButton.LeftFaceRight)]),
        ("auto_play", Key.AutoPlay, [ControlInput.Of(KeyboardKey.Space), ControlInput.Of(GamepadButton.RightFaceUp)]),
        ("skill_1", Key.Skill1, [ControlInput.Of(KeyboardKey.One), ControlInput.Of(KeyboardKey.Kp1), ControlInput.Of(GamepadButton.LeftTrigger1)]),
        ("skill_2", Key.Skill2, [ControlInput.Of(KeyboardKey.Two), ControlInput.Of(KeyboardKey.Kp2), ControlInput.Of(GamepadButton.RightTrigger1)]),
        ("close_window", Key.CloseWindow, [ControlInput.Of(KeyboardKey.Escape), ControlInput.Of(GamepadButton.RightFaceRight)]),
        ("next_button", Key.NextButton, [ControlInput.Of(KeyboardKey.Tab), ControlInput.Of(KeyboardKey.Down), ControlInput.Of(GamepadButton.LeftFaceDown)]),
        ("previous_button", Key.PreviousButton, [ControlInput.Of(KeyboardKey.Up), ControlInput.Of(GamepadButton.LeftFaceUp)]),
        ("press_button", Key.PressButton, [ControlInput.Of(KeyboardKey.Enter), ControlInput.Of(KeyboardKey.KpEnter), ControlInput.Of(GamepadButton.RightFaceDown)]),
        (FullScreen, null, [ControlInput.Of(KeyboardKey.F11)]),
    ];

    public static ControlBindings Default { get; } = new(Controls.ToDictionary(static c => c.Name, static c => c.Defaults));

    private readonly Dictionary<string, ControlInput[]> _inputs;

    private ControlBindings(Dictionary<string, ControlInput[]> inputs) => _inputs = inputs;

    /// <summary>The inputs bound to a control, by its settings name.</summary>
    public IReadOnlyList<ControlInput> this[string control] => _inputs[control];

    public static ControlBindings Read(JsonElement root, string path, Log log)
    {
        if (!root.TryGetProperty("keys", out var keys))
        {
            return Default;
        }
        if (keys.ValueKind != JsonValueKind.Object)
        {
            log.Warning($"Settings file {path}: \"keys\" must be an object such as {{ \"walk_left\": [\"Left\", \"A\"] }}, not {LogText.Json(keys)}; every control keeps its keys");
            return Default;
        }
        var inputs = Controls.ToDictionary(static c => c.Name, static c => c.Defaults);
        foreach (var entry in keys.EnumerateObject())
        {
            if (!inputs.ContainsKey(entry.Name))
            {
                log.Warning($"Settings file {path}: \"keys\" has no control {LogText.Quoted(entry.Name)}; the controls are {string.Join(", ", Controls.Select(static c => c.Name))}");
                continue;
            }
            if (Parse(entry.Value) is { } bound)
            {
                inputs[entry.Name] = bound;
            }
            else
            {
                log.Warning($"Settings file {path}: \"keys\".{LogText.Quoted(entry.Name)} must be a key name or a list of them (such as \"Left\", \"Space\", \"pad_a\"), "
                    + $"not {LogText.Json(entry.Value)}; it keeps {string.Join(", ", inputs[entry.Name])}");
            }
        }
        return new ControlBindings(inputs);
    }

    // Every name good, or none taken.
    private static ControlInput[]? Parse(JsonElement value)
    {
        var names = value.ValueKind switch
        {
            JsonValueKind.String => [value],
            JsonValueKind.Array => value.EnumerateArray().ToArray(),
            _ => [],
        };
        if (names.Length == 0)
        {
            return null;
        }
        var inputs = new ControlInput[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            if (names[i].ValueKind != JsonValueKind.String || !ControlInput.TryParse(names[i].GetString(), out inputs[i]))
            {
                return null;
            }
        }
        return inputs;
    }
}
