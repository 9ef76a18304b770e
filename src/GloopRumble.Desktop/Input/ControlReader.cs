using GloopRumble.Engine;

namespace GloopRumble.Desktop.Input;

/// <summary>
/// Turns the keyboard and the gamepad into the game's controls once a frame, through their bindings:
/// a control is down while any of its inputs is, and pressed when any went down. The left stick walks
/// too, past half-way either side.
/// </summary>
internal sealed class ControlReader(ControlBindings bindings, IInputDevices devices)
{
    /// <summary>How far the stick must lean before the gloop walks: a resting stick drifts a little.</summary>
    public const float StickDeadZone = 0.5f;

    // Whether the stick leaned each way last frame: leaning further in is a press once.
    private readonly bool[] _leaning = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Reports every control of the game, and whether full screen was asked for.</summary>
    public bool Report(Action<Key, bool, bool> report)
    {
        var stick = devices.StickX;
        var fullScreen = false;
        foreach (var (name, game, _) in ControlBindings.Controls)
        {
            var (pressed, down) = Read(bindings[name]);
            if (game is not { } key)
            {
                fullScreen |= pressed;
                continue;
            }
            var leaning = key switch
            {
                Key.Left => stick <= -StickDeadZone,
                Key.Right => stick >= StickDeadZone,
                _ => false,
            };
            report(key, pressed || (leaning && !_leaning[(int)key]), down || leaning);
            _leaning[(int)key] = leaning;
        }
        return fullScreen;
    }

    private (bool Pressed, bool Down) Read(IReadOnlyList<ControlInput> inputs)
    {
        var (pressed, down) = (false, false);
        foreach (var input in inputs)
        {
            pressed |= devices.WasPressed(input);
            down |= devices.IsDown(input);
        }
        return (pressed, down);
    }
}
