using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.SceneTree;

namespace GloopRumble.Simulation;

/// <summary>
/// The finger of a simulated run: it presses the way a finger does, through the real pointer, and only
/// what a player could press (shown, interactable, top-most at its centre). A tap is down for one
/// frame and lifted the next, so nothing is under the pointer afterwards; a hold stays down, over its
/// button, for as long as it is asked for, and is lifted the frame it is not. Alone, it closes the
/// windows that come up by themselves (the window table says which: the tutorial, the stage-10
/// message, the offers) by their close buttons and touches nothing else; given a
/// <see cref="SpendingPilot"/>, it makes that one's presses instead.
/// </summary>
public sealed class SimulationPilot
{
    private readonly List<(SceneObject Window, SceneObject Close)> _windows = [];
    private readonly SpendingPilot? _spender;
    private Scene? _scene;
    private bool _lifting;
    private SceneObject? _holding;

    /// <param name="spender">Plays the whole game, spending as it goes; null only closes what opens by itself.</param>
    public SimulationPilot(SpendingPilot? spender = null) => _spender = spender;

    /// <summary>Call once before each frame the simulation runs.</summary>
    public void BeforeFrame(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            // A reload (a rebirth) builds new windows; a press under way ends there without a click.
            Resolve(scene);
        }
        if (_lifting)
        {
            scene.Pointer.Lift();
            _lifting = false;
            return;
        }
        var press = _spender is null ? CloseWhatOpenedByItself(scene) : _spender.NextPress(scene);
        if (_holding is { } held)
        {
            if (press is { Hold: true } again && ReferenceEquals(again.Target, held) && PointerDispatch.WhyNotPressable(scene, held) is null)
            {
                return;
            }
            // The hold ends before anything else is pressed.
            _holding = null;
            scene.Pointer.Lift();
            return;
        }
        if (press is not { } next || PointerDispatch.WhyNotPressable(scene, next.Target) is not null)
        {
            return;
        }
        scene.Pointer.Set(PointerDispatch.CentreOf(scene, next.Target)!.Value, held: true);
        if (next.Hold)
        {
            _holding = next.Target;
        }
        else
        {
            _lifting = true;
        }
    }

    private PilotPress? CloseWhatOpenedByItself(Scene scene)
    {
        foreach (var (window, close) in _windows)
        {
            if (window.ActiveInHierarchy && PointerDispatch.WhyNotPressable(scene, close) is null)
            {
                return new PilotPress(close);
            }
        }
        return null;
    }

    private void Resolve(Scene scene)
    {
        _scene = scene;
        _lifting = false;
        _holding = null;
        _windows.Clear();
        foreach (var entry in WindowTable.Windows)
        {
            if (entry.OpensByItself)
            {
                _windows.Add(window_manager.CloseButtonOf(scene, entry));
            }
        }
    }
}
