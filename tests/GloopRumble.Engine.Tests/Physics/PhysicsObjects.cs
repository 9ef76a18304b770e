using System.Numerics;

namespace GloopRumble.Engine.Tests.Physics;

/// <summary>Builders for the few kinds of object the physics tests put in a scene.</summary>
internal static class PhysicsObjects
{
    /// <summary>A static floor tagged "ground", 20 wide and 1 high, whose top is at <paramref name="top"/>.</summary>
    public static SceneObject Ground(Scene scene, string name = "ground", float top = 0.5f, float x = 0f)
    {
        var ground = scene.Create(name);
        ground.Tag = "ground";
        ground.Position = new Vector2(x, top - 0.5f);
        ground.AddComponent<BoxCollider>().Size = new Vector2(20f, 1f);
        ground.AddComponent<ContactLog>();
        return ground;
    }

    /// <summary>A dynamic 1 × 1 box with a contact log.</summary>
    public static RigidBody Box(Scene scene, string name, Vector2 position, string tag = "crate")
    {
        var box = scene.Create(name);
        box.Tag = tag;
        box.Position = position;
        var body = box.AddComponent<RigidBody>();
        box.AddComponent<BoxCollider>();
        box.AddComponent<ContactLog>();
        return body;
    }

    /// <summary>A static trigger area with a contact log.</summary>
    public static SceneObject Trigger(Scene scene, string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var trigger = scene.Create(name, parent);
        trigger.Tag = "gate";
        trigger.Position = position;
        var area = trigger.AddComponent<BoxCollider>();
        area.Size = size;
        area.IsTrigger = true;
        trigger.AddComponent<ContactLog>();
        return trigger;
    }

    public static List<string> Contacts(this SceneObject target) => target.RequireComponent<ContactLog>().Events;

    public static List<string> Contacts(this Component component) => component.Owner.Contacts();
}

/// <summary>Writes down every contact its object gets, naming the other object and its tag.</summary>
internal sealed class ContactLog : Component
{
    public List<string> Events { get; } = [];

    public Collision? LastCollision { get; private set; }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        LastCollision = collision;
        Events.Add($"collision {collision.Other.Name} {collision.OtherTag}");
    }

    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Owner.Name} {other.Tag}");

    protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Owner.Name} {other.Tag}");
}
