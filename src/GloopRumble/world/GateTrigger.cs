using GloopRumble.Engine;

namespace GloopRumble.World;

/// <summary>
/// Sits on a tile's trigger strip "gate" and hands the strip's contacts to the tile's
/// <see cref="stage_gates"/>, which judges them in the tile's own coordinates.
/// </summary>
public sealed class GateTrigger : Component
{
    private stage_gates _gate = null!;

    protected override void Awake() =>
        _gate = Owner.Parent?.RequireComponent<stage_gates>()
            ?? throw new InvalidOperationException($"The gate strip \"{Owner.Path}\" has no tile above it");

    protected override void OnTriggerEnter(Collider other) => _gate.TriggerEntered(other);

    protected override void OnTriggerExit(Collider other) => _gate.TriggerLeft(other);
}
