/*
 * Supplies the wording that TextTable.For selects for game_language.spanish. Keys are matched one
 * by one, so a key left out here reads in English while its neighbours stay Spanish.
 */
namespace GloopRumble.Ui.Texts;

/// <summary>The game's texts in Spanish, by key (see <see cref="TextKey"/>).</summary>
public static class SpanishTexts
{
    /// <summary>
    /// On a change of language, a label keeps its key and looks it up again: one showing "Settings"
    /// under SettingsTitle becomes "Ajustes". A text with numbered holes must use the same hole
    /// numbers as the English one, since both are filled from the same values; the holes may stand
    /// in another order.
    /// </summary>
    public static IReadOnlyDictionary<TextKey, string> Table { get; } = new Dictionary<TextKey, string>
    {
        [TextKey.LanguageName] = "Español",

        [TextKey.ZoneTitle] = "Zona ",
        [TextKey.ZoneGrasslands] = " Praderas",
        [TextKey.ZoneSnow] = " Montaña Nevada",
        [TextKey.ZoneDarkForest] = " Bosque Oscuro",
        [TextKey.ZoneBeach] = " Playa",
        [TextKey.ZoneDesert] = " Desierto",
        [TextKey.ZoneVolcano] = " Volcán",
        [TextKey.ZoneHeaven] = " Celestial",
        [TextKey.ZoneSpace] = " Espacio Exterior",
        [TextKey.Stage] = "Etapa",

        [TextKey.StatAttack] = "Ataque",
        [TextKey.StatCriticalChance] = "Prob. crit",
        [TextKey.StatCriticalDamage] = "Daño. crit",
        [TextKey.StatSpeed] = "Velocidad",
        [TextKey.StatKnockback] = "Retroceso",
        [TextKey.StatDodge] = "Evasión",
        [TextKey.StatGoldBonus] = "Oro Extra",

        [TextKey.SettingsTitle] = "Ajustes",
        [TextKey.SettingsAutoPlay] = "Juego automático",
        [TextKey.SettingsForward] = "Siempre adelante",
        [TextKey.SettingsSwitchDirection] = "Dar la vuelta al golpear al jefe",
        [TextKey.SettingsMusic] = "Música",
        [TextKey.SettingsSoundEffects] = "Efectos de sonido",
        [TextKey.SettingsLanguage] = "Idioma",
        [TextKey.SwitchOn] = "Sí",
        [TextKey.SwitchOff] = "No",
        [TextKey.SettingsCredits] = "Créditos",
        [TextKey.SettingsDeleteSave] = "Borrar partida",
    };
}
