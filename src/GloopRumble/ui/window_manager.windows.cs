using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Ui;

// The window table: every window the manager opens and closes, one line each. Opening, closing,
// resuming play, the menu buttons, Escape and the simulated player all read it.
public sealed partial class window_manager
{
    /// <summary>The object the window manager sits on, which the windows are children of.</summary>
    public const string ObjectName = SceneNames.WindowManager;

    public const string TutorialWindowName = "tutorial_window";
    public const string Stage10MessageName = "stage10_unlocks";

    /// <summary>Every window, in the order Escape and the simulated player look at them.</summary>
    public static IReadOnlyList<WindowEntry> Windows { get; } =
    [
        // The advert windows draw over every window of the manager's own root.
        new(GoldAdWindowName, static manager => manager.close_ad_window())
        {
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
            Under = AdvertsName,
            OpensByItself = true,
            Fill = static manager => manager.FillOfflineRewardWindow(),
        },
        new(DamageAdWindowName, static manager => manager.close_damage_ad_window())
        {
            Under = AdvertsName,
        },
        new(SoulsAdWindowName, static manager => manager.close_souls_ad_window())
        {
            Under = AdvertsName,
            Fill = static manager => manager.FillSoulsAdWindow(),
        },
        new(GoldBuffAdWindowName, static manager => manager.close_goldx2_ad_window())
        {
            Under = AdvertsName,
        },
        new(TutorialWindowName, static manager => manager.close_tutorial_window())
        {
            OpensByItself = true,
            Fill = static manager => manager.FillTutorialWindow(),
        },
        new(Stage10MessageName, static manager => manager.close_congrats_warning())
        {
            OpensByItself = true,
        },
        new(RebirthWarningName, static manager => manager.close_warning_window())
        {
            Fill = static manager => manager.LoadRebirthWarning(),
        },
        // In front of the shop it sits in: Escape on it cancels, and Escape in the shop asks it.
        new(RebirthConfirmationName, static manager => manager.close_rebirth_shop_confirmation())
        {
            Under = ObjectName + "/" + RebirthShopName,
            PausesPlay = false,
        },
        // In front of the shops: it may open over one, and closing it leaves the shop in charge.
        new(ProgressWindowName, static manager => manager.CloseProgressWindow())
        {
            HidesMenuButtons = true,
            Fill = static manager => manager.FillProgressWindow(),
        },
        new(StatsWindowName, static manager => manager.close_stats_window())
        {
            HidesMenuButtons = true,
            ResetContents = [StatsContent],
            Fill = static manager => manager.FillStatsWindow(),
        },
        new(RebirthShopName, static manager => manager.close_rebirth_shop())
        {
            HidesMenuButtons = true,
            ResetContents = [RebirthContent],
            Fill = static manager => manager.load_shop_souls_upgrade_values(),
        },
        new(UpgradeWindowName, static manager => manager.close_window())
        {
            HidesMenuButtons = true,
            ResetContents = [UpgradeContent],
            Fill = static manager => manager.load_shop_upgrade_values(),
        },
        new(GemWindowName, static manager => manager.close_gem_shop_window())
        {
            HidesMenuButtons = true,
            ResetContents = [.. Shops.GemShopItems.Pages.Select(static page => GemPages + "/" + page)],
            Fill = static manager => manager.load_shop_gem_values(gem_shops.blue_gem_shop),
        },
        new(MonsterShopName, static manager => manager.close_monster_shop_window())
        {
            HidesMenuButtons = true,
            ResetContents = [MonsterShopContent],
            Fill = static manager => manager.load_monster_shop_values(),
        },
        new(SummonWindowName, static manager => manager.close_individual_pet_window())
        {
            SetUpForALook = static manager => manager.pets.SummonForALook(SummonWindowName),
            Fill = static manager => manager.pets.FillSummonedPet(SummonWindowName),
        },
        new(SummonCompareName, static manager => manager.close_individual_compare_pet_window())
        {
            SetUpForALook = static manager => manager.pets.SummonForALook(SummonCompareName),
            Fill = static manager => manager.pets.FillSummonedPet(SummonCompareName),
        },
        // In front of the comparator it asks for.
        new(DiscardPetWarningName, static manager => manager.CloseDiscardPetWarning()),
        new(SummonComparatorName, static manager => manager.close_pet_comparator_window())
        {
            SetUpForALook = static manager => manager.pets.SummonForALook(SummonComparatorName),
            Fill = static manager => manager.pets.FillComparator(),
        },
        new(SummonInfoName, static manager => manager.close_pet_info_window())
        {
            SetUpForALook = static manager => manager.pets.SlotForALook(),
            Fill = static manager => manager.pets.FillPetInfo(),
        },
        // In front of the settings window that opens them.
        new(RestoreSaveWarningName, static manager => manager.CloseRestoreSaveWarning()),
        new(SaveTransferMessageName, static manager => manager.CloseSaveTransferMessage())
        {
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
            Under = ObjectName + "/" + SettingsWindowName,
            PausesPlay = false,
            ResetContents = [SettingsContent],
            Fill = static manager => manager.SettingsView.FillCredits(),
        },
        new(DeleteWarningName, static manager => manager.close_delete_game_warning_window())
        {
            Under = ObjectName + "/" + SettingsWindowName,
            PausesPlay = false,
            Fill = static manager => manager.SettingsView.FillDeleteWarning(),
        },
        new(SettingsWindowName, static manager => manager.close_settings_window())
        {
            HidesMenuButtons = true,
            ResetContents = [SettingsContent],
            Fill = static manager => manager.SettingsView.ShowSwitches(),
        },
        new(ExitWarningName, static manager => manager.close_exit_game_warning_window())
        {
            Fill = static manager => manager.BringWindowsToFront(),
        },
    ];

    /// <summary>Whether the table has a line for a window of this name.</summary>
    public static bool Lists(string name) => Windows.Any(entry => entry.Name == name);

    /// <summary>The windows' names, as the command line takes them.</summary>
    public static IEnumerable<string> WindowNames => Windows.Select(static entry => entry.Name);

    private readonly Dictionary<string, ViewBinder> _views = new(StringComparer.Ordinal);
    private readonly Dictionary<WindowEntry, SceneObject> _windows = new(ReferenceEqualityComparer.Instance);

    /// <summary>The table's line for a window.</summary>
    public static WindowEntry Entry(string name) =>
        Windows.FirstOrDefault(entry => entry.Name == name)
        ?? throw new ArgumentException($"No window \"{name}\" in the window table", nameof(name));

    /// <summary>
    /// Opens a window as its opener does: pauses play fully when the table says so, hides the menu
    /// buttons when it says so, shows the window and fills it.
    /// </summary>
    public void OpenWindow(string name)
    {
        var entry = Entry(name);
        if (entry.PausesPlay)
        {
            var character = Scene.Require(SceneNames.Character).RequireComponent<character_control>();
            character.enable_control = false;
            character.force_inactive_player = true;
        }
        if (entry.HidesMenuButtons)
        {
            menu_buttons?.SetActive(false);
        }
        WindowOf(entry).SetActive(true);
        entry.Fill?.Invoke(this);
    }

    /// <summary>
    /// What every close operation does: the window's contents return to their top, the window hides,
    /// the menu buttons come back and play resumes, each once no other open window still holds them.
    /// </summary>
    public void CloseListedWindow(string name)
    {
        var entry = Entry(name);
        var window = WindowOf(entry);
        foreach (var content in entry.ResetContents)
        {
            (window.Find(content) ?? throw new InvalidOperationException($"\"{window.Path}\" has no \"{content}\""))
                .Transform.LocalPosition = default;
        }
        window.SetActive(false);
        if (entry.HidesMenuButtons && !AnyOpen(static other => other.HidesMenuButtons))
        {
            menu_buttons?.SetActive(true);
        }
        if (entry.PausesPlay && !AnyOpen(static other => other.PausesPlay))
        {
            recover_character_control();
        }
    }

    /// <summary>Whether a window of the table is open.</summary>
    public bool IsOpen(string name) => WindowOf(Entry(name)).ActiveInHierarchy;

    /// <summary>
    /// Only this window open, filled as its opener fills it: for a look at one window. The others are
    /// hidden without their close operations, which may unlock or save. A window that needs a state
    /// its opener brings has it set up first; null, or the one line that says why it cannot be shown.
    /// </summary>
    public string? ShowOnly(string name)
    {
        if (Entry(name).SetUpForALook?.Invoke(this) is { } cannot)
        {
            return cannot;
        }
        foreach (var entry in Windows)
        {
            WindowOf(entry).SetActive(false);
        }
        // A window that lives inside another (the rebirth shop's confirmation) shows over it.
        if (Windows.FirstOrDefault(outer => outer.Path == Entry(name).Under) is { } holder)
        {
            OpenWindow(holder.Name);
        }
        OpenWindow(name);
        return null;
    }

    /// <summary>The view of a window (or of one content of it), by its path below the window manager, made once.</summary>
    public ViewBinder ViewOf(string path)
    {
        if (!_views.TryGetValue(path, out var view))
        {
            view = new ViewBinder(Owner.Find(path) ?? throw new InvalidOperationException($"\"{Owner.Path}\" has no \"{path}\""));
            _views.Add(path, view);
        }
        return view;
    }

    private bool AnyOpen(Func<WindowEntry, bool> holds)
    {
        foreach (var entry in Windows)
        {
            if (holds(entry) && WindowOf(entry).ActiveInHierarchy)
            {
                return true;
            }
        }
        return false;
    }

    // Each window found once: the simulated player and the close rule ask every frame.
    private SceneObject WindowOf(WindowEntry entry)
    {
        if (!_windows.TryGetValue(entry, out var window))
        {
            window = Scene.Require(entry.Path);
            _windows.Add(entry, window);
        }
        return window;
    }
}
