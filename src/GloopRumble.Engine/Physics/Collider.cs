using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Category = nkast.Aether.Physics2D.Dynamics.Category;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace GloopRumble.Engine;

/// <summary>
/// A shape that touches other shapes; a trigger reports overlaps instead of colliding. The shape moves
/// with the <see cref="RigidBody"/> on its object or the nearest ancestor; with none it is static and
/// stays where its object is put. The object's scale multiplies the shape, and its layer decides what
/// the shape meets (<see cref="PhysicsWorld.SetLayersCollide"/>).
/// </summary>
/// <remarks>
/// Two shapes meet only when at least one of them moves with a dynamic body. Contacts reach every
/// active component of the collider's object, and of its rigid body's object when that is a parent.
/// A collider looks for its rigid body whenever a body or collider comes or goes, not when its object
/// changes parent.
/// </remarks>
public abstract class Collider : Component
{
    private PhysicsWorld? _world;
    private RigidBody? _host;
    private AetherBody? _ownBody;
    private TransformFollower _follower;
    private Fixture? _fixture;
    private bool _shapeCurrent;
    private Vector2 _builtScale;
    private Vector2 _builtCenter;
    private float _builtAngle;
    private int _builtLayer;
    private int _builtMatrixVersion = -1;
    private bool _isTrigger;
    private Vector2 _offset;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Where the shape's centre sits in its object's own space, before scale.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this shape moves with, or null for a static shape.</summary>
    public RigidBody? AttachedRigidBody => _host;

    internal bool IsRemoved { get; private set; }

    /// <summary>Whether the shape now in the world was made as a trigger (<see cref="IsTrigger"/> may have changed since).</summary>
    internal bool IsTriggerShape { get; private set; }

    protected internal sealed override void Awake()
    {
        _world = Scene.Physics;
        _world.Register(this);
    }

    protected internal sealed override void OnDestroy()
    {
        IsRemoved = true;
        _world?.Unregister();
    }

    /// <summary>A change to the shape's size or kind; the shape is made again before the next step.</summary>
    private protected void ShapeChanged() => _shapeCurrent = false;

    /// <summary>The shape in its body's space, or null when it has no area at this size and scale.</summary>
    private protected abstract Shape? CreateShape(Vector2 center, float radians, Vector2 scale);

    /// <summary>Whether a world point lies on the shape where its object is now, between steps too; the pointer asks this.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>Finds the rigid body to move with: on this object or the nearest ancestor.</summary>
    internal void FindHost()
    {
        RigidBody? found = null;
        for (var current = Owner; current is not null; current = current.Parent)
        {
            if (current.GetComponent<RigidBody>() is { IsInWorld: true } body)
            {
                found = body;
                break;
            }
        }
        if (found != _host)
        {
            Detach();
            _host = found;
        }
    }

    /// <summary>Before a step, once the bodies are ready: the shape exists where it should, or not at all.</summary>
    internal void Synchronize(PhysicsWorld world)
    {
        var wanted = IsActiveAndEnabled;
        AetherBody body;
        if (_host is null)
        {
            if (_ownBody is null)
            {
                if (!wanted)
                {
                    return;
                }
                var transform = Transform;
                _ownBody = world.Simulation.CreateBody(
                    transform.Position.ToAether(), transform.Rotation * AetherMath.DegreesToRadians, AetherBodyType.Static);
                _follower.Agree(transform);
            }
            body = _ownBody;
            if (body.Enabled != wanted)
            {
                body.Enabled = wanted;
            }
            if (!wanted)
            {
                return;
            }
            if (_follower.Follow(body, Transform))
            {
                WakeTouching(body);
            }
        }
        else
        {
            body = _host.Body!;
            if (!wanted)
            {
                RemoveFixture();
                return;
            }
        }
        RefreshShape(body);
        RefreshFilter(world);
    }

    /// <summary>Leaves the physics world: the shape goes, and the static body that carried it.</summary>
    internal void Detach()
    {
        RemoveFixture();
        if (_ownBody is not null)
        {
            _world!.Simulation.Remove(_ownBody);
            _ownBody = null;
        }
    }

    /// <summary>The physics world was emptied under this component.</summary>
    internal void Forget()
    {
        _fixture = null;
        _ownBody = null;
        _host = null;
        _shapeCurrent = false;
    }

    private void RefreshShape(AetherBody body)
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        Vector2 center;
        float angle;
        if (_host is null || _host.Owner == Owner)
        {
            center = _offset * scale;
            angle = 0f;
        }
        else
        {
            // A shape on a child: placed, turned and scaled as the child sits relative to the body's object.
            var hostTransform = _host.Transform;
            center = AetherMath.Rotate(transform.TransformPoint(_offset) - hostTransform.Position, -hostTransform.Rotation);
            angle = transform.Rotation - hostTransform.Rotation;
        }
        if (_shapeCurrent && scale == _builtScale && Near(center, _builtCenter) && MathF.Abs(angle - _builtAngle) < 1e-3f)
        {
            return;
        }
        RemoveFixture();
        _shapeCurrent = true;
        _builtScale = scale;
        _builtCenter = center;
        _builtAngle = angle;
        var shape = CreateShape(center, angle * AetherMath.DegreesToRadians, scale);
        if (shape is null)
        {
            Log.Error($"{GetType().Name} on \"{Owner.Path}\" has no area at its size and scale; it takes no part in physics");
            return;
        }
        IsTriggerShape = _isTrigger;
        _fixture = body.CreateFixture(shape);
        _fixture.Tag = this;
        _builtMatrixVersion = -1;
    }

    private void RefreshFilter(PhysicsWorld world)
    {
        var layer = Owner.Layer;
        if (_fixture is null || (layer == _builtLayer && world.Layers.Version == _builtMatrixVersion))
        {
            return;
        }
        _builtLayer = layer;
        _builtMatrixVersion = world.Layers.Version;
        if (!LayerMatrix.IsValid(layer))
        {
            Log.Error($"\"{Owner.Path}\" is on layer {layer}, outside 0 to 31; its shapes collide as layer 0");
            layer = 0;
        }
        _fixture.CollisionCategories = (Category)unchecked((int)(1u << layer));
        _fixture.CollidesWith = (Category)unchecked((int)world.Layers.MaskOf(layer));
    }

    private void RemoveFixture()
    {
        _shapeCurrent = false;
        if (_fixture is null)
        {
            return;
        }
        // A body already taken out of the world took its shapes with it.
        if (_fixture.Body is { World: not null } body)
        {
            body.Remove(_fixture);
        }
        _fixture = null;
    }

    /// <summary>
    /// A static body was moved: what rested on it, or now stands in it, must wake to notice, since the
    /// library only looks again at contacts where a body is awake. (A shape that appears, goes or stops
    /// colliding wakes what it touches by itself.)
    /// </summary>
    private static void WakeTouching(AetherBody body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            edge.Other.Awake = true;
        }
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
}
