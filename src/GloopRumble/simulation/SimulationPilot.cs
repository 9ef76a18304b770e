using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.Simulation;

/// <summary>
/// Stands in for the player of a simulated run in the one thing the run cannot do by itself: whenever
/// a window that comes up by itself (the window table says which: the tutorial, the stage-10 message)
/// is open, it presses that window's close button the way a finger would, through the real pointer
/// (down for one frame, lifted the next, so nothing is under it afterwards), and only when a player
/// could press it. Given a <see cref="SpendingPilot"/>, it makes that one's presses too, between
/// its own; without one it touches nothing else.
/// </summary>
public sealed class SimulationPilot
{
    private readonly List<(SceneObject Window, SceneObject Close)> _windows = [];
    private readonly SpendingPilot? _spender;
    private Scene? _scene;
    private bool _lifting;

    /// <param name="spender">Also spends the run's gold, between the presses above; null spends nothing.</param>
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
        foreach (var (window, close) in _windows)
        {
            if (window.ActiveInHierarchy && PointerDispatch.WhyNotPressable(scene, close) is null)
            {
                Press(scene, close);
                return;
            }
        }
        if (_spender?.NextPress(scene) is { } target)
        {
            Press(scene, target);
        }
    }

    private void Press(Scene scene, SceneObject target)
    {
        scene.Pointer.Set(PointerDispatch.CentreOf(scene, target)!.Value, held: true);
        _lifting = true;
    }

    private void Resolve(Scene scene)
    {
        _scene = scene;
        _windows.Clear();
        foreach (var entry in window_manager.Windows)
        {
            if (entry.OpensByItself)
            {
                _windows.Add(window_manager.close_button_of(scene, entry));
            }
        }
    }
}
