using System.Globalization;

namespace GloopRumble.Platform.History;

/// <summary>
/// One line of the progress history: where the game stood after so much play. Written as one line of
/// comma-separated values in the invariant culture, numbers as they round-trip, the wall time as the
/// time server writes it ("-" when no answer had come yet).
/// </summary>
/// <param name="GameSeconds">Play time over every run and session, in game seconds.</param>
/// <param name="WallTime">The time server's time (UTC), or null before its first answer.</param>
public readonly record struct ProgressSample(
    double GameSeconds,
    DateTime? WallTime,
    int Stage,
    int Substage,
    int Zone,
    double Gold,
    double GoldPerMinute,
    double Kills,
    double Souls,
    double Rebirths)
{
    public const string WallTimeFormat = "yyyy-MM-dd-HH-mm-ss";
    private const int FieldCount = 10;

    /// <summary>The line for the file, without its line break.</summary>
    public string ToLine() => string.Join(',',
        Number(GameSeconds),
        WallTime?.ToString(WallTimeFormat, CultureInfo.InvariantCulture) ?? "-",
        Stage.ToString(CultureInfo.InvariantCulture),
        Substage.ToString(CultureInfo.InvariantCulture),
        Zone.ToString(CultureInfo.InvariantCulture),
        Number(Gold),
        Number(GoldPerMinute),
        Number(Kills),
        Number(Souls),
        Number(Rebirths));

    /// <summary>A line of the file back as a sample; false for anything else (a line cut short, noise).</summary>
    public static bool TryParse(ReadOnlySpan<char> line, out ProgressSample sample)
    {
        sample = default;
        Span<Range> parts = stackalloc Range[FieldCount + 1];
        if (line.Split(parts, ',') != FieldCount)
        {
            return false;
        }
        DateTime? wall = null;
        var wallText = line[parts[1]];
        if (wallText is not "-")
        {
            if (!DateTime.TryParseExact(wallText, WallTimeFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var parsed))
            {
                return false;
            }
            wall = parsed;
        }
        if (!TryNumber(line[parts[0]], out var game) || game < 0
            || !int.TryParse(line[parts[2]], NumberStyles.Integer, CultureInfo.InvariantCulture, out var stage)
            || !int.TryParse(line[parts[3]], NumberStyles.Integer, CultureInfo.InvariantCulture, out var substage)
            || !int.TryParse(line[parts[4]], NumberStyles.Integer, CultureInfo.InvariantCulture, out var zone)
            || !TryNumber(line[parts[5]], out var gold)
            || !TryNumber(line[parts[6]], out var perMinute)
            || !TryNumber(line[parts[7]], out var kills)
            || !TryNumber(line[parts[8]], out var souls)
            || !TryNumber(line[parts[9]], out var rebirths))
        {
            return false;
        }
        sample = new ProgressSample(game, wall, stage, substage, zone, gold, perMinute, kills, souls, rebirths);
        return true;
    }

    private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static bool TryNumber(ReadOnlySpan<char> text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
