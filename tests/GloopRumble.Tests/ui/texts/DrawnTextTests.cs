using System.Text;
using System.Text.RegularExpressions;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Combat;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Tests.Ui.Texts;

/// <summary>
/// Every text the scene holds, with every window of the table opened and filled and a little play
/// behind it, reads as a text of the table in the language spoken, or holds no words (a number).
/// </summary>
public sealed class DrawnTextTests
{
    public static TheoryData<string> Languages => ["english", "spanish"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_drawn_text_comes_from_the_table_of_the_language_spoken(string setting)
    {
        var spoken = Enum.Parse<game_language>(setting);
        using var game = new CombatGame(options: new GameOptions { Language = setting });
        game.Host.RunSeconds(3);
        var windows = game.Scene.Require("window_manager").RequireComponent<window_manager>();
        foreach (var entry in WindowTable.Windows)
        {
            windows.OpenWindow(entry.Name);
            game.Host.RunFrames(1);
        }

        var pattern = Pattern(TextTable.For(spoken));
        var strays = DrawnTexts(game.Scene).Where(text => !pattern.IsMatch(text)).Distinct().ToList();
        Assert.True(strays.Count == 0, $"Texts not in the {setting} table:\n" + string.Join("\n", strays.Select(s => $"  \"{s}\"")));
    }

    private static IEnumerable<string> DrawnTexts(Scene scene)
    {
        foreach (var component in scene.AllComponents())
        {
            var text = component switch
            {
                Label label => label.Text,
                TextMesh mesh => mesh.Text,
                _ => null,
            };
            if (!string.IsNullOrWhiteSpace(text))
            {
                yield return text;
            }
        }
    }

    // A text of the table, its holes holding numbers or other texts of the table, or no words at all,
    // one after another: the HUD's zone is "Zone " + number + " Grasslands".
    private static Regex Pattern(TextTable table)
    {
        const string number = @"[-+]?\d+(?:[.,]\d+)*(?:E[-+]?\d+)?(?:[KMBTqQsSOND](?!\p{L}))?";
        const string neutral = @"(?:</?color[^>]*>|[^\p{L}\d]|" + number + ")";
        var words = string.Join("|", table.Texts.Values.Where(t => !t.Contains('{')).OrderByDescending(t => t.Length).Select(Regex.Escape));
        var hole = $"(?:{neutral}|{words})*?";
        var templates = new StringBuilder();
        foreach (var template in table.Texts.Values.OrderByDescending(static text => text.Length))
        {
            var pieces = Regex.Split(template, @"\{\d+\}").Select(Regex.Escape);
            templates.Append(string.Join(hole, pieces)).Append('|');
        }
        return new Regex($"^(?:{templates}{neutral})+$", RegexOptions.Singleline);
    }
}
