using GloopRumble.Engine;

namespace GloopRumble.Ui;

// Escape closes the window in front, through that window's own close operation.
public sealed partial class window_manager
{
    /// <summary>Every window Escape can close, by the name of its object, with the operation its close button runs.</summary>
    private static readonly (string Window, Action<window_manager> Close)[] EscapeClosers =
    [
        ("tutorial_window", static manager => manager.close_tutorial_window()),
        ("stage10_unlocks", static manager => manager.close_congrats_warning()),
    ];

    /// <summary>The close button every window carries, by the name the window frame gives it.</summary>
    public const string CloseButtonName = "close_button";

    private (SceneObject Window, SceneObject Button, Action<window_manager> Close)[] _escape_targets = [];

    protected override void Start()
    {
        var targets = new List<(SceneObject, SceneObject, Action<window_manager>)>();
        foreach (var (name, close) in EscapeClosers)
        {
            var window = Scene.Require(name);
            var button = window.Find(CloseButtonName)
                ?? throw new InvalidOperationException($"The window \"{window.Path}\" has no \"{CloseButtonName}\"");
            targets.Add((window, button, close));
        }
        _escape_targets = [.. targets];
    }

    protected override void Update()
    {
        if (Scene.Keyboard.WasPressed(Key.Escape))
        {
            close_front_window();
        }
    }

    // Each window's backdrop covers everything below it, so the window in front is the one open
    // window whose close button a player could press right now; behind it, nothing reacts.
    private void close_front_window()
    {
        foreach (var (window, button, close) in _escape_targets)
        {
            if (window.ActiveInHierarchy && PointerDispatch.WhyNotPressable(Scene, button) is null)
            {
                close(this);
                return;
            }
        }
    }
}
