using GloopRumble.Platform.Time;

namespace GloopRumble.Tests.Platform.Services;

/// <summary>The machine's clock, set by hand.</summary>
internal sealed class FakeMachineClock : IMachineClock
{
    public DateTime UtcNow { get; set; }
}
