using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Combat;
using GloopRumble.Engine;

namespace GloopRumble.SceneTree;

/// <summary>
/// What a fallen enemy may drop, in the scene's catalog under the names the enemy copies: the three
/// battle buffs and "drop_gem". Each is thrown out of the enemy, lands on the ground and goes after
/// its lifetime. Its feet meet only the ground, so the gloop walks through a drop instead of pushing it
/// along; child 0 carries the picture.
/// </summary>
internal static class DropTemplates
{
    private const float FeetRadius = 0.22f;

    /// <summary>The pictures are centred on their pivot and about three quarters of a unit tall.</summary>
    private const float PictureHeight = 0.375f;

    public static void Build(Scene scene, GameArt art)
    {
        // A drop's feet collide with the ground and nothing else.
        for (var layer = 0; layer < 32; layer++)
        {
            scene.Physics.SetLayersCollide(WorldLayout.DropLayer, layer, layer == WorldLayout.GroundLayer);
        }
        scene.Templates.Add(Drop("battle_buff_speed", art.Creatures.SpeedBuff));
        scene.Templates.Add(Drop("battle_buff_hp_regen", art.Creatures.HitPointRegenerationBuff));
        scene.Templates.Add(Drop("battle_buff_attack_speed", art.Creatures.AttackSpeedBuff));
        scene.Templates.Add(Drop("drop_gem", art.Creatures.GemDrops[0]));
    }

    private static Template Drop(string name, Sprite sprite) => new(name, scene =>
    {
        var drop = scene.Create(name);
        var body = drop.AddComponent<RigidBody>();
        body.BodyType = BodyType.Dynamic;
        drop.AddComponent<DropExpiry>();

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
        return drop;
    });
}
