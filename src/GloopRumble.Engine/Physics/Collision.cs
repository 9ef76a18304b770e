namespace GloopRumble.Engine;

/// <summary>A collision that began: the other collider, its object and its tag.</summary>
public sealed class Collision
{
    internal Collision(Collider other) => Collider = other;

    public Collider Collider { get; }

    public SceneObject Other => Collider.Owner;

    public string OtherTag => Collider.Owner.Tag;
}
