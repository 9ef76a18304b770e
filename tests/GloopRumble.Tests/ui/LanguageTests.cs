/*
 * Checks that the language setting reaches the zone names, the stage word and the labels of the
 * stat panel. Each case starts a game with its setting, then compares the world's texts and the
 * labels in the scene with the expected words. A setting that is not known has to fall back to
 * English with a single warning, without stopping the game.
 */
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;

namespace GloopRumble.Tests.Ui;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// The order matters: the labels are read in this order and compared one for one with the stat
    /// words of each language below. The third path ends in critical_chance_label too, but sits
    /// under the critical damage icon.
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

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Each row holds the setting, the zone title, the stage word, the zone names and the stat
    /// words, in the order of the test's parameters. The spaces before the zone names and after the
    /// zone title are part of the text and are compared as well.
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
        using var host = GameRun.Start(_data.Path, new GameOptions { Language = setting });

        var texts = host.World().language;
        Assert.Equal((zoneTitle, stage), (texts.zone_title1, texts.stage));
        Assert.Equal(zones, host.World().zone_names);
        Assert.Equal(stats, StatLabels.Select(host.LabelText));
        // A known language must load without any line above Info, so a fallback that merely looks
        // right would still fail here.
        Assert.DoesNotContain(host.Log.Lines, line => line.Level != LogLevel.Info);
    }

    [Fact]
    public void An_unknown_language_setting_is_named_in_the_log_and_the_game_plays_in_english()
    {
        using var host = GameRun.Start(_data.Path, new GameOptions { Language = "klingon" });

        Assert.Equal("Zone ", host.World().language.zone_title1);
        Assert.Equal("Attack", host.LabelText("Panel/icon_sword/attack_label"));
        // The warning has to quote the setting as it was given, and to appear once only.
        Assert.Single(host.Logged(LogLevel.Warning, "\"klingon\""));
    }
}
