using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// The primary pointer, as the host reports it in virtual-screen pixels (origin top left). The
/// scene turns its changes into pointer events on the top-most target once per frame.
/// </summary>
public sealed class PointerInput
{
    public bool IsHeld { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>The host's report of the pointer for the coming frame.</summary>
    public void Set(Vector2 position, bool held)
    {
        Position = position;
        IsHeld = held;
    }

    internal void Dispatch(Scene scene) => _ = scene;
}
