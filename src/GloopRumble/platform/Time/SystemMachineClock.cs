namespace GloopRumble.Platform.Time;

/// <summary>The clock of the machine the game runs on.</summary>
public sealed class SystemMachineClock : IMachineClock
{
    public static SystemMachineClock Instance { get; } = new();

    private SystemMachineClock()
    {
    }

    public DateTime UtcNow => DateTime.UtcNow;
}
