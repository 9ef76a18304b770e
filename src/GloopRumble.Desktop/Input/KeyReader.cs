using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Input;

/// <summary>Reports the keys the game listens to, once a frame; 1 and 2 on the number pad count too.</summary>
internal static class KeyReader
{
    private static readonly (Key Key, KeyboardKey Main, KeyboardKey Other)[] Keys =
    [
        (Key.Left, KeyboardKey.Left, KeyboardKey.Null),
        (Key.Right, KeyboardKey.Right, KeyboardKey.Null),
        (Key.A, KeyboardKey.A, KeyboardKey.Null),
        (Key.D, KeyboardKey.D, KeyboardKey.Null),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
        (Key.Digit1, KeyboardKey.One, KeyboardKey.Kp1),
        (Key.Digit2, KeyboardKey.Two, KeyboardKey.Kp2),
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
        (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
    ];

    /// <summary>Reports every key the game listens to through the gate, which hands it to the game or to a panel over it.</summary>
    public static void Report(ModalGate gate)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            var (key, main, other) = Keys[i];
            var pressed = Raylib.IsKeyPressed(main) || (other != KeyboardKey.Null && Raylib.IsKeyPressed(other));
            var down = Raylib.IsKeyDown(main) || (other != KeyboardKey.Null && Raylib.IsKeyDown(other));
            gate.ReportKey(key, pressed, down);
        }
    }

    public static bool FullScreenPressed => Raylib.IsKeyPressed(KeyboardKey.F11);
}
