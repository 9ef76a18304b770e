using System.Globalization;
using GloopRumble.Core;
using GloopRumble.Ui.Texts;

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
    public Caption TimeAwayText
    {
        get
        {
            var away = TimeSpan.FromMinutes(Math.Max(0, MinutesAway));
            return away.TotalDays >= 1
                ? Caption.Of(TextKey.DurationDaysHours, Whole((int)away.TotalDays), Whole(away.Hours))
                : away.TotalHours >= 1
                    ? Caption.Of(TextKey.DurationHoursMinutes, Whole(away.Hours), TwoDigits(away.Minutes))
                    : Caption.Of(TextKey.DurationMinutesSeconds, Whole(away.Minutes), TwoDigits(away.Seconds));
        }
    }

    /// <summary>
    /// The minutes paid to the second, the very figure the reward is worked out from ("15 min 40 s"
    /// for 15.67 minutes), and the cap when it cut them.
    /// </summary>
    public Caption MinutesPaidText
    {
        get
        {
            var seconds = (long)Math.Round(MinutesPaid * 60, MidpointRounding.AwayFromZero);
            return Caption.Of(Capped ? TextKey.AwayMinutesPaidCapped : TextKey.DurationMinutesSeconds,
                Whole(seconds / 60), TwoDigits(seconds % 60));
        }
    }

    private static string Whole(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string TwoDigits(long value) => value.ToString("00", CultureInfo.InvariantCulture);
}
