namespace GloopRumble.Engine.Tests;

/// <summary>
/// A loaded scene for engine tests: built by the test's own builder on fresh services, with the log
/// captured. Frames last 1/60 s unless a test says otherwise. Nothing is written to disk.
/// </summary>
internal sealed class TestScene
{
    public const float Frame = 1f / 60f;

    public TestScene(Action<Scene>? build = null, int seed = 1, AudioOutput? audio = null)
    {
        var unusedFolder = Path.Combine(Path.GetTempPath(), "gloop-engine-tests", Guid.NewGuid().ToString("N"));
        Services = new SceneServices(
            new App(unusedFolder, "test"), Log.Log, new RandomSource(seed), new PointerInput(), audio ?? new AudioOutput());
        Host = new SceneHost(Services, build ?? (static _ => { }));
    }

    public LogCapture Log { get; } = new();

    public SceneServices Services { get; }

    public SceneHost Host { get; }

    /// <summary>The live scene; a reload replaces it.</summary>
    public Scene Scene => Host.Scene;

    public void RunFrames(int count, float frameDelta = Frame)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame(frameDelta);
        }
    }

    public void RunFrame(float frameDelta = Frame) => Host.RunFrame(frameDelta);

    /// <summary>Fails the test with the logged errors, if any.</summary>
    public void AssertNoErrors() =>
        Assert.True(Log.Errors.Count == 0, "Errors were logged:" + Environment.NewLine + string.Join(Environment.NewLine, Log.Errors));
}
