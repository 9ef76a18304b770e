using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.Ui;

/// <summary>
/// The language the game speaks, on "world_monitor": the text table every drawn text comes from, the
/// zone names the world controller shows, the word before the stage numbers, and the labels of the stat
/// panel. The settings' language row switches it while the game runs: every text written from the table
/// is written again at once, and the choice is kept in the settings store.
/// </summary>
// The component keeps the game's own all-lower-case name, the one the scene and the other components use.
#pragma warning disable CS8981
public sealed class language : Component
#pragma warning restore CS8981
{
    /// <summary>The settings store's key for the language the player chose.</summary>
    public const string SettingKey = "language";

    // The stat panel's labels, by path, with their texts.
    private static readonly (string Path, TextKey Text)[] StatLabels =
    [
        ("Panel/icon_sword/attack_label", TextKey.StatAttack),
        ("Panel/icon_critical/critical_chance_label", TextKey.StatCriticalChance),
        ("Panel/icon_critical_damage/critical_chance_label", TextKey.StatCriticalDamage),
        ("Panel/icon_speed/speed_label", TextKey.StatSpeed),
        ("Panel/icon_knockback/knockback_label", TextKey.StatKnockback),
        ("Panel/icon_dodge/dodge_label", TextKey.StatDodge),
        ("Panel/icon_gold_bonus/gold_bonus_label", TextKey.StatGoldBonus),
    ];

    /// <summary>Chosen in the scene (from the player's setting); the settings' language row changes it.</summary>
    public game_language game_current_language = game_language.english;

    public string zone_title1 = "";
    public string zone_grasslands = "";
    public string zone_snow = "";
    public string zone_dark_forest = "";
    public string zone_beach = "";
    public string zone_desert = "";
    public string zone_volcano = "";
    public string zone_heaven = "";
    public string zone_space = "";
    public string stage = "";

    /// <summary>Set in the scene: told of every change of language, so the next load of the scene speaks it too.</summary>
    public Action<game_language>? Chosen { get; set; }

    /// <summary>The table of the language the game speaks now.</summary>
    public TextTable Texts => TextTable.For(game_current_language);

    /// <summary>The language of a scene of the game (on "world_monitor").</summary>
    public static language Of(Scene scene) => scene.Require(SceneNames.WorldMonitor).RequireComponent<language>();

    /// <summary>The table a scene's texts come from: its language's, or English in a scene that has none (a kit's test).</summary>
    public static TextTable TextsOf(Scene scene) =>
        scene.Find(SceneNames.WorldMonitor)?.GetComponent<language>()?.Texts ?? TextTable.English;

    /// <summary>The language's own name, as its speakers write it.</summary>
    public static string NameOf(game_language spoken) => TextTable.For(spoken)[TextKey.LanguageName];

    /// <summary>Fills the texts of the chosen language; a value that names no language leaves them as they are.</summary>
    public void set_lang()
    {
        switch (game_current_language)
        {
            case game_language.spanish:
                set_spanish();
                break;
            case game_language.english:
                set_english();
                break;
        }
    }

    public void set_english() => Fill(TextTable.English);

    public void set_spanish() => Fill(TextTable.For(game_language.spanish));

    /// <summary>
    /// Speaks the other language from now on: every text written from the table, in open windows and
    /// closed ones, the HUD's labels and the zone's name change at once, and the choice is kept.
    /// </summary>
    public void SwitchLanguage() =>
        Speak(game_current_language == game_language.english ? game_language.spanish : game_language.english);

    public void Speak(game_language spoken)
    {
        WriteIn(spoken);
        set_lang();
        if (Owner.GetComponent<world_script>() is { } world && world.zone_names.Count > 0)
        {
            world.zone_names = ZoneNames();
            world.update_map_indicator();
        }
        GameServices.Of(Scene).Settings.SetString(SettingKey, spoken.ToString());
        Chosen?.Invoke(spoken);
    }

    /// <summary>Writes every text of the scene written from the table again in <paramref name="spoken"/>, keeping nothing.</summary>
    public void WriteIn(game_language spoken)
    {
        game_current_language = spoken;
        foreach (var text in Scene.AllComponents().OfType<TranslatedText>())
        {
            text.Rewrite();
        }
    }

    /// <summary>The zones' scenery names in scenery order, each with its leading space.</summary>
    public List<string> ZoneNames() =>
        [zone_grasslands, zone_snow, zone_dark_forest, zone_beach, zone_desert, zone_volcano, zone_heaven, zone_space];

    private void Fill(TextTable texts)
    {
        // The zone names start with a space: they follow the zone number.
        zone_title1 = texts[TextKey.ZoneTitle];
        zone_grasslands = texts[TextKey.ZoneGrasslands];
        zone_snow = texts[TextKey.ZoneSnow];
        zone_dark_forest = texts[TextKey.ZoneDarkForest];
        zone_beach = texts[TextKey.ZoneBeach];
        zone_desert = texts[TextKey.ZoneDesert];
        zone_volcano = texts[TextKey.ZoneVolcano];
        zone_heaven = texts[TextKey.ZoneHeaven];
        zone_space = texts[TextKey.ZoneSpace];
        stage = texts[TextKey.Stage];
        foreach (var (path, key) in StatLabels)
        {
            WriteLabel(path, texts[key]);
        }
    }

    private void WriteLabel(string path, string text)
    {
        if (Scene.Find(path)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
        else
        {
            Log.Warning($"language: the scene has no label at \"{path}\" for the text \"{text}\"");
        }
    }
}
