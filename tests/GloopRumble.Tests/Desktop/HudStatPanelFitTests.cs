using GloopRumble.Desktop.Text;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Combat;

namespace GloopRumble.Tests.Desktop;

/// <summary>
/// The HUD's stat panel, measured with the game font's own advances: in either language each row's
/// label and the widest figure it can show sit side by side with a gap, inside the panel, and the last
/// row clears the panel's bottom edge. The virtual screen is scaled as one picture, so what fits here
/// fits at every window scale.
/// </summary>
public sealed class HudStatPanelFitTests
{
    private const float Gap = 8f;
    private const float Edge = 6f;

    // The widest figure each row shows in a long game.
    private static readonly (string Row, string Label, string Value, string Widest)[] Rows =
    [
        ("icon_sword", "attack_label", "attack_value", "999.99M"),
        ("icon_critical", "critical_chance_label", "critical_value", "100%"),
        ("icon_critical_damage", "critical_chance_label", "critical_damage_value", "9999%"),
        ("icon_speed", "speed_label", "speed_value", "12.5"),
        ("icon_knockback", "knockback_label", "knockback_value", "12"),
        ("icon_dodge", "dodge_label", "dodge_value", "12.5%"),
        ("icon_gold_bonus", "gold_bonus_label", "gold_bonus_value", "999.99K%"),
    ];

    public static TheoryData<string> Languages => ["english", "spanish"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_row_shows_its_longest_label_and_figure_apart_and_inside_the_panel(string language)
    {
        var advances = (GameFont.Rasterize() ?? throw new InvalidOperationException("The game font cannot be read")).Advances();
        using var game = new CombatGame(options: new GameOptions { Language = language });
        var panel = Rect(game.Scene, "Panel");

        foreach (var (row, labelName, valueName, widest) in Rows)
        {
            var label = game.Scene.Require($"Panel/{row}/{labelName}").RequireComponent<Label>();
            var value = game.Scene.Require($"Panel/{row}/{valueName}").RequireComponent<Label>();
            var labelEnd = Rect(game.Scene, $"Panel/{row}/{labelName}").Min.X + Width(label.Text, label.FontSize, advances);
            var valueBox = Rect(game.Scene, $"Panel/{row}/{valueName}");
            var valueStart = valueBox.Max.X - Width(widest, value.FontSize, advances);

            Assert.True(labelEnd + Gap <= valueStart, $"{language}: \"{label.Text}\" ends at {labelEnd:0.0}, \"{widest}\" begins at {valueStart:0.0}");
            Assert.True(valueBox.Max.X <= panel.Max.X - Edge, $"{language}: \"{widest}\" of {row} reaches the panel's right edge");
            Assert.True(valueBox.Max.Y <= panel.Max.Y - Edge, $"{language}: the row {row} sits on the panel's bottom edge");
        }
    }

    private static Bounds Rect(Scene scene, string path) => scene.Require(path).RequireComponent<RectLayout>().Rect;

    private static float Width(string text, float fontSize, GlyphMetrics advances) =>
        TextLayout.Measure(text, 0, text.Length, fontSize, advances);
}
