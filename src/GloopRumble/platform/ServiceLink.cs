using GloopRumble.Engine;

namespace GloopRumble.Platform;

/// <summary>
/// Carries the run's <see cref="GameServices"/> on "world_monitor", so that every component can reach
/// them through the scene without the engine knowing what they are.
/// </summary>
public sealed class ServiceLink : Component
{
    public GameServices Services { get; internal set; } = null!;
}
