/*
 * Checks that the language setting reaches the zone names, stat panel, windows and HUD, both when
 * read at start and when switched in play. The first two tests start a host with the setting
 * passed in as an option. The last one presses the language row of a running game backed by a fake
 * store, then reloads the scene to see that the stored choice is used.
 */
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Combat;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.Tests.Platform.Services;
using GloopRumble.Ui;

namespace GloopRumble.Tests.Ui;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// The order matters: the labels read from these paths are compared position by position with
    /// the stats array of a language row.
    /// </summary>
    private static readonly string[] StatLabels =
    [
        "Panel/icon_sword/attack_label",
        "Panel/icon_critical/critical_chance_label",
        "Panel/icon_critical_damage/critical_chance_label",
        "Panel/icon_speed/speed_label",
        "Panel/icon_knockback/knockback_label",
        "Panel/icon_dodge/dodge_label",
        "Panel/icon_gold_bonus/gold_bonus_label",
    ];

    private const string Settings = "window_manager/settings_window";
    private const string Rows = Settings + "/" + settings_actions.BasePath;

    private readonly TempDataFolder _data = new();

    /// <summary>
    /// A test's host is disposed at the end of its method, before xUnit calls this, so the folder
    /// goes only after the game using it.
    /// </summary>
    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Zone titles end with a space and zone names begin with one because the shown text joins them
    /// around the number: "Zone " + 1 + " Grasslands".
    /// </summary>
    public static TheoryData<string, string, string, string[], string[]> Languages => new()
    {
        {
            "english", "Zone ", "Stage",
            [" Grasslands", " Snowy Mountain", " Dark Forest", " Beach", " Desert", " Volcano", " Heaven", " Space"],
            ["Attack", "Crit. chan", "Crit. dmg", "Speed", "Knockback", "Dodge", "Gold bonus"]
        },
        {
            "spanish", "Zona ", "Etapa",
            [" Praderas", " Montaña Nevada", " Bosque Oscuro", " Playa", " Desierto", " Volcán", " Celestial", " Espacio Exterior"],
            ["Ataque", "Prob. crit", "Daño. crit", "Velocidad", "Retroceso", "Evasión", "Oro Extra"]
        },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_chosen_language_names_the_zones_and_the_stat_panel(
        string setting, string zoneTitle, string stage, string[] zones, string[] stats)
    {
        using var host = TestGame.Start(_data.Path, options: new GameOptions { Language = setting });

        var texts = host.World().language;
        Assert.Equal((zoneTitle, stage), (texts.zone_title1, texts.stage));
        Assert.Equal(zones, host.World().zone_names);
        Assert.Equal(stats, StatLabels.Select(host.LabelText));
        // A known language must load without a warning or error, so a missing text that is only
        // logged still fails the test.
        Assert.DoesNotContain(host.Log.Lines, line => line.Level != LogLevel.Info);
    }

    [Fact]
    public void An_unknown_language_setting_is_named_in_the_log_and_the_game_plays_in_english()
    {
        using var host = TestGame.Start(_data.Path, options: new GameOptions { Language = "klingon" });

        Assert.Equal("Zone ", host.World().language.zone_title1);
        Assert.Equal("Attack", host.LabelText("Panel/icon_sword/attack_label"));
        // Exactly one warning may quote the rejected value, while the assertions above show
        // English in use.
        Assert.Single(host.Logged(LogLevel.Warning, "\"klingon\""));
    }

    [Fact]
    public void The_language_row_switches_every_text_at_once_keeps_the_choice_and_a_reload_speaks_it()
    {
        // The store is held outside the game so the test can read what the language row writes to
        // it.
        var store = new FakeSettingsStore();
        using var game = new CombatGame(services: GameServices.Offline() with { Settings = store });
        var host = game.Host;
        host.Press("settings_button");
        Assert.Equal(("Settings", "English", "Zone 1 Grasslands"),
            (host.LabelText(Settings + "/panel/title"), host.LabelText(Rows + "/language/button/label"), host.LabelText("zone_name")));

        // One press moves English to Spanish, and the press after the reload moves it back, so the
        // row goes round these two languages.
        host.Press(Rows + "/language/button");

        // The open window, a closed one's button, the HUD's labels and the zone's name, all at once.
        Assert.Equal(("Ajustes", "Español", "Sí", "Créditos"),
            (host.LabelText(Settings + "/panel/title"), host.LabelText(Rows + "/language/button/label"),
             host.LabelText(Rows + "/music/state"), host.LabelText(Settings + "/credits_button/label")));
        Assert.Equal(("Ataque", "Zona 1 Praderas", "Etapa\n1-1"),
            (host.LabelText("Panel/icon_sword/attack_label"), host.LabelText("zone_name"), host.LabelText("map_indicator")));
        Assert.Equal("spanish", store.GetString(language.SettingKey));

        // The request is carried out as frames run, so one frame has to pass before the labels
        // belong to the new scene.
        host.Scene.RequestReload();
        host.RunFrames(1);
        Assert.Equal("Ataque", host.LabelText("Panel/icon_sword/attack_label"));
        Assert.Equal(game_language.spanish, host.World().language.game_current_language);

        host.Press("settings_button");
        host.Press(Rows + "/language/button");
        Assert.Equal(("Settings", "Attack"), (host.LabelText(Settings + "/panel/title"), host.LabelText("Panel/icon_sword/attack_label")));
        Assert.Equal("english", store.GetString(language.SettingKey));
    }
}
