using GloopRumble.Engine;

namespace GloopRumble.Ui;

// The close key closes the window in front, through that window's own close operation.
public sealed partial class window_manager
{
    /// <summary>The close button every window carries, by the name the window frame gives it.</summary>
    public const string CloseButtonName = "close_button";

    private (SceneObject Window, SceneObject Button, WindowEntry Entry)[] _escapeTargets = [];

    protected override void Start()
    {
        var targets = new List<(SceneObject, SceneObject, WindowEntry)>();
        foreach (var entry in Windows)
        {
            if (entry.EscapeCloses)
            {
                var (window, button) = CloseButtonOf(Scene, entry);
                targets.Add((window, button, entry));
            }
        }
        _escapeTargets = [.. targets];
    }

    /// <summary>A window of the table and its close button, in a scene.</summary>
    public static (SceneObject Window, SceneObject CloseButton) CloseButtonOf(Scene scene, WindowEntry entry)
    {
        var window = scene.Require(entry.Path);
        var button = window.Find(CloseButtonName)
            ?? throw new InvalidOperationException($"The window \"{window.Path}\" has no \"{CloseButtonName}\"");
        return (window, button);
    }

    protected override void Update()
    {
        if (Scene.Keyboard.WasPressed(Key.CloseWindow) && FrontWindow() is { } front)
        {
            front.Entry.Close(this);
        }
        ReadFocusKeys();
    }

    // Each window's backdrop covers everything below it, so the window in front is the one open
    // window whose close button a player could press right now; behind it, nothing reacts.
    private (SceneObject Window, WindowEntry Entry)? FrontWindow()
    {
        foreach (var (window, button, entry) in _escapeTargets)
        {
            if (window.ActiveInHierarchy && PointerDispatch.WhyNotPressable(Scene, button) is null)
            {
                return (window, entry);
            }
        }
        return null;
    }
}
