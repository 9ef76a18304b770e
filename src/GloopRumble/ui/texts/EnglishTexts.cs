/*
 * Supplies the wording behind the English TextTable, which is also what a lookup in another
 * language falls back on when that language lacks the key. A key absent here too is drawn as its
 * own enum name, so a gap shows on screen and raises no error.
 */
namespace GloopRumble.Ui.Texts;

/// <summary>The game's texts in English, by key (see <see cref="TextKey"/>).</summary>
public static class EnglishTexts
{
    /// <summary>
    /// Built once and then shared. The index initializer assigns, so a key listed twice silently
    /// keeps its later text. Spaces at either end belong to the text, as in "Zone ", because the
    /// lookup trims nothing.
    /// </summary>
    public static IReadOnlyDictionary<TextKey, string> Table { get; } = new Dictionary<TextKey, string>
    {
        [TextKey.LanguageName] = "English",

        [TextKey.ZoneTitle] = "Zone ",
        [TextKey.ZoneGrasslands] = " Grasslands",
        [TextKey.ZoneSnow] = " Snowy Mountain",
        [TextKey.ZoneDarkForest] = " Dark Forest",
        [TextKey.ZoneBeach] = " Beach",
        [TextKey.ZoneDesert] = " Desert",
        [TextKey.ZoneVolcano] = " Volcano",
        [TextKey.ZoneHeaven] = " Heaven",
        [TextKey.ZoneSpace] = " Space",
        [TextKey.Stage] = "Stage",

        [TextKey.StatAttack] = "Attack",
        [TextKey.StatCriticalChance] = "Crit. chan",
        [TextKey.StatCriticalDamage] = "Crit. dmg",
        [TextKey.StatSpeed] = "Speed",
        [TextKey.StatKnockback] = "Knockback",
        [TextKey.StatDodge] = "Dodge",
        [TextKey.StatGoldBonus] = "Gold bonus",

        [TextKey.SettingsTitle] = "Settings",
        [TextKey.SettingsAutoPlay] = "Auto-play",
        [TextKey.SettingsForward] = "Forward",
        [TextKey.SettingsSwitchDirection] = "Switch direction on boss hit",
        [TextKey.SettingsMusic] = "Music",
        [TextKey.SettingsSoundEffects] = "Sound effects",
        [TextKey.SettingsLanguage] = "Language",
        [TextKey.SwitchOn] = "On",
        [TextKey.SwitchOff] = "Off",
        [TextKey.SettingsCredits] = "Credits",
        [TextKey.SettingsDeleteSave] = "Delete save",
    };
}
