using GloopRumble.Core;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Pets;

/// <summary>On the pet info window's "summon_window": the slot the window shows, and its hide/show button.</summary>
public sealed class summon_window : Engine.Component
{
    /// <summary>The slot the pet info window shows, 1 or 2.</summary>
    public int pet;

    /// <summary>Hides the shown slot's pet, or shows it again, and closes the window.</summary>
    public void world_button_pet_switch()
    {
        Scene.Require(SceneNames.WorldMonitor).RequireComponent<world_script>().switch_pet(pet);
        Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>().close_pet_info_window();
    }
}
