using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>A pointer event delivered to the object under the pointer, in virtual-screen pixels.</summary>
public sealed class PointerEvent
{
    public Vector2 ScreenPosition { get; internal set; }

    public SceneObject? Target { get; internal set; }
}
