using System.Globalization;
using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// Runs a scene with no window, for tests, simulations and benchmarks: frames of exactly 1/60 s (the
/// window's own rate), so 0.02 s fixed steps fall in their exact rhythm and a run repeats to the bit.
/// It drives the game only the way a player could: a press is refused unless the player could
/// really make it, and it goes through the real pointer dispatch.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of every frame the host runs.</summary>
    public const float FrameSeconds = 1f / FramesPerSecond;

    private const int RecentLines = 20;

    private readonly string? _ownedFolder;
    private int _errorsReported;
    private bool _pointerHeld;

    /// <param name="build">The game's scene builder, called on every load.</param>
    /// <param name="seed">Seed of the one random source.</param>
    /// <param name="dataFolder">Where saves and settings live; by default a new temporary folder of this
    /// host alone, deleted on <see cref="Dispose"/>.</param>
    public HeadlessHost(Action<Scene> build, int seed = 1, string? dataFolder = null)
    {
        if (dataFolder is null)
        {
            _ownedFolder = TemporaryDataFolder.Create();
            dataFolder = _ownedFolder;
        }
        App = new App(dataFolder, EngineVersion());
        Services = new SceneServices(App, Log.Log, new RandomSource(seed), new PointerInput(), new AudioOutput(), new KeyboardInput());
        try
        {
            SceneHost = new SceneHost(Services, build);
        }
        catch
        {
            // A builder that fails leaves no host to dispose, so the folder goes now.
            Dispose();
            throw;
        }
    }

    public LogCapture Log { get; } = new();

    public App App { get; }

    public SceneServices Services { get; }

    public SceneHost SceneHost { get; }

    /// <summary>The live scene; a reload replaces it, so read it afresh after frames have run.</summary>
    public Scene Scene => SceneHost.Scene;

    /// <summary>The sound the game asked for, counted.</summary>
    public AudioOutput Audio => Services.Audio;

    /// <summary>Frames run by this host, over every reload.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Game time run by this host, over every reload.</summary>
    public double SecondsRun => FramesRun * (double)FrameSeconds;

    /// <summary>When set, a frame after which the game has logged an error throws with the error.</summary>
    public bool FailOnErrors { get; set; }

    public void RunFrames(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs as many whole frames as it takes for at least this much game time to pass.</summary>
    public void RunSeconds(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        RunFrames(checked((int)FramesFor(seconds)));
    }

    /// <summary>
    /// Runs frames until the condition holds (checked before each frame), for at most the given game
    /// time; past it, throws a <see cref="TimeoutException"/> that says what was awaited, how long,
    /// and what the game logged last.
    /// </summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds, string description)
    {
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentOutOfRangeException.ThrowIfNegative(timeoutSeconds);
        var frames = checked((int)FramesFor(timeoutSeconds));
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return;
            }
            RunFrame();
        }
        if (condition())
        {
            return;
        }
        var waited = (frames * (double)FrameSeconds).ToString("0.###", CultureInfo.InvariantCulture);
        var sceneTime = Scene.Clock.TimeSinceLoad.ToString("0.###", CultureInfo.InvariantCulture);
        throw new TimeoutException(
            $"Waited {waited} s of game time for {description}, but it did not happen " +
            $"(scene time {sceneTime} s, frame {Scene.Clock.FrameCount}). Last lines of the log:{Environment.NewLine}" +
            (Log.Lines.Count == 0 ? "(nothing logged)" : Log.Recent(RecentLines)));
    }

    /// <summary>
    /// Presses and releases the object at a path as a player would: pointer down at its centre for one
    /// frame, up the next. Refused, with the reason, unless the object exists, is active, is not a
    /// button that is switched off, and is the top-most target at its centre.
    /// </summary>
    public void Press(string path)
    {
        if (_pointerHeld)
        {
            throw new InvalidOperationException(
                $"Cannot press \"{path}\": the pointer is already held at {Describe(Services.Pointer.Position)}; release it first");
        }
        var target = Scene.Find(path) ?? throw new InvalidOperationException($"Cannot press \"{path}\": the scene has no such object");
        if (PointerDispatch.WhyNotPressable(Scene, target) is { } reason)
        {
            throw new InvalidOperationException($"Cannot press \"{path}\": {reason}");
        }
        var centre = PointerDispatch.CentreOf(Scene, target)!.Value;
        Services.Pointer.Set(centre, held: true);
        RunFrame();
        Services.Pointer.Set(centre, held: false);
        RunFrame();
    }

    /// <summary>Holds the pointer down at a point of the virtual screen for the frames that follow.</summary>
    public void HoldPointer(Vector2 screenPoint)
    {
        _pointerHeld = true;
        Services.Pointer.Set(screenPoint, held: true);
    }

    /// <summary>Lets the pointer go where it is, from the next frame on.</summary>
    public void ReleasePointer()
    {
        _pointerHeld = false;
        Services.Pointer.Set(Services.Pointer.Position, held: false);
    }

    /// <summary>Holds a key down for the frames that follow; the first of them sees it pressed.</summary>
    public void HoldKey(Key key) => Services.Keyboard.SetHeld(key, held: true);

    public void ReleaseKey(Key key) => Services.Keyboard.SetHeld(key, held: false);

    /// <summary>The text, tags included, of the label (or world text mesh) at a path.</summary>
    public string LabelText(string path)
    {
        var target = Scene.Find(path) ?? throw new InvalidOperationException($"No label at \"{path}\": the scene has no such object");
        return target.GetComponent<Label>()?.Text
            ?? target.GetComponent<TextMesh>()?.Text
            ?? throw new InvalidOperationException($"No label at \"{path}\": the object has no Label or TextMesh");
    }

    /// <summary>Throws with every error the game has logged, if there is any.</summary>
    public void ThrowIfErrors()
    {
        if (Log.Errors.Count > 0)
        {
            throw new InvalidOperationException(ErrorsSince(0));
        }
    }

    /// <summary>Deletes the temporary data folder, when the host made it.</summary>
    public void Dispose()
    {
        if (_ownedFolder is not null && TemporaryDataFolder.TryDelete(_ownedFolder) is { } problem)
        {
            // A test's outcome should not hang on tidying up; the folder is in the system's temporary area.
            Log.Log.Warning($"Could not delete the temporary data folder \"{_ownedFolder}\": {problem}");
        }
    }

    private void RunFrame()
    {
        SceneHost.RunFrame(FrameSeconds);
        FramesRun++;
        if (FailOnErrors && Log.Errors.Count > _errorsReported)
        {
            var message = ErrorsSince(_errorsReported);
            _errorsReported = Log.Errors.Count;
            throw new InvalidOperationException(message);
        }
    }

    private string ErrorsSince(int first)
    {
        var errors = Log.Errors;
        var lines = new List<string>();
        for (var i = first; i < errors.Count; i++)
        {
            lines.Add(errors[i].Message);
        }
        return $"The game logged {lines.Count} error(s) by frame {FramesRun}:{Environment.NewLine}{string.Join(Environment.NewLine, lines)}";
    }

    /// <summary>
    /// Whole frames that cover the given game time; a fraction of a frame still plays one. The small
    /// allowance keeps a time given in decimals (0.1 s) at its 6 frames.
    /// </summary>
    public static long FramesFor(double seconds) => (long)Math.Ceiling((seconds * FramesPerSecond) - 1e-6);

    private static string Describe(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"({point.X:0.#}, {point.Y:0.#})");

    private static string EngineVersion()
    {
        var version = typeof(HeadlessHost).Assembly.GetName().Version;
        return version is null ? "0.0.0" : version.ToString(3);
    }
}
