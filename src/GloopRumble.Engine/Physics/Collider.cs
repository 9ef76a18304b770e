namespace GloopRumble.Engine;

/// <summary>A shape that touches other shapes; a trigger reports overlaps instead of colliding.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
