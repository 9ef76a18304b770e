using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Combat;
using GloopRumble.Engine;

namespace GloopRumble.SceneTree;

/// <summary>
/// What a fallen enemy may drop, in the scene's catalog under the names the enemy copies: the three
/// battle buffs and "drop_gem". Each is thrown out of the enemy, lands on the ground and goes after
/// its lifetime. Its feet meet only the ground, so the gloop walks through a drop instead of pushing it
/// along, and its pickup trigger meets only the gloop's collector; child 0 carries the picture.
/// </summary>
internal static class DropTemplates
{
    private const float FeetRadius = 0.22f;

    /// <summary>How near the gloop must come to take a drop: about the picture's own size.</summary>
    private const float PickupRadius = 0.4f;

    /// <summary>The pictures are centred on their pivot and about three quarters of a unit tall.</summary>
    private const float PictureHeight = 0.375f;

    public static void Build(Scene scene, GameArt art)
    {
        // A drop's feet collide with the ground and nothing else; its pickup trigger with the collector alone.
        for (var layer = 0; layer < 32; layer++)
        {
            scene.Physics.SetLayersCollide(WorldLayout.DropLayer, layer, layer == WorldLayout.GroundLayer);
            scene.Physics.SetLayersCollide(WorldLayout.PickupLayer, layer, layer == WorldLayout.CollectorLayer);
            scene.Physics.SetLayersCollide(WorldLayout.CollectorLayer, layer, layer == WorldLayout.PickupLayer);
        }
        scene.Templates.Add(Drop<apply_battle_buff>("battle_buff_speed", art.Creatures.SpeedBuff));
        scene.Templates.Add(Drop<apply_battle_buff>("battle_buff_hp_regen", art.Creatures.HitPointRegenerationBuff));
        scene.Templates.Add(Drop<apply_battle_buff>("battle_buff_attack_speed", art.Creatures.AttackSpeedBuff));
        var shapes = art.Creatures.GemDrops.ToArray();
        scene.Templates.Add(Drop<apply_drop>("drop_gem", shapes[0], gem => gem.GemShapes = shapes));
    }

    private static Template Drop<TPickup>(string name, Sprite sprite, Action<TPickup>? dress = null)
        where TPickup : Pickup, new() => new(name, scene =>
    {
        var drop = scene.Create(name);
        var body = drop.AddComponent<RigidBody>();
        body.BodyType = BodyType.Dynamic;
        var pickup = drop.AddComponent<TPickup>();
        dress?.Invoke(pickup);

        var picture = scene.Create("sprite", drop);
        picture.Transform.LocalPosition = new Vector2(0f, PictureHeight);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = WorldLayout.EnemyOrder + 2;

        var feet = scene.Create("feet", drop);
        feet.Layer = WorldLayout.DropLayer;
        var shape = feet.AddComponent<CircleCollider>();
        shape.Radius = FeetRadius;
        shape.Offset = new Vector2(0f, FeetRadius);

        var trigger = scene.Create("pickup", drop);
        trigger.Layer = WorldLayout.PickupLayer;
        var reach = trigger.AddComponent<CircleCollider>();
        reach.IsTrigger = true;
        reach.Radius = PickupRadius;
        reach.Offset = new Vector2(0f, PictureHeight);
        return drop;
    });
}
