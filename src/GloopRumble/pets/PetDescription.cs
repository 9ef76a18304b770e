using System.Text;
using GloopRumble.Core;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Pets;

/// <summary>
/// The two columns that describe a pet in the pet windows: the names of its numbers, and their values
/// line for line. A pet's bonus attributes are numbered 1 to 11, each naming one of its numbers.
/// </summary>
internal static class PetDescription
{
    public const int AttacksPerSecond = 1;
    public const int DropChance = 2;
    public const int CriticalChance = 3;
    public const int GoldBonus = 4;
    public const int GemBonus = 5;
    public const int FragmentBonus = 6;
    public const int CharacterDamage = 7;
    public const int CharacterHp = 8;
    public const int CriticalDamage = 9;
    public const int InstaKill = 10;
    public const int BossHpReduction = 11;

    private enum Shown
    {
        /// <summary>The value itself.</summary>
        Value,

        /// <summary>The value, which is already in percent.</summary>
        Percent,

        /// <summary>A fraction, shown in percent.</summary>
        Fraction,
    }

    // By attribute number; entry 0 is the damage, which every pet has.
    private static readonly (string Label, Shown Shown)[] Rows =
    [
        ("Pet Damage:\n", Shown.Fraction),
        ("Attacks per second:\n", Shown.Value),
        ("Drop chance:\n", Shown.Percent),
        ("Critical chance:\n", Shown.Fraction),
        ("Bonus Gold:\n", Shown.Fraction),
        ("Bonus Gems:\n", Shown.Fraction),
        ("Bonus Fragments:\n", Shown.Value),
        ("Character bonus dmg:\n", Shown.Fraction),
        ("Character bonus health:\n", Shown.Fraction),
        ("Critical Damage:\n", Shown.Fraction),
        ("Insta kill hit:\n", Shown.Fraction),
        ("Boss HP reduction:\n", Shown.Fraction),
    ];

    // The rows' names in the table, by attribute number, for the windows to show in the player's language.
    private static readonly TextKey[] RowTexts =
    [
        TextKey.PetDamage, TextKey.PetAttacksPerSecond, TextKey.PetDropChance, TextKey.PetCriticalChance, TextKey.PetBonusGold,
        TextKey.PetBonusGems, TextKey.PetBonusFragments, TextKey.PetCharacterDamage, TextKey.PetCharacterHealth,
        TextKey.PetCriticalDamage, TextKey.PetInstaKill, TextKey.PetBossHpReduction,
    ];

    private const string QualityOfZone = "Quality of Zone ";

    /// <summary>
    /// A labels text as <see cref="Describe"/> wrote it (and the save keeps it, in English), line for
    /// line in the language of <paramref name="texts"/>; a line it does not know stays as it is.
    /// </summary>
    public static string Translate(string labels, TextTable texts)
    {
        var lines = labels.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var row = Array.FindIndex(Rows, row => row.Label.AsSpan(0, row.Label.Length - 1).SequenceEqual(lines[i]));
            lines[i] = row >= 0 ? texts[RowTexts[row]]
                : lines[i].StartsWith(QualityOfZone, StringComparison.Ordinal) ? texts.Format(TextKey.PetQualityOfZone, lines[i][QualityOfZone.Length..])
                : lines[i];
        }
        return string.Join('\n', lines);
    }

    /// <summary>The value that an attribute number (0 for the damage) names.</summary>
    public static double ValueOf(in PetStats stats, int number) => number switch
    {
        0 => stats.Damage,
        AttacksPerSecond => stats.AttacksPerSecond,
        DropChance => stats.DropChance,
        CriticalChance => stats.CriticalChance,
        GoldBonus => stats.GoldBonus,
        GemBonus => stats.GemBonus,
        FragmentBonus => stats.FragmentBonus,
        CharacterDamage => stats.CharacterDamage,
        CharacterHp => stats.CharacterHp,
        CriticalDamage => stats.CriticalDamage,
        InstaKill => stats.InstaKillChance,
        BossHpReduction => stats.ReduceBossHp,
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "Pet attributes are numbered 1 to 11"),
    };

    /// <summary>
    /// The labels and values of a pet: its damage, then the rows of <paramref name="numbers"/> in the
    /// order given, then the zone whose strength the pet was summoned with.
    /// </summary>
    public static (string Labels, string Values) Describe(in PetStats stats, IEnumerable<int> numbers, int zone)
    {
        var labels = new StringBuilder();
        var values = new StringBuilder();
        Row(labels, values, stats, 0);
        foreach (var number in numbers)
        {
            Row(labels, values, stats, number);
        }
        labels.Append('\n').Append(QualityOfZone).Append(NumberText.Plain(zone));
        values.Append('\n');
        return (labels.ToString(), values.ToString());
    }

    private static void Row(StringBuilder labels, StringBuilder values, in PetStats stats, int number)
    {
        var (label, shown) = Rows[number];
        var value = ValueOf(stats, number);
        labels.Append(label);
        values.Append(shown switch
        {
            Shown.Value => NumberText.ShortScale(value) + "\n",
            Shown.Percent => NumberText.ShortScale(value) + "%\n",
            _ => NumberText.ShortScale(value * 100) + "%\n",
        });
    }
}
