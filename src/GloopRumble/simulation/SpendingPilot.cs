using GloopRumble.Ads;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;
using GloopRumble.Shops;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Simulation;

/// <summary>
/// Plays a simulated run as a sensible player would, through the real buttons only: every choice is
/// one of <see cref="PlayerRules"/>, and every press goes through the real pointer
/// (<see cref="SimulationPilot"/> makes it), so a purchase costs what a player's would and is refused
/// where a player's would be. It answers the window in front (this file's other halves say how:
/// windows, shops, gates), and otherwise plays on: presses a flying star and full skills, stops at
/// gates to shop, walks back to one when dying or fighting long with gold to spend, walks on, and is
/// reborn when a stalled run would gain by it.
/// </summary>
public sealed partial class SpendingPilot
{
    private Scene? _scene;
    private window_manager _windows = null!;
    private save_load_game _saveStore = null!;
    private world_script _world = null!;
    private character_control _control = null!;
    private DeathCounter _deaths = null!;
    private pet_manager _pets = null!;
    private shooting_star _star = null!;
    private SceneObject _starFace = null!;
    private SceneObject _punch = null!;
    private SceneObject _thunder = null!;
    private SceneObject _rebirthIcon = null!;
    private readonly double _stallSeconds;
    private int _bestStage;
    private double _bestStageAt;

    /// <param name="stallSeconds">How long a run may find no new stage before it counts as stalled; the rules say twenty minutes.</param>
    public SpendingPilot(double stallSeconds = PlayerRules.StallSeconds) => _stallSeconds = stallSeconds;

    /// <summary>What the run has bought, watched and been paid, over every reload.</summary>
    public PlayerTally Tally { get; } = new();

    /// <summary>Purchases and monster levels bought so far, over every reload.</summary>
    public int Purchases => Tally.Purchases;

    private double Now => _scene!.Clock.TimeSinceLoad;

    /// <summary>
    /// Called before each frame: what to press this frame, if anything. Turning a list's wheel happens
    /// here too, on the pointer itself.
    /// </summary>
    public PilotPress? NextPress(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            Resolve(scene);
        }
        var data = _saveStore.progress_data;
        Tally.Observe(data);
        if (data.current_stage > _bestStage)
        {
            (_bestStage, _bestStageAt) = (data.current_stage, Now);
        }
        if (InWindow(scene, data, out var answer))
        {
            return answer;
        }
        // Down, or coming back: nothing to press until the gloop stands again.
        if (data.character_hp <= 0 || _control.canvas_fade.ActiveSelf)
        {
            return null;
        }
        if (_star.timer_paused && Pressable(_starFace))
        {
            return Tap(_starFace);
        }
        if (_control.hit_count_punch == launch_skill.PunchHits && Pressable(_punch))
        {
            return Tap(_punch);
        }
        if (_control.hit_count_thunder == launch_skill.ThunderHits && Pressable(_thunder))
        {
            return Tap(_thunder);
        }
        if (Visiting(data, out var visit))
        {
            return visit;
        }
        if (Now - _bestStageAt > _stallSeconds)
        {
            if (_rebirthIcon.ActiveInHierarchy && PlayerRules.RebirthPays(data, _world) && Pressable(_rebirthIcon))
            {
                return Tap(_rebirthIcon);
            }
            // No rebirth to be had, or nothing to gain by it yet: look again after another stall.
            _bestStageAt = Now;
        }
        return WalkOn();
    }

    private bool Pressable(SceneObject target) => PointerDispatch.WhyNotPressable(_scene!, target) is null;

    private static PilotPress Tap(SceneObject target) => new(target);

    private static PilotPress Hold(SceneObject target) => new(target, Hold: true);

    private void Resolve(Scene scene)
    {
        _scene = scene;
        _windows = scene.Require(SceneNames.WindowManager).RequireComponent<window_manager>();
        var world = scene.Require(SceneNames.WorldMonitor);
        _saveStore = world.RequireComponent<save_load_game>();
        _world = world.RequireComponent<world_script>();
        _deaths = world.RequireComponent<DeathCounter>();
        _pets = world.RequireComponent<pet_manager>();
        _control = scene.Require(SceneNames.Character).RequireComponent<character_control>();
        var star = scene.Require(SceneNames.ScreenItems + "/shooting_star");
        _star = star.RequireComponent<shooting_star>();
        _starFace = star.Find("star")!;
        _punch = scene.Require(SceneNames.ScreenItems + "/active_skills_container/icon_active_skill");
        _thunder = scene.Require(SceneNames.ScreenItems + "/active_skills_container/icon_active_skill_thunder");
        _rebirthIcon = scene.Require(SceneNames.ScreenItems + "/icon_rebirth");
        ResolveWindows(scene);
        ResolveShops(scene);
        ResolveGates(scene);

        var data = _saveStore.progress_data;
        // A new run, after a rebirth: its stall is counted from its own start.
        (_bestStage, _bestStageAt) = (data.current_stage, 0);
    }
}

/// <summary>A press of the pilot: a tap (down for a frame, lifted the next), or a hold that lasts while it is asked for.</summary>
public readonly record struct PilotPress(SceneObject Target, bool Hold = false);
