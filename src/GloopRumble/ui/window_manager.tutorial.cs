using GloopRumble.Engine;

namespace GloopRumble.Ui;

// The tutorial window.
public sealed partial class window_manager
{
    public void close_tutorial_window() => CloseListedWindow(TutorialWindowName);

    // In front of everything, from its first page.
    internal void FillTutorialWindow()
    {
        BringWindowsToFront();
        (Owner.Find(TutorialWindowName + "/page") ?? throw new InvalidOperationException($"\"{Owner.Path}\" has no \"{TutorialWindowName}/page\""))
            .RequireComponent<page_switcher>().initialize_tutorial();
    }
}
