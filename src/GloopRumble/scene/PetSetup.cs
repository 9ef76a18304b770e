using GloopRumble.Art;
using GloopRumble.Combat;
using GloopRumble.Engine;
using GloopRumble.Pets;
using GloopRumble.World;

namespace GloopRumble.SceneTree;

/// <summary>
/// The two pets: their bodies beside the character (hidden until a slot holds a pet), the pet manager
/// on "world_monitor" with its pictures, and the slot buttons of the interface.
/// </summary>
internal static class PetSetup
{
    public const string Pet1Name = "pet_1";
    public const string Pet2Name = "pet_2";

    public static void Build(Scene scene, GameArt art)
    {
        var world = scene.Require(SceneNames.WorldMonitor);
        var control = scene.Require(SceneNames.Character).RequireComponent<character_control>();
        control.pet = Body(scene, world, Pet1Name, 1, control.Owner);
        control.pet2 = Body(scene, world, Pet2Name, 2, control.Owner);

        var manager = world.AddComponent<pet_manager>();
        manager.pet_1 = control.pet;
        manager.pet_2 = control.pet2;

        var controller = world.RequireComponent<world_script>();
        controller.pet_button1 = scene.Require("pet_frame");
        controller.pet_button2 = scene.Require("pet_frame2");
    }

    /// <summary>A pet's body, beside the character rather than under it: it follows on its own.</summary>
    private static SceneObject Body(Scene scene, SceneObject world, string name, int slot, SceneObject character)
    {
        var pet = scene.Create(name, world);
        pet.Transform.LocalPosition = WorldLayout.CharacterStart;
        pet.AddComponent<SpriteRenderer>().SortingOrder = WorldLayout.PetOrder;
        var power = pet.AddComponent<pet_power>();
        power.character = character;
        power.pet_number = slot;
        power.follow_scale = WorldLayout.PetFollowScale;
        pet.SetActive(false);
        return pet;
    }
}
