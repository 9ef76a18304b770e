using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.Simulation;

/// <summary>
/// Stands in for the player of a simulated run in the one thing the run cannot do by itself: whenever
/// a window that comes up by itself (the window table says which: the tutorial, the stage-10 message)
/// is open, it presses that window's close button the way a finger would, through the real pointer
/// (down for one frame, lifted the next, so nothing is under it afterwards), and only when a player
/// could press it. It touches nothing else.
/// </summary>
public sealed class SimulationPilot
{
    private readonly List<(SceneObject Window, SceneObject Close)> _windows = [];
    private Scene? _scene;
    private bool _lifting;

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
                var centre = PointerDispatch.CentreOf(scene, close)!.Value;
                scene.Pointer.Set(centre, held: true);
                _lifting = true;
                return;
            }
        }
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
