using Raylib_cs;

namespace GloopRumble.Desktop.Input;

/// <summary>What the keyboard and the first gamepad say this frame: the seam between the controls and Raylib.</summary>
internal interface IInputDevices
{
    bool IsDown(ControlInput input);

    /// <summary>Whether it went down since the last frame, even if it is up again.</summary>
    bool WasPressed(ControlInput input);

    /// <summary>The first gamepad's left stick across, −1 (left) to 1 (right); 0 without a pad.</summary>
    float StickX { get; }
}

/// <summary>The real keyboard and the first gamepad Raylib finds, read afresh each call.</summary>
internal sealed class RaylibInputDevices : IInputDevices
{
    private const int Pad = 0;

    public static RaylibInputDevices Instance { get; } = new();

    public bool IsDown(ControlInput input) => input.Button is { } button
        ? Raylib.IsGamepadAvailable(Pad) && Raylib.IsGamepadButtonDown(Pad, button)
        : Raylib.IsKeyDown(input.Key);

    public bool WasPressed(ControlInput input) => input.Button is { } button
        ? Raylib.IsGamepadAvailable(Pad) && Raylib.IsGamepadButtonPressed(Pad, button)
        : Raylib.IsKeyPressed(input.Key);

    public float StickX => Raylib.IsGamepadAvailable(Pad) ? Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX) : 0f;
}
