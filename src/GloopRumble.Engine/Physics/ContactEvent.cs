using System.Numerics;

namespace GloopRumble.Engine;

internal enum ContactKind
{
    CollisionBegin,
    TriggerBegin,
    TriggerEnd,
}

/// <summary>
/// A contact change noted while the physics world was busy, delivered once it is free. For a collision,
/// <see cref="Normal"/> points from A towards B and <see cref="RelativeVelocity"/> is A's velocity minus B's.
/// </summary>
internal readonly record struct ContactEvent(
    ContactKind Kind, Collider A, Collider B, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);
