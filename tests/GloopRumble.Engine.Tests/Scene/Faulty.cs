/*
 * Passes the name of each callback it receives to Fail, which throws when that name equals FailIn.
 * FailIn must be set before the callback is due, so a test that wants Awake to fail sets it while
 * the scene is being built.
 */
namespace GloopRumble.Engine.Tests;

/// <summary>Throws from one chosen callback, to show that the guard logs it and the game goes on.</summary>
internal sealed class Faulty : Component
{
    public string FailIn { get; set; } = "";

    protected internal override void Awake() => Fail(nameof(Awake));

    protected internal override void OnEnable() => Fail(nameof(OnEnable));

    protected internal override void Start() => Fail(nameof(Start));

    protected internal override void FixedUpdate() => Fail(nameof(FixedUpdate));

    protected internal override void Update() => Fail(nameof(Update));

    protected internal override void LateUpdate() => Fail(nameof(LateUpdate));

    protected internal override void OnDisable() => Fail(nameof(OnDisable));

    protected internal override void OnDestroy() => Fail(nameof(OnDestroy));

    protected internal override void OnApplicationPause(bool paused) => Fail(nameof(OnApplicationPause));

    private void Fail(string callback)
    {
        // An exact match, so tests choose the callback with nameof; they also look for the
        // message's wording in the log.
        if (callback == FailIn)
        {
            throw new InvalidOperationException($"{callback} went wrong on purpose");
        }
    }
}
