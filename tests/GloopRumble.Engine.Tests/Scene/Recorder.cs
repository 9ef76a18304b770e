namespace GloopRumble.Engine.Tests;

/// <summary>
/// Writes each callback it receives to the scene log as "object.Callback", so a test can read the
/// order in which the engine called every component.
/// </summary>
internal sealed class Recorder : Component
{
    private const string Prefix = "called ";

    /// <summary>The callbacks recorded so far, in order.</summary>
    public static List<string> Journal(TestScene test) =>
        [.. test.Log.Lines.Where(static l => l.Message.StartsWith(Prefix, StringComparison.Ordinal))
            .Select(static l => l.Message[Prefix.Length..])];

    /// <summary>The callbacks recorded so far for one object.</summary>
    public static List<string> Journal(TestScene test, string objectName) =>
        [.. Journal(test).Where(c => c.StartsWith(objectName + ".", StringComparison.Ordinal))
            .Select(c => c[(objectName.Length + 1)..])];

    protected internal override void Awake() => Note(nameof(Awake));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void Start() => Note(nameof(Start));

    protected internal override void FixedUpdate() => Note(nameof(FixedUpdate));

    protected internal override void Update() => Note(nameof(Update));

    protected internal override void LateUpdate() => Note(nameof(LateUpdate));

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void OnDestroy() => Note(nameof(OnDestroy));

    protected internal override void OnApplicationPause(bool paused) => Note(nameof(OnApplicationPause));

    private void Note(string callback) => Log.Info($"{Prefix}{Name}.{callback}");
}
