using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;
using static GloopRumble.Ui.window_manager;

namespace GloopRumble.SceneTree;

/// <summary>
/// The window table: every window the manager opens and closes, one line each, with the builder that
/// makes it. Opening, closing, resuming play, the menu buttons, Escape and the simulated player read
/// it through <see cref="window_manager.Windows"/>; the scene builds the windows in <see cref="DrawOrder"/>.
/// </summary>
public static class WindowTable
{
    /// <summary>Every window, in the order Escape and the simulated player look at them.</summary>
    public static WindowList Windows { get; } =
    [
        // The advert windows draw over every window of the manager's own root.
        new(GoldAdWindowName, static manager => manager.close_ad_window())
        {
            Build = static (scene, art, windows) => AdvertWindows.BuildGold(scene, art, windows),
            Under = AdvertsName,
            OpensByItself = true,
            SetUpForALook = static manager =>
            {
                manager.world.RequireComponent<World.world_script>().GoldOfferForALook();
                return null;
            },
            Fill = static manager => manager.FillGoldAdWindow(),
        },
        new(OfflineRewardWindowName, static manager => manager.close_ad_reward_window())
        {
            Build = static (scene, art, windows) => AdvertWindows.BuildOffline(scene, art, windows),
            Under = AdvertsName,
            OpensByItself = true,
            Fill = static manager => manager.FillOfflineRewardWindow(),
        },
        new(DamageAdWindowName, static manager => manager.close_damage_ad_window())
        {
            Build = static (scene, art, windows) => AdvertWindows.BuildDamageBuff(scene, art, windows),
            Under = AdvertsName,
        },
        new(SoulsAdWindowName, static manager => manager.close_souls_ad_window())
        {
            Build = static (scene, art, windows) => AdvertWindows.BuildSouls(scene, art, windows),
            Under = AdvertsName,
            Fill = static manager => manager.FillSoulsAdWindow(),
        },
        new(GoldBuffAdWindowName, static manager => manager.close_goldx2_ad_window())
        {
            Build = static (scene, art, windows) => AdvertWindows.BuildGoldBuff(scene, art, windows),
            Under = AdvertsName,
        },
        new(TutorialWindowName, static manager => manager.close_tutorial_window())
        {
            Build = static (scene, art, windows) => TutorialWindow.Build(scene, art, windows),
            OpensByItself = true,
            Fill = static manager => manager.FillTutorialWindow(),
        },
        new(Stage10MessageName, static manager => manager.close_congrats_warning())
        {
            Build = static (scene, art, windows) => Stage10Message.Build(scene, art, windows),
            OpensByItself = true,
        },
        new(RebirthWarningName, static manager => manager.close_warning_window())
        {
            Build = static (scene, art, windows) => RebirthWindows.BuildDialog(scene, art, windows),
            Fill = static manager => manager.LoadRebirthWarning(),
        },
        // In front of the shop it sits in: Escape on it cancels, and Escape in the shop asks it.
        new(RebirthConfirmationName, static manager => manager.close_rebirth_shop_confirmation())
        {
            Build = static (scene, art, windows) => RebirthWindows.BuildConfirmation(scene, art, windows),
            Under = ObjectName + "/" + RebirthShopName,
            PausesPlay = false,
        },
        // In front of the shops: it may open over one, and closing it leaves the shop in charge.
        new(ProgressWindowName, static manager => manager.CloseProgressWindow())
        {
            Build = static (scene, art, windows) => ProgressWindow.Build(scene, art, windows),
            HidesMenuButtons = true,
            Fill = static manager => manager.FillProgressWindow(),
        },
        new(StatsWindowName, static manager => manager.close_stats_window())
        {
            Build = static (scene, art, windows) => StatsWindow.Build(scene, art, windows),
            HidesMenuButtons = true,
            ResetContents = [StatsContent],
            Fill = static manager => manager.FillStatsWindow(),
        },
        new(RebirthShopName, static manager => manager.close_rebirth_shop())
        {
            Build = static (scene, art, windows) => RebirthWindows.BuildShop(scene, art, windows, Purchases(scene)),
            HidesMenuButtons = true,
            ResetContents = [RebirthContent],
            Fill = static manager => manager.load_shop_souls_upgrade_values(),
        },
        new(UpgradeWindowName, static manager => manager.close_window())
        {
            Build = static (scene, art, windows) => UpgradeShopWindow.Build(scene, art, windows, Purchases(scene)),
            HidesMenuButtons = true,
            ResetContents = [UpgradeContent],
            Fill = static manager => manager.load_shop_upgrade_values(),
        },
        new(GemWindowName, static manager => manager.close_gem_shop_window())
        {
            Build = static (scene, art, windows) => GemShopWindow.Build(scene, art, windows, Purchases(scene)),
            HidesMenuButtons = true,
            ResetContents = [.. GemShopItems.Pages.Select(static page => GemPages + "/" + page)],
            Fill = static manager => manager.load_shop_gem_values(gem_shops.blue_gem_shop),
        },
        new(MonsterShopName, static manager => manager.close_monster_shop_window())
        {
            Build = static (scene, art, windows) => MonsterShopWindow.Build(scene, art, windows),
            HidesMenuButtons = true,
            ResetContents = [MonsterShopContent],
            Fill = static manager => manager.load_monster_shop_values(),
        },
        new(SummonWindowName, static manager => manager.close_individual_pet_window())
        {
            Build = static (scene, art, windows) => PetWindows.BuildSummon(scene, art, windows),
            SetUpForALook = static manager => manager.pets.SummonForALook(SummonWindowName),
            Fill = static manager => manager.pets.FillSummonedPet(SummonWindowName),
        },
        new(SummonCompareName, static manager => manager.close_individual_compare_pet_window())
        {
            Build = static (scene, art, windows) => PetWindows.BuildCompare(scene, art, windows),
            SetUpForALook = static manager => manager.pets.SummonForALook(SummonCompareName),
            Fill = static manager => manager.pets.FillSummonedPet(SummonCompareName),
        },
        // In front of the comparator it asks for.
        new(DiscardPetWarningName, static manager => manager.CloseDiscardPetWarning())
        {
            Build = static (scene, art, windows) => PetWindows.BuildDiscardWarning(scene, art, windows),
        },
        new(SummonComparatorName, static manager => manager.close_pet_comparator_window())
        {
            Build = static (scene, art, windows) => PetWindows.BuildComparator(scene, art, windows),
            SetUpForALook = static manager => manager.pets.SummonForALook(SummonComparatorName),
            Fill = static manager => manager.pets.FillComparator(),
        },
        new(SummonInfoName, static manager => manager.close_pet_info_window())
        {
            Build = static (scene, art, windows) => PetWindows.BuildInfo(scene, art, windows),
            SetUpForALook = static manager => manager.pets.SlotForALook(),
            Fill = static manager => manager.pets.FillPetInfo(),
        },
        // In front of the settings window that opens them.
        new(RestoreSaveWarningName, static manager => manager.CloseRestoreSaveWarning())
        {
            Build = static (scene, art, windows) => SaveTransferWindows.BuildRestoreWarning(scene, art, windows),
        },
        new(SaveTransferMessageName, static manager => manager.CloseSaveTransferMessage())
        {
            Build = static (scene, art, windows) => SaveTransferWindows.BuildMessage(scene, art, windows),
            // What the settings' "Export save" shows: a copy of the save in exports/ and where it went.
            SetUpForALook = static manager =>
            {
                manager.ExportSave();
                return null;
            },
        },
        // Both open over the settings, which hold play while they are up.
        new(CreditsWindowName, static manager => manager.close_credits_window())
        {
            Build = static (scene, art, windows) => CreditsWindow.Build(scene, art, windows),
            Under = ObjectName + "/" + SettingsWindowName,
            PausesPlay = false,
            ResetContents = [SettingsContent],
            Fill = static manager => manager.SettingsView.FillCredits(),
        },
        new(DeleteWarningName, static manager => manager.close_delete_game_warning_window())
        {
            Build = static (scene, art, windows) => DeleteWarning.Build(scene, art, windows),
            Under = ObjectName + "/" + SettingsWindowName,
            PausesPlay = false,
            Fill = static manager => manager.SettingsView.FillDeleteWarning(),
        },
        new(SettingsWindowName, static manager => manager.close_settings_window())
        {
            Build = static (scene, art, windows) => SettingsWindow.Build(scene, art, windows),
            HidesMenuButtons = true,
            ResetContents = [SettingsContent],
            Fill = static manager => manager.SettingsView.ShowSwitches(),
        },
        new(ExitWarningName, static manager => manager.close_exit_game_warning_window())
        {
            Build = static (scene, art, windows) => ExitWarning.Build(scene, art, windows),
            Fill = static manager => manager.BringWindowsToFront(),
        },
    ];

    /// <summary>
    /// The windows in the order they are built, which is the order they draw in (back to front) and
    /// are touched in (front first): each window over the ones before it under the same root, and a
    /// window that lives inside another after it.
    /// </summary>
    public static IReadOnlyList<string> DrawOrder { get; } =
    [
        TutorialWindowName,
        Stage10MessageName,
        UpgradeWindowName,
        GemWindowName,
        MonsterShopName,
        StatsWindowName,
        // Over the shops, which it may open over.
        ProgressWindowName,
        SettingsWindowName,
        CreditsWindowName,
        DeleteWarningName,
        // Over the settings, which open them.
        RestoreSaveWarningName,
        SaveTransferMessageName,
        ExitWarningName,
        RebirthWarningName,
        RebirthShopName,
        RebirthConfirmationName,
        // The advert windows, under their own root, in the order of their kinds.
        GoldAdWindowName,
        OfflineRewardWindowName,
        DamageAdWindowName,
        SoulsAdWindowName,
        GoldBuffAdWindowName,
        SummonWindowName,
        SummonCompareName,
        SummonInfoName,
        SummonComparatorName,
        // Over the comparator it asks for.
        DiscardPetWarningName,
    ];

    // What the shops' buttons buy through.
    private static stats_master Purchases(Scene scene) => scene.Require(SceneNames.WorldMonitor).RequireComponent<stats_master>();
}
