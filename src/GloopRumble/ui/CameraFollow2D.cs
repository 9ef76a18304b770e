using System.Numerics;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Ui;

/// <summary>
/// Eases the camera along behind its target every fixed step, leading it by the world controller's
/// <see cref="world_script.camera_offset"/> in the direction the character walks. Only the horizontal
/// position follows; the camera keeps its height.
/// </summary>
public sealed class CameraFollow2D : Component
{
    /// <summary>How quickly the camera closes the gap: this share of it per second, taken in fixed steps.</summary>
    public float FollowSpeed = 3f;

    /// <summary>Set in the scene: the followed object, the character.</summary>
    public SceneObject? Target;

    private world_script? _world;

    // The world controller sits on the camera's parent, "world_monitor".
    protected override void Awake() => _world = Owner.Parent?.GetComponent<world_script>();

    protected override void FixedUpdate()
    {
        if (Target is null)
        {
            return;
        }
        var position = Transform.Position;
        var goal = Target.Transform.Position.X + (_world?.camera_offset ?? 0f);
        var x = Motion.LerpClamped(position.X, goal, FollowSpeed * Clock.FixedDeltaTime);
        Transform.Position = new Vector2(x, position.Y);
    }
}
