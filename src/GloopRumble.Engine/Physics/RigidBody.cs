using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace GloopRumble.Engine;

/// <summary>
/// Makes its object a body in the physics world. The colliders on the object and on its children
/// give the body its shape; without any it still moves, falls and takes forces.
/// </summary>
/// <remarks>
/// Everything asked of a body reaches the physics world at the start of the next fixed step, and the
/// object's position follows the body after every step. Setting the object's position (or moving a
/// parent) puts the body there. Bodies of inactive objects leave the simulation and return, with their
/// velocity, when the object is active again.
/// <para>
/// A body that has stayed still for half a second sleeps: the solver leaves it alone, and gravity with
/// it, until something disturbs it: a force, a velocity, a move, a new gravity scale, being put
/// somewhere, a moving body running into it, or a change to the shapes it touches. Only a body that
/// was as good as still sleeps, so nothing it does changes by it; it just costs nothing meanwhile.
/// </para>
/// </remarks>
public sealed class RigidBody : Component
{
    private PhysicsWorld? _world;
    private AetherBody? _body;
    private BodyType _bodyType = BodyType.Dynamic;
    private bool _freezeRotation = true;
    private float _gravityScale = 1f;
    private bool _settingsChanged;
    private float _mass = 1f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _force;
    private bool _moveRequested;
    private Vector2 _moveTarget;
    private Vector2 _moveFrom;
    private bool _moving;
    private Vector2 _velocityAfterMove;
    private TransformFollower _follower;
    private AetherVector2 _bodyPosition;
    private float _bodyAngle;

    public BodyType BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            _settingsChanged = true;
        }
    }

    /// <summary>Mass in kilograms, 1 unless set; forces and gravity act on it, whatever the shapes' size.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The mass of \"{Owner?.Path}\" must be a positive number.");
            }
            _mass = value;
        }
    }

    /// <summary>How strongly the world's gravity pulls this body: 0 floats, 1 falls normally, 2 falls twice as hard.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (value != _gravityScale)
            {
                _gravityScale = value;
                if (_body is not null)
                {
                    _body.Awake = true;
                }
            }
        }
    }

    /// <summary>On by default: in a side view, bodies slide and land but never tip over.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            _settingsChanged = true;
        }
    }

    /// <summary>Velocity in world units per second; the solver moves a body at most two units per step.</summary>
    public Vector2 Velocity
    {
        get => _body is null ? _velocity : _body.LinearVelocity.ToNumerics();
        set
        {
            _velocity = value;
            if (_body is not null)
            {
                _body.LinearVelocity = value.ToAether();
            }
        }
    }

    /// <summary>Turning speed in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => _body is null ? _angularVelocity : _body.AngularVelocity * AetherMath.RadiansToDegrees;
        set
        {
            _angularVelocity = value;
            if (_body is not null)
            {
                _body.AngularVelocity = value * AetherMath.DegreesToRadians;
            }
        }
    }

    /// <summary>Where the body is: its object's world position.</summary>
    public Vector2 Position => Transform.Position;

    internal AetherBody? Body => _body;

    /// <summary>Left alone by the solver until something disturbs it.</summary>
    internal bool IsSleeping => _body is { Enabled: true, Awake: false };

    /// <summary>Registered with the scene's physics and not yet destroyed.</summary>
    internal bool IsInWorld => _world is not null && !IsRemoved;

    internal bool IsRemoved { get; private set; }

    /// <summary>
    /// Pushes a dynamic body during the next fixed step: its velocity changes by force ÷ mass × the step's
    /// length. Forces added before one step add up; after the step they are gone.
    /// </summary>
    public void AddForce(Vector2 force) => _force += force;

    /// <summary>
    /// Moves the body to a world position over the next fixed step, at the velocity that gets it there,
    /// so it still collides with what it runs into; gravity and its own velocity do not move it in that
    /// step, and its velocity afterwards is what it was before. The last call before a step wins. A static
    /// body jumps there. One step covers at most two units: set the object's position for a longer jump.
    /// An object put somewhere else after the call, before the step, makes the same move from there.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        _moveRequested = true;
        _moveTarget = position;
        _moveFrom = Transform.Position;
    }

    /// <summary>
    /// Adds to <paramref name="touching"/> every solid shape of an active object that touches one of this
    /// body's solid shapes, as the last step found them; the list is not emptied first. A contact
    /// reports only its beginning, so this is how a component learns what it already stands against.
    /// </summary>
    public void GetTouching(List<Collider> touching)
    {
        if (_body is not { Enabled: true })
        {
            return;
        }
        for (var edge = _body.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching
                || contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b
                || a.IsTriggerShape || b.IsTriggerShape)
            {
                continue;
            }
            var other = contact.FixtureA.Body == _body ? b : a;
            if (other.IsActiveAndEnabled && !touching.Contains(other))
            {
                touching.Add(other);
            }
        }
    }

    protected internal override void Awake()
    {
        _world = Scene.Physics;
        _world.Register(this);
    }

    protected internal override void OnDestroy()
    {
        IsRemoved = true;
        _world?.Unregister();
    }

    /// <summary>Before a step: the body exists, carries the latest settings, is in or out of the simulation, and stands where its object is.</summary>
    internal void PrepareBody(AetherWorld simulation)
    {
        if (_body is null)
        {
            var transform = Transform;
            _body = simulation.CreateBody(transform.Position.ToAether(), transform.Rotation * AetherMath.DegreesToRadians, ToAether(_bodyType));
            _body.Tag = this;
            _body.FixedRotation = _freezeRotation;
            _body.LinearVelocity = _velocity.ToAether();
            _body.AngularVelocity = _angularVelocity * AetherMath.DegreesToRadians;
            _follower.Agree(transform);
            RememberBodyPlace();
            _settingsChanged = false;
        }
        else if (_settingsChanged)
        {
            _body.BodyType = ToAether(_bodyType);
            _body.FixedRotation = _freezeRotation;
            _body.Awake = true;
            _settingsChanged = false;
        }

        var simulated = IsActiveAndEnabled;
        if (_body.Enabled != simulated)
        {
            _body.Enabled = simulated;
        }
        if (simulated && _follower.Follow(_body, Transform))
        {
            _body.Awake = true;
            RememberBodyPlace();
        }
    }

    /// <summary>Before a step, once the shapes are in place: mass, then this step's forces, gravity or move.</summary>
    internal void PrepareStep(float seconds, Vector2 gravity)
    {
        var body = _body!;
        var force = _force;
        var moveRequested = _moveRequested;
        _force = Vector2.Zero;
        _moveRequested = false;
        if (!body.Enabled)
        {
            return;
        }
        if (_bodyType == BodyType.Dynamic && body.Mass != _mass)
        {
            // The library derives mass from the shapes' area; the game sets mass by itself, as with no shapes at all.
            var inertia = body.Inertia * (_mass / body.Mass);
            body.Mass = _mass;
            if (!_freezeRotation)
            {
                body.Inertia = inertia;
            }
        }
        if (!body.Awake && force == Vector2.Zero && !moveRequested)
        {
            // Asleep, nothing moves it: gravity would only wake it for its support to hold it up again.
            return;
        }
        if (moveRequested)
        {
            // A jump of the object since the request carries the move along with it.
            var target = _moveTarget + (Transform.Position - _moveFrom);
            if (_bodyType == BodyType.Static)
            {
                body.SetTransform(target.ToAether(), body.Rotation);
                return;
            }
            var before = body.LinearVelocity.ToNumerics();
            _velocityAfterMove = _bodyType == BodyType.Dynamic ? before + (force * (seconds / _mass)) : before;
            body.LinearVelocity = ((target - body.Position.ToNumerics()) / seconds).ToAether();
            _moving = true;
            return;
        }
        if (_bodyType == BodyType.Dynamic)
        {
            body.ApplyForce((force + (gravity * (GravityScale * _mass))).ToAether());
        }
    }

    /// <summary>After a step: the object goes where the body went.</summary>
    internal void FinishStep()
    {
        var body = _body!;
        if (!body.Enabled)
        {
            return;
        }
        if (_moving)
        {
            _moving = false;
            body.LinearVelocity = _velocityAfterMove.ToAether();
        }
        if (body.Position == _bodyPosition && body.Rotation == _bodyAngle)
        {
            return;
        }
        var transform = Transform;
        transform.SetPositionFromBody(body.Position.ToNumerics());
        if (!_freezeRotation)
        {
            transform.LocalRotation = (body.Rotation * AetherMath.RadiansToDegrees) - (Owner.Parent?.Transform.Rotation ?? 0f);
        }
        _follower.Agree(transform);
        RememberBodyPlace();
    }

    /// <summary>Takes the body out of the physics world for good.</summary>
    internal void Release(AetherWorld simulation)
    {
        if (_body is not null)
        {
            simulation.Remove(_body);
        }
        Forget();
    }

    /// <summary>The physics world was emptied under this component.</summary>
    internal void Forget()
    {
        _body = null;
        _moving = false;
    }

    private void RememberBodyPlace()
    {
        _bodyPosition = _body!.Position;
        _bodyAngle = _body.Rotation;
    }

    private static AetherBodyType ToAether(BodyType type) => type switch
    {
        BodyType.Kinematic => AetherBodyType.Kinematic,
        BodyType.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
