/*
 * Forwards engine callbacks to delegates that a test supplies, and does nothing for those left
 * null. The hook passes itself along, so even a static lambda can reach its Owner, Scene and
 * Clock.
 */
namespace GloopRumble.Engine.Tests;

/// <summary>Runs a test's own code inside engine callbacks, where the game's components would run theirs.</summary>
internal sealed class Hook : Component
{
    public Action<Hook>? Awaking { get; set; }

    public Action<Hook>? Starting { get; set; }

    public Action<Hook>? FixedUpdating { get; set; }

    public Action<Hook>? Updating { get; set; }

    public Action<Hook>? LateUpdating { get; set; }

    protected internal override void Awake() => Awaking?.Invoke(this);

    protected internal override void Start() => Starting?.Invoke(this);

    protected internal override void FixedUpdate() => FixedUpdating?.Invoke(this);

    protected internal override void Update() => Updating?.Invoke(this);

    protected internal override void LateUpdate() => LateUpdating?.Invoke(this);
}
