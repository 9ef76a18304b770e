using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// Where a scene object sits: position, rotation (degrees, counter-clockwise) and scale relative to
/// its parent. World values are derived through the parent chain on every read, so nothing goes stale
/// when a parent moves.
/// </summary>
public sealed class Transform
{
    private readonly SceneObject _owner;
    private Vector2 _localPosition;

    internal Transform(SceneObject owner) => _owner = owner;

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    public Vector2 Position
    {
        get => _owner.Parent is { } parent ? parent.Transform.TransformPoint(_localPosition) : _localPosition;
        set => LocalPosition = _owner.Parent is { } parent ? parent.Transform.InverseTransformPoint(value) : value;
    }

    public float Rotation => (_owner.Parent?.Transform.Rotation ?? 0f) + LocalRotation;

    public Vector2 LossyScale => (_owner.Parent?.Transform.LossyScale ?? Vector2.One) * LocalScale;

    /// <summary>Converts a point in this object's own space to world space.</summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        var inParent = Rotate(local * LocalScale, LocalRotation) + _localPosition;
        return _owner.Parent is { } parent ? parent.Transform.TransformPoint(inParent) : inParent;
    }

    /// <summary>Converts a world point to this object's own space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var inParent = _owner.Parent is { } parent ? parent.Transform.InverseTransformPoint(world) : world;
        var rotated = Rotate(inParent - _localPosition, -LocalRotation);
        return new Vector2(
            LocalScale.X == 0f ? 0f : rotated.X / LocalScale.X,
            LocalScale.Y == 0f ? 0f : rotated.Y / LocalScale.Y);
    }

    // Most objects are never turned, and every world position is worked out through each parent.
    private static Vector2 Rotate(Vector2 point, float degrees)
    {
        if (degrees == 0f)
        {
            return point;
        }
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2((point.X * cos) - (point.Y * sin), (point.X * sin) + (point.Y * cos));
    }

    /// <summary>Puts the object where its physics body has moved it.</summary>
    internal void SetPositionFromBody(Vector2 world) =>
        _localPosition = _owner.Parent is { } parent ? parent.Transform.InverseTransformPoint(world) : world;
}
