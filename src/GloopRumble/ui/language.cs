using GloopRumble.Engine;

namespace GloopRumble.Ui;

/// <summary>
/// The texts that exist in two languages: the zone names the world controller shows, the word before
/// the stage numbers, and the labels of the stat panel. Every other text of the game is English.
/// </summary>
// The component keeps the game's own all-lower-case name, the one the scene and the other components use.
#pragma warning disable CS8981
public sealed class language : Component
#pragma warning restore CS8981
{
    // The stat panel's labels, by path, with their English and Spanish texts.
    private static readonly (string Path, string English, string Spanish)[] StatLabels =
    [
        ("Panel/icon_sword/attack_label", "Attack", "Ataque"),
        ("Panel/icon_critical/critical_chance_label", "Crit. chan", "Prob. crit"),
        ("Panel/icon_critical_damage/critical_chance_label", "Crit. dmg", "Daño. crit"),
        ("Panel/icon_speed/speed_label", "Speed", "Velocidad"),
        ("Panel/icon_knockback/knockback_label", "Knockback", "Retroceso"),
        ("Panel/icon_dodge/dodge_label", "Dodge", "Evasión"),
        ("Panel/icon_gold_bonus/gold_bonus_label", "Gold bonus", "Oro Extra"),
    ];

    /// <summary>Chosen in the scene (from the player's setting); nothing changes it during play.</summary>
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

    public void set_english()
    {
        // The zone names start with a space: they follow the zone number.
        zone_title1 = "Zone ";
        zone_grasslands = " Grasslands";
        zone_snow = " Snowy Mountain";
        zone_dark_forest = " Dark Forest";
        zone_beach = " Beach";
        zone_desert = " Desert";
        zone_volcano = " Volcano";
        zone_heaven = " Heaven";
        zone_space = " Space";
        stage = "Stage";
        foreach (var (path, english, _) in StatLabels)
        {
            write_label(path, english);
        }
    }

    public void set_spanish()
    {
        zone_title1 = "Zona ";
        zone_grasslands = " Praderas";
        zone_snow = " Montaña Nevada";
        zone_dark_forest = " Bosque Oscuro";
        zone_beach = " Playa";
        zone_desert = " Desierto";
        zone_volcano = " Volcán";
        zone_heaven = " Celestial";
        zone_space = " Espacio Exterior";
        stage = "Etapa";
        foreach (var (path, _, spanish) in StatLabels)
        {
            write_label(path, spanish);
        }
    }

    private void write_label(string path, string text)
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
