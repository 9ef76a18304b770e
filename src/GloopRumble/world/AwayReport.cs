using System.Globalization;
using GloopRumble.Core;

namespace GloopRumble.World;

/// <summary>
/// What an absence is worth: two normal enemies' gold of the current stage for every minute away,
/// for more than ten minutes and at most a day of them; an advert doubles it. The offline reward
/// window itemises it.
/// </summary>
/// <param name="MinutesAway">The minutes between the last kill and the time server's answer.</param>
/// <param name="EnemyGold">The gold of one normal enemy where the run stands.</param>
public sealed record AwayReport(double MinutesAway, double EnemyGold)
{
    /// <summary>An absence must be longer than this to pay.</summary>
    public const double MinimumMinutes = 10;

    /// <summary>No more than a day is paid.</summary>
    public const double MaximumMinutes = 1440;

    public static bool Pays(double minutesAway) => minutesAway > MinimumMinutes;

    public double MinutesPaid => Math.Min(MinutesAway, MaximumMinutes);

    /// <summary>Whether the day's cap cut the absence short.</summary>
    public bool Capped => MinutesAway > MaximumMinutes;

    public double GoldPerMinute => Finite.Clamp(EnemyGold + EnemyGold);

    public double Reward => Finite.Clamp(MinutesPaid * GoldPerMinute);

    /// <summary>What watching the advert pays instead.</summary>
    public double Doubled => Finite.Clamp(2 * Reward);

    /// <summary>The time away as a player reads it: "2 d 3 h", "1 h 05 min", "12 min 30 s".</summary>
    public string TimeAwayText
    {
        get
        {
            var away = TimeSpan.FromMinutes(Math.Max(0, MinutesAway));
            return away.TotalDays >= 1
                ? string.Create(CultureInfo.InvariantCulture, $"{(int)away.TotalDays} d {away.Hours} h")
                : away.TotalHours >= 1
                    ? string.Create(CultureInfo.InvariantCulture, $"{away.Hours} h {away.Minutes:00} min")
                    : string.Create(CultureInfo.InvariantCulture, $"{away.Minutes} min {away.Seconds:00} s");
        }
    }

    /// <summary>The minutes paid, whole, and the cap when it cut them.</summary>
    public string MinutesPaidText =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Floor(MinutesPaid):0} min") + (Capped ? " (24 h cap)" : "");
}
