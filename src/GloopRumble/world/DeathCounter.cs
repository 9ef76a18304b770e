using GloopRumble.Engine;

namespace GloopRumble.World;

/// <summary>
/// How often the character has died in this play-through, on "world_monitor". The progress record
/// keeps no such count, and this one is not saved: it is for the summary of a headless simulation.
/// The character's death counts itself here.
/// </summary>
public sealed class DeathCounter : Component
{
    public int Deaths { get; private set; }

    public void CountDeath() => Deaths++;
}
