using nkast.Aether.Physics2D.Dynamics.Contacts;
using Manifold = nkast.Aether.Physics2D.Collision.Manifold;

namespace GloopRumble.Engine;

/// <summary>
/// Gathers the contacts that begin and end while the physics world steps (when game code may not
/// touch the world), then hands them to the components of both objects once the step is over.
/// </summary>
/// <remarks>
/// A trigger is an ordinary shape whose contacts are switched off before the solver sees them, so it
/// reports touching without pushing. (The library's own sensor test allocates on every step that two
/// shapes overlap, and a character standing in a gate must cost nothing.)
/// </remarks>
internal sealed class ContactQueue
{
    private readonly List<ContactEvent> _events = [];

    /// <summary>Notes a contact that began; a contact always goes ahead, so the answer is always yes.</summary>
    public bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b)
        {
            return true;
        }
        if (a.IsTriggerShape || b.IsTriggerShape)
        {
            _events.Add(new ContactEvent(ContactKind.TriggerBegin, a, b, default, default, default));
            return true;
        }
        contact.GetWorldManifold(out var normal, out var points);
        var point = points[0].ToNumerics();
        if (contact.Manifold.PointCount > 1)
        {
            point = (point + points[1].ToNumerics()) * 0.5f;
        }
        var where = point.ToAether();
        var relative = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(ref where).ToNumerics()
            - contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(ref where).ToNumerics();
        _events.Add(new ContactEvent(ContactKind.CollisionBegin, a, b, point, normal.ToNumerics(), relative));
        return true;
    }

    /// <summary>Notes an overlap that ended: the shapes parted, or one of them left the world.</summary>
    public void OnEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b
            && (a.IsTriggerShape || b.IsTriggerShape))
        {
            _events.Add(new ContactEvent(ContactKind.TriggerEnd, a, b, default, default, default));
        }
    }

    /// <summary>Called for every touching contact before the solver runs: a trigger's contact pushes nothing.</summary>
    public void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if ((contact.FixtureA.Tag is Collider { IsTriggerShape: true }) || (contact.FixtureB.Tag is Collider { IsTriggerShape: true }))
        {
            contact.Enabled = false;
        }
    }

    /// <summary>
    /// Delivers every noted contact, in the order it happened, to each active component of both sides.
    /// Each call is guarded: a failing callback is logged and the rest still run.
    /// </summary>
    public void Dispatch(Lifecycle lifecycle)
    {
        if (_events.Count == 0)
        {
            return;
        }
        // Something made during this frame may touch before its first frame begins: its Start comes first.
        lifecycle.RunStarts();
        for (var i = 0; i < _events.Count; i++)
        {
            var contact = _events[i];
            switch (contact.Kind)
            {
                case ContactKind.CollisionBegin:
                    ToSide(lifecycle, contact.A, new Collision(contact.B, contact.Point, -contact.Normal, contact.RelativeVelocity));
                    ToSide(lifecycle, contact.B, new Collision(contact.A, contact.Point, contact.Normal, -contact.RelativeVelocity));
                    break;
                case ContactKind.TriggerBegin:
                    ToSide(lifecycle, contact.A, contact.B, entered: true);
                    ToSide(lifecycle, contact.B, contact.A, entered: true);
                    break;
                case ContactKind.TriggerEnd:
                    ToSide(lifecycle, contact.A, contact.B, entered: false);
                    ToSide(lifecycle, contact.B, contact.A, entered: false);
                    break;
            }
        }
        _events.Clear();
    }

    public void Clear() => _events.Clear();

    // A side is the collider's own object and, when the collider sits on a child, the object of its rigid body.
    private static void ToSide(Lifecycle lifecycle, Collider side, Collision collision)
    {
        ToObject(lifecycle, side.Owner, collision);
        if (side.AttachedRigidBody is { } body && body.Owner != side.Owner)
        {
            ToObject(lifecycle, body.Owner, collision);
        }
    }

    private static void ToSide(Lifecycle lifecycle, Collider side, Collider other, bool entered)
    {
        ToObject(lifecycle, side.Owner, other, entered);
        if (side.AttachedRigidBody is { } body && body.Owner != side.Owner)
        {
            ToObject(lifecycle, body.Owner, other, entered);
        }
    }

    private static void ToObject(Lifecycle lifecycle, SceneObject target, Collision collision)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsActiveAndEnabled)
            {
                lifecycle.Guard(component, nameof(Component.OnCollisionEnter), static (c, hit) => c.OnCollisionEnter(hit), collision);
            }
        }
    }

    private static void ToObject(Lifecycle lifecycle, SceneObject target, Collider other, bool entered)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }
            if (entered)
            {
                lifecycle.Guard(component, nameof(Component.OnTriggerEnter), static (c, o) => c.OnTriggerEnter(o), other);
            }
            else
            {
                lifecycle.Guard(component, nameof(Component.OnTriggerExit), static (c, o) => c.OnTriggerExit(o), other);
            }
        }
    }
}
