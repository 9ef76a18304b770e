namespace GloopRumble.Engine;

/// <summary>
/// Owns the live scene: builds it with the game's builder, runs its frames, and throws it away and
/// builds it again when a reload is asked for. The window and the headless host both drive one.
/// </summary>
public sealed class SceneHost
{
    private readonly Action<Scene> _build;

    public SceneHost(SceneServices services, Action<Scene> build)
    {
        Services = services;
        _build = build;
        Scene = LoadNew();
    }

    public SceneServices Services { get; }

    public Scene Scene { get; private set; }

    /// <summary>How many times the scene has been loaded, the first load included.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after every load, the first included, with the new scene.</summary>
    public event Action<Scene>? Loaded;

    public void RunFrame(float frameDelta)
    {
        Scene.RunFrame(frameDelta);
        if (Scene.ReloadRequested)
        {
            Reload();
        }
    }

    public void Reload()
    {
        Scene.Unload();
        Scene = LoadNew();
        Loaded?.Invoke(Scene);
    }

    public void Pause(bool paused) => Scene.Pause(paused);

    private Scene LoadNew()
    {
        var scene = new Scene(Services);
        scene.BeginBuild();
        try
        {
            _build(scene);
        }
        finally
        {
            scene.EndBuild();
        }
        scene.Load();
        LoadCount++;
        return scene;
    }
}
