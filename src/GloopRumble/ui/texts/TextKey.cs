namespace GloopRumble.Ui.Texts;

/// <summary>
/// Every text the game draws, by what it says. Each key has its text in <see cref="EnglishTexts"/> and
/// in <see cref="SpanishTexts"/>; a new text the game draws gets a key here and both texts.
/// </summary>
public enum TextKey
{
    // The language's own name, on the settings' language row.
    LanguageName,

    // The zones and stages on the HUD.
    ZoneTitle,
    ZoneGrasslands,
    ZoneSnow,
    ZoneDarkForest,
    ZoneBeach,
    ZoneDesert,
    ZoneVolcano,
    ZoneHeaven,
    ZoneSpace,
    Stage,

    // The HUD's stat panel.
    StatAttack,
    StatCriticalChance,
    StatCriticalDamage,
    StatSpeed,
    StatKnockback,
    StatDodge,
    StatGoldBonus,

    // The settings window.
    SettingsTitle,
    SettingsAutoPlay,
    SettingsForward,
    SettingsSwitchDirection,
    SettingsMusic,
    SettingsSoundEffects,
    SettingsLanguage,
    SwitchOn,
    SwitchOff,
    SettingsCredits,
    SettingsDeleteSave,
}
