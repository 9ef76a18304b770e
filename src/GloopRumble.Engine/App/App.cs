namespace GloopRumble.Engine;

/// <summary>
/// What the game may ask of the application around it: where its data lives, its version, quitting,
/// the window's size and whether the screen may sleep. The host reads the requests and acts on them.
/// </summary>
public sealed class App
{
    /// <summary>The sleep timeout that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    public App(string dataFolder, string version)
    {
        DataFolder = dataFolder;
        Version = version;
    }

    /// <summary>The per-user folder where saves and settings live.</summary>
    public string DataFolder { get; }

    public string Version { get; }

    public bool QuitRequested { get; private set; }

    public int ScreenWidth { get; private set; } = 550;

    public int ScreenHeight { get; private set; } = 1070;

    public bool FullScreen { get; private set; }

    public int SleepTimeout { get; set; }

    public void Quit() => QuitRequested = true;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        FullScreen = fullScreen;
    }
}
