using GloopRumble.Engine;

namespace GloopRumble.Ui;

// The tutorial window.
public sealed partial class window_manager
{
    public void close_tutorial_window() => close_listed_window(TutorialWindowName);

    // In front of everything, from its first page.
    private void fill_tutorial_window()
    {
        bring_windows_to_front();
        (Owner.Find(TutorialWindowName + "/page") ?? throw new InvalidOperationException($"\"{Owner.Path}\" has no \"{TutorialWindowName}/page\""))
            .RequireComponent<page_switcher>().initialize_tutorial();
    }
}
