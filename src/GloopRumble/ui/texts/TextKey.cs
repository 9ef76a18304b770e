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
    SettingsAutoPlayOnStart,
    SettingsLanguage,
    SwitchOn,
    SwitchOff,
    SettingsCredits,
    SettingsDeleteSave,

    // The tutorial.
    TutorialTitle,
    TutorialBack,
    TutorialNext,
    TutorialPlay,
    TutorialWalking,
    TutorialFighting,
    TutorialSkills,
    TutorialShops,

    // The stage-10 message.
    Stage10Title,
    Stage10Text,
    Stage10Ok,

    // The exit warning.
    ExitTitle,
    ExitText,
    ExitQuit,
    ExitStay,

    // The delete warning, in the settings.
    DeleteTitle,
    DeleteText,
    DeleteKeep,
    DeleteConfirm,
    DeleteFailed,

    // The credits, in the settings.
    CreditsTitle,
    CreditsVersion,
    CreditsMadeBy,
    CreditsTeam,
    CreditsArt,
    CreditsArtValue,
    CreditsFont,
    CreditsFontValue,
    CreditsWindow,
    CreditsWindowValue,
    CreditsPhysics,
    CreditsPhysicsValue,

    // What a shop item at its cap reads.
    Maxed,

    // The upgrade shop.
    UpgradesTitle,
    UpgradeAttackPower,
    UpgradeMaxHp,
    UpgradeSpeed,
    UpgradeCriticalChance,
    UpgradeCriticalDamage,
    UpgradeGoldBonus,
    UpgradeKnockback,
    UpgradeDodge,

    // The gem shop.
    GemShopTitle,
    GemTabBlue,
    GemTabRed,
    GemTabYellow,
    GemTabGreen,
    GemWeakerBlue,
    GemWeakerRed,
    GemWeakerYellow,
    GemWeakerGreen,
    GemSummonWater,
    GemSummonFire,
    GemSummonThunder,
    GemSummonEarth,
    GemMoreGoldEnemies,

    // The monster shop.
    MonsterShopTitle,
    MonsterIntro,
    MonsterFairies,
    MonsterAnimals,
    MonsterGolems,
    MonsterPlants,
    MonsterSpirits,
    MonsterLevelUp,
    MonsterTotalFragments,
    MonsterBossHp,
    MonsterNextGains,
    MonsterNextCosts,
    MonsterGains,
    MonsterCosts,
}
