/*
 * Assembles the pet system on top of a scene that is already largely built. Build looks up the
 * world monitor, the character, the two slot frames and the pet windows by name or path, so they
 * have to exist first, and world_script has to be on the monitor. It creates both bodies, stores
 * them on the character's control, and passes the same objects to a new pet_manager. The slot
 * buttons then call that manager with the slot number each body carries.
 */
using GloopRumble.Art;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Look;
using GloopRumble.Pets;
using GloopRumble.Ui;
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
        control.pet = Body(scene, world, Pet1Name, 1, control.Owner, art);
        control.pet2 = Body(scene, world, Pet2Name, 2, control.Owner, art);

        // Indexed by tier from common (0) to legendary (4), so at least five frames are needed, in
        // that order.
        var frames = art.TierFrames;
        var manager = world.AddComponent<pet_manager>();
        manager.pet_1 = control.pet;
        manager.pet_2 = control.pet2;
        // The spread fills a new collection, separate from the ones each body's PetLook receives.
        manager.pet_sprites = [.. art.PetPictures];
        (manager.tier_frame_common, manager.tier_frame_rare, manager.tier_frame_magic, manager.tier_frame_epic, manager.tier_frame_legendary) =
            (frames[0], frames[1], frames[2], frames[3], frames[4]);

        var controller = world.RequireComponent<world_script>();
        controller.pet_button1 = scene.Require("pet_frame");
        controller.pet_button2 = scene.Require("pet_frame2");
        // The literals 1 and 2 must match the slots passed to Body above, which become pet_number.
        controller.pet_button1.RequireComponent<Button>().OnClick.AddListener(() => manager.open_pet_info_window(1));
        controller.pet_button2.RequireComponent<Button>().OnClick.AddListener(() => manager.open_pet_info_window(2));
        // The pet windows are the window table's, built with the others.
        manager.summon_window_individual = scene.Require(WindowTable.Windows.Entry(window_manager.SummonWindowName).Path);
        // Paths come from the window table, so moving a window there needs no change here.
        manager.summon_window_individual_compare = scene.Require(WindowTable.Windows.Entry(window_manager.SummonCompareName).Path);
        manager.summon_window_info = scene.Require(WindowTable.Windows.Entry(window_manager.SummonInfoName).Path);
        manager.summon_window_individual_comparator = scene.Require(WindowTable.Windows.Entry(window_manager.SummonComparatorName).Path);
        (controller.tier_frame_common, controller.tier_frame_rare, controller.tier_frame_magic, controller.tier_frame_epic, controller.tier_frame_legendary) =
            (frames[0], frames[1], frames[2], frames[3], frames[4]);
    }

    /// <summary>A pet's body, beside the character rather than under it: it follows on its own.</summary>
    private static SceneObject Body(Scene scene, SceneObject world, string name, int slot, SceneObject character, GameArt art)
    {
        var pet = scene.Create(name, world);
        pet.Transform.LocalPosition = WorldLayout.CharacterStart;
        pet.AddComponent<SpriteRenderer>().SortingOrder = WorldLayout.PetOrder;
        var power = pet.AddComponent<pet_power>();
        power.character = character;
        power.pet_number = slot;
        power.FollowScale = WorldLayout.PetFollowScale;
        var look = pet.AddComponent<PetLook>();
        look.Calm = [.. art.PetPictures];
        look.Striking = [.. art.PetStrikes];
        // Hidden only once every component is attached and its fields are filled.
        pet.SetActive(false);
        return pet;
    }
}
