using System.Numerics;
using Settings = nkast.Aether.Physics2D.Settings;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace GloopRumble.Engine;

/// <summary>
/// The scene's 2D physics: gravity, which collision layers meet, and one step per fixed step.
/// </summary>
/// <remarks>
/// A step runs in this order. First the world catches up with the scene: bodies and shapes made,
/// changed, deactivated or destroyed since the last step go in or out, and objects the game moved take
/// their bodies along. Then the simulation advances, the objects of moving bodies go where their bodies
/// went, and the contacts noted meanwhile are delivered: collision-begin and trigger-begin to both
/// sides, trigger-end to both sides when the shapes part. Game code never runs while the simulation is
/// locked, so whatever a callback asks of the world takes effect at the next step.
/// <para>
/// An overlap also ends, with trigger-end for the side still there, when the other side's object is
/// deactivated or destroyed, or its collider disabled: anything that counts what is inside a trigger
/// stays right. The side that went gets nothing; its components are no longer active.
/// </para>
/// </remarks>
public sealed class PhysicsWorld
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly Scene _scene;
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly ContactQueue _contacts = new();
    private bool _hostsChanged;
    private bool _anyRemoved;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        // Discrete contacts, as 2D engines do by default: the game's bodies move a small part of their size
        // per step, and the library's sweep for fast bodies allocates on every step a body rests on another.
        Settings.ContinuousPhysics = false;
        // Gravity is applied body by body, each with its own scale, so the library's own stays at zero.
        Simulation = new AetherWorld(nkast.Aether.Physics2D.Common.Vector2.Zero);
        Simulation.ContactManager.BeginContact = _contacts.OnBegin;
        Simulation.ContactManager.EndContact = _contacts.OnEnd;
        Simulation.ContactManager.PreSolve = _contacts.OnPreSolve;
    }

    /// <summary>Acceleration of a body with gravity scale 1, in units per second squared.</summary>
    public Vector2 Gravity { get; set; } = DefaultGravity;

    internal AetherWorld Simulation { get; }

    internal LayerMatrix Layers { get; } = new();

    /// <summary>Whether shapes on these two layers (0 to 31) collide, or pass through each other.</summary>
    public void SetLayersCollide(int a, int b, bool collide) => Layers.Set(a, b, collide);

    public bool LayersCollide(int a, int b) => Layers.Collide(a, b);

    internal void Register(RigidBody body)
    {
        _bodies.Add(body);
        _hostsChanged = true;
    }

    internal void Register(Collider collider)
    {
        _colliders.Add(collider);
        _hostsChanged = true;
    }

    /// <summary>A body or collider was destroyed; it leaves the world at the next step.</summary>
    internal void Unregister() => _anyRemoved = true;

    internal void Step(float seconds)
    {
        CatchUp(seconds);
        Simulation.Step(seconds);
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].FinishStep();
        }
        _contacts.Dispatch(_scene.Lifecycle);
    }

    /// <summary>Empties the world when the scene unloads; nothing is reported.</summary>
    internal void Clear()
    {
        Simulation.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Forget();
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Forget();
        }
        _bodies.Clear();
        _colliders.Clear();
        _contacts.Clear();
    }

    private void CatchUp(float seconds)
    {
        if (_anyRemoved)
        {
            RemoveDestroyed();
        }
        if (_hostsChanged)
        {
            _hostsChanged = false;
            for (var i = 0; i < _colliders.Count; i++)
            {
                _colliders[i].FindHost();
            }
        }
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].PrepareBody(Simulation);
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Synchronize(this);
        }
        var gravity = Gravity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].PrepareStep(seconds, gravity);
        }
    }

    private void RemoveDestroyed()
    {
        _anyRemoved = false;
        // Shapes first, while the bodies that carry them are still in the world.
        for (var i = _colliders.Count - 1; i >= 0; i--)
        {
            if (_colliders[i].IsRemoved)
            {
                _colliders[i].Detach();
                _colliders.RemoveAt(i);
            }
        }
        for (var i = _bodies.Count - 1; i >= 0; i--)
        {
            if (_bodies[i].IsRemoved)
            {
                _bodies[i].Release(Simulation);
                _bodies.RemoveAt(i);
                // Shapes on children that outlive their body's object look for another body.
                _hostsChanged = true;
            }
        }
    }
}
