/*
 * Checks that the pilot gets past blocking windows through the pointer, and leaves the pointer up
 * when nothing blocks. The test opens the tutorial and then the stage-10 message, lets the pilot
 * act before each frame, and reads the flags that closing should restore.
 */
using GloopRumble.SceneTree;
using GloopRumble.Tests.Combat;

namespace GloopRumble.Tests.Ui;

public sealed class SimulationPilotTests : IDisposable
{
    private readonly CombatGame _game = new();
    private readonly SimulationPilot _pilot = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_pilot_closes_the_tutorial_and_the_stage10_message_by_pressing_their_close_buttons_and_does_nothing_else()
    {
        var scene = _game.Scene;
        var pointerHeld = 0;
        // The pilot has to act before the frame that consumes its pointer, and the hold is counted
        // in between. Two frames per window leave room for a press and a release, so two windows
        // bring the count to 2.
        void fly(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                _pilot.BeforeFrame(scene);
                pointerHeld += scene.Pointer.IsHeld ? 1 : 0;
                _game.Host.RunFrames(1);
            }
        }

        // As a new game opens it: the gloop frozen, the tutorial in front.
        _game.Control.enable_control = false;
        _game.Control.force_inactive_player = true;
        scene.Require(screen_buttons.HelpButtonName).RequireComponent<screen_buttons>().open_tutorial_pages();
        fly(2);
        Assert.False(scene.Require("tutorial_window").ActiveInHierarchy);
        Assert.True(_game.Control.enable_control);
        Assert.False(_game.Control.force_inactive_player);

        _game.Control.enable_control = false;
        scene.Require("stage10_unlocks").SetActive(true);
        fly(2);
        Assert.False(scene.Require("stage10_unlocks").ActiveInHierarchy);
        Assert.True(_game.Record.unlocked_rebirth_and_auto_play);
        Assert.True(_game.Control.enable_control);
        Assert.Equal(2, pointerHeld);

        // Nothing open: the pointer stays up.
        fly(120);
        Assert.Equal(2, pointerHeld);
    }
}
