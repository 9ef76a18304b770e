using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// A collision that began, as one side sees it: the other collider, its object and its tag, where the
/// two first touched, and how fast they met.
/// </summary>
// A value: every contact that begins hands one to each side, and a fight begins contacts all the time.
public readonly struct Collision
{
    internal Collision(Collider other, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Collider { get; }

    public SceneObject Other => Collider.Owner;

    public string OtherTag => Collider.Owner.Tag;

    /// <summary>The world point where the shapes touched (the middle, when they met along an edge).</summary>
    public Vector2 Point { get; }

    /// <summary>Unit vector from the other shape towards this one: the way this side is pushed.</summary>
    public Vector2 Normal { get; }

    /// <summary>This side's velocity minus the other's at the moment they met.</summary>
    public Vector2 RelativeVelocity { get; }
}
