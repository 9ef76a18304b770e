using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace GloopRumble.Engine;

/// <summary>
/// Remembers where an object stood when its body last agreed with it, so the body is moved only when
/// the game (or a parent) has moved the object since.
/// </summary>
internal struct TransformFollower
{
    private Vector2 _position;
    private float _rotation;

    /// <summary>The body and the object agree now.</summary>
    public void Agree(Transform transform)
    {
        _position = transform.Position;
        _rotation = transform.Rotation;
    }

    /// <summary>Puts the body where the object is, if the object moved; true when it did.</summary>
    public bool Follow(AetherBody body, Transform transform)
    {
        var position = transform.Position;
        var rotation = transform.Rotation;
        if (position == _position && rotation == _rotation)
        {
            return false;
        }
        _position = position;
        _rotation = rotation;
        body.SetTransform(position.ToAether(), rotation * AetherMath.DegreesToRadians);
        return true;
    }
}
