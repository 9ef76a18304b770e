using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.World;

/// <summary>
/// Moves a scenery tile edge to edge with the other one, ahead of it or behind it, so the two tiles
/// leapfrog and the world never ends. The world controller decides when a tile moves.
/// </summary>
public sealed class RepeatingBackground : Component
{
    /// <summary>The tile's width in world units, measured from its picture once, when the scene loads.</summary>
    public double object_width;

    protected override void Awake() =>
        object_width = Owner.RequireComponent<SpriteRenderer>().Bounds.Size.X;

    /// <summary>Puts this tile immediately right of the reference tile, at its own height.</summary>
    public void RepositionBackground(SceneObject reference) =>
        Transform.LocalPosition = new Vector2(reference.Transform.LocalPosition.X + (float)object_width, Transform.LocalPosition.Y);

    /// <summary>Puts this tile immediately left of the reference tile, at its own height.</summary>
    public void RepositionBackgroundBack(SceneObject reference) =>
        Transform.LocalPosition = new Vector2(reference.Transform.LocalPosition.X - (float)object_width, Transform.LocalPosition.Y);
}
