using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// A pointer event delivered to the object under the pointer. One instance serves every event, so
/// read it during the callback and do not keep it.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>Where the pointer is, in virtual-screen pixels (origin top left, y down).</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>The same point in world units, through the main camera; zero when the scene has none.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>The object receiving the event.</summary>
    public SceneObject? Target { get; internal set; }
}
