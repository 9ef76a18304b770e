namespace GloopRumble.Engine;

/// <summary>The services a host gives every scene it loads; they outlive a reload.</summary>
public sealed class SceneServices
{
    public SceneServices(App app, Log log, RandomSource random, PointerInput pointer, AudioOutput audio,
        KeyboardInput? keyboard = null)
    {
        App = app;
        Log = log;
        Random = random;
        Pointer = pointer;
        Audio = audio;
        Keyboard = keyboard ?? new KeyboardInput();
    }

    public App App { get; }

    public Log Log { get; }

    public RandomSource Random { get; }

    public PointerInput Pointer { get; }

    public AudioOutput Audio { get; }

    public KeyboardInput Keyboard { get; }
}
