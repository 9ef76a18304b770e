using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Ui;

/// <summary>
/// The window manager on "window_manager": every window of the game is a child of its object. Its
/// operations are spread over files by concern (closing windows, the rebirth shop, where a new run
/// starts...).
/// </summary>
public sealed partial class window_manager : Component
{
    /// <summary>Set in the scene: the group of on-screen menu buttons, hidden while a shop or the settings are open.</summary>
    public SceneObject? menu_buttons;

    /// <summary>Set in the scene: the gem shop window.</summary>
    public SceneObject? gem_shop;

    /// <summary>"world_monitor", with the world controller, the save store and the sound effects.</summary>
    public SceneObject world = null!;

    protected override void Awake() => world = Scene.Require(SceneNames.WorldMonitor);

    /// <summary>The live record, fetched afresh from the save store.</summary>
    private serializable_data Record => world.RequireComponent<save_load_game>().progress_data;
}
