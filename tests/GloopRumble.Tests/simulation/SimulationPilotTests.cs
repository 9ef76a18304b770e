/*
 * Plays a new game one frame at a time, with the pilot choosing the pointer's state before each
 * frame. Fly runs pilot and host in lockstep and adds every held frame to _framesHeld, which is
 * never reset, so the count covers the whole test. Closing two windows has to cost exactly two
 * held frames, and the idle stretch at the end has to add none.
 */
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Simulation;

namespace GloopRumble.Tests.Simulation;

public sealed class SimulationPilotTests : IDisposable
{
    private readonly HeadlessHost _host = new(new GameScene(new GameOptions()).Build) { FailOnErrors = true };
    private readonly SimulationPilot _pilot = new();
    private int _framesHeld;

    public void Dispose() => _host.Dispose();

    private character_control Control => _host.Scene.Require("character").RequireComponent<character_control>();

    [Fact]
    public void A_new_game_gets_past_the_tutorial_and_the_stage10_message_by_presses_on_their_close_buttons_and_nothing_else()
    {
        var scene = _host.Scene;
        // The first frame runs the start-up, which opens the tutorial of a new game.
        Fly(1);
        Assert.True(scene.Require("tutorial_window").ActiveInHierarchy);
        Fly(2);
        Assert.False(scene.Require("tutorial_window").ActiveInHierarchy);
        Assert.True(Control.enable_control);
        Assert.False(Control.force_inactive_player);

        // The stage-10 boss falls.
        Control.enable_control = false;
        // Control was switched off just before, so the later check proves that closing this window
        // gives it back.
        scene.Require("stage10_unlocks").SetActive(true);
        Fly(2);
        Assert.False(scene.Require("stage10_unlocks").ActiveInHierarchy);
        Assert.True(scene.Require("world_monitor").RequireComponent<save_load_game>().progress_data.unlocked_rebirth_and_auto_play);
        Assert.True(Control.enable_control);
        // Five frames have been flown by now and two were held, one for each window closed.
        Assert.Equal(2, _framesHeld);

        // Nothing open: the pointer stays up.
        Fly(120);
        Assert.Equal(2, _framesHeld);
    }

    private void Fly(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _pilot.BeforeFrame(_host.Scene);
            // Read after the pilot has acted and before the host runs, so it counts what the pilot
            // asked of this very frame.
            _framesHeld += _host.Scene.Pointer.IsHeld ? 1 : 0;
            _host.RunFrames(1);
        }
    }
}
