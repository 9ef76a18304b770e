namespace GloopRumble.Core;

/// <summary>
/// Why the game did not go back to its restore point; <see cref="Detail"/> is the fault's own words
/// (empty when no restore point is kept). The save transfer window puts it into words.
/// </summary>
public readonly record struct RestoreRefusal(RestoreRefusal.Reason Why, string Detail)
{
    public enum Reason
    {
        NoneKept,
        Unreadable,
        SaveFailed,
    }
}
