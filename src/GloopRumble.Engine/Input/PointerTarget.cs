using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// What lies under the pointer: the object that would take its events (null when nothing does), the
/// scroll view a drag there would move, and the point in the world.
/// </summary>
internal readonly record struct PointerTarget(SceneObject? Receiver, ScrollView? ScrollView, Vector2 World);
