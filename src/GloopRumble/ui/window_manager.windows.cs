using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Ui;

// Opening and closing by the window table (its lines are the scene's, with the builders they name):
// opening, closing, resuming play, the menu buttons, Escape and the simulated player all read it.
public sealed partial class window_manager
{
    /// <summary>The object the window manager sits on, which the windows are children of.</summary>
    public const string ObjectName = SceneNames.WindowManager;

    public const string TutorialWindowName = "tutorial_window";
    public const string Stage10MessageName = "stage10_unlocks";

    /// <summary>
    /// Every window, in the order Escape and the simulated player look at them: the scene's window
    /// table, handed over as the scene builds the manager.
    /// </summary>
    public WindowList Windows { get; set; } = [];

    private readonly Dictionary<string, ViewBinder> _views = new(StringComparer.Ordinal);
    private readonly Dictionary<WindowEntry, SceneObject> _windows = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Opens a window as its opener does: pauses play fully when the table says so, hides the menu
    /// buttons when it says so, shows the window and fills it.
    /// </summary>
    public void OpenWindow(string name)
    {
        var entry = Windows.Entry(name);
        if (entry.PausesPlay)
        {
            var character = Scene.Require(SceneNames.Character).RequireComponent<character_control>();
            character.enable_control = false;
            character.force_inactive_player = true;
        }
        if (entry.HidesMenuButtons)
        {
            menu_buttons?.SetActive(false);
        }
        WindowOf(entry).SetActive(true);
        entry.Fill?.Invoke(this);
    }

    /// <summary>
    /// What every close operation does: the window's contents return to their top, the window hides,
    /// the menu buttons come back and play resumes, each once no other open window still holds them.
    /// </summary>
    public void CloseListedWindow(string name)
    {
        var entry = Windows.Entry(name);
        var window = WindowOf(entry);
        foreach (var content in entry.ResetContents)
        {
            (window.Find(content) ?? throw new InvalidOperationException($"\"{window.Path}\" has no \"{content}\""))
                .Transform.LocalPosition = default;
        }
        window.SetActive(false);
        if (entry.HidesMenuButtons && !AnyOpen(static other => other.HidesMenuButtons))
        {
            menu_buttons?.SetActive(true);
        }
        if (entry.PausesPlay && !AnyOpen(static other => other.PausesPlay))
        {
            recover_character_control();
        }
    }

    /// <summary>Whether a window of the table is open.</summary>
    public bool IsOpen(string name) => WindowOf(Windows.Entry(name)).ActiveInHierarchy;

    /// <summary>
    /// Only this window open, filled as its opener fills it: for a look at one window. The others are
    /// hidden without their close operations, which may unlock or save. A window that needs a state
    /// its opener brings has it set up first; null, or the one line that says why it cannot be shown.
    /// </summary>
    public string? ShowOnly(string name)
    {
        var shown = Windows.Entry(name);
        if (shown.SetUpForALook?.Invoke(this) is { } cannot)
        {
            return cannot;
        }
        foreach (var entry in Windows)
        {
            WindowOf(entry).SetActive(false);
        }
        // A window that lives inside another (the rebirth shop's confirmation) shows over it.
        if (Windows.FirstOrDefault(outer => outer.Path == shown.Under) is { } holder)
        {
            OpenWindow(holder.Name);
        }
        OpenWindow(name);
        return null;
    }

    /// <summary>The view of a window (or of one content of it), by its path below the window manager, made once.</summary>
    public ViewBinder ViewOf(string path)
    {
        if (!_views.TryGetValue(path, out var view))
        {
            view = new ViewBinder(Owner.Find(path) ?? throw new InvalidOperationException($"\"{Owner.Path}\" has no \"{path}\""));
            _views.Add(path, view);
        }
        return view;
    }

    private bool AnyOpen(Func<WindowEntry, bool> holds)
    {
        foreach (var entry in Windows)
        {
            if (holds(entry) && WindowOf(entry).ActiveInHierarchy)
            {
                return true;
            }
        }
        return false;
    }

    // Each window found once: the simulated player and the close rule ask every frame.
    private SceneObject WindowOf(WindowEntry entry)
    {
        if (!_windows.TryGetValue(entry, out var window))
        {
            window = Scene.Require(entry.Path);
            _windows.Add(entry, window);
        }
        return window;
    }
}
