using System.Globalization;

namespace GloopRumble.World;

/// <summary>
/// The date text of the offline reward: the time server's reply and the record's <c>last_date</c>,
/// year, month, day, hour, minute and second joined by "-" ("2020-05-17-13-04-59"), always read and
/// written in the invariant culture. Nothing read is trusted: a text that is not a plausible date is
/// refused with the reason, never an exception.
/// </summary>
public static class ServerDate
{
    public const string Format = "yyyy-MM-dd-HH-mm-ss";

    /// <summary>The <c>last_date</c> of a record that has never stored a time.</summary>
    public const string None = "none";

    /// <summary>The years a date can plausibly be in; anything else is a broken clock or a broken reply.</summary>
    public const int FirstYear = 2000;
    public const int LastYear = 2200;

    private const int Parts = 6;

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the first six "-"-separated integers of a text (white space and a sign allowed around
    /// each) as a date in the plausible years; on failure <paramref name="problem"/> says why.
    /// </summary>
    public static bool TryRead(string? text, out DateTime time, out string problem)
    {
        time = default;
        var parts = (text ?? "").Split('-');
        if (parts.Length < Parts)
        {
            problem = $"{parts.Length} part(s) instead of {Parts}";
            return false;
        }
        Span<int> values = stackalloc int[Parts];
        for (var i = 0; i < Parts; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i]))
            {
                problem = $"part {i + 1} is not a whole number";
                return false;
            }
        }
        var (year, month, day, hour, minute, second) = (values[0], values[1], values[2], values[3], values[4], values[5]);
        if (year is < FirstYear or > LastYear)
        {
            problem = $"the year {year} is outside {FirstYear}-{LastYear}";
            return false;
        }
        if (month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59)
        {
            problem = "it is not a date and time of day";
            return false;
        }
        time = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc);
        problem = "";
        return true;
    }
}
