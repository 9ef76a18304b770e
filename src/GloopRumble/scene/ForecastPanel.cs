/*
 * Lays out the forecast block from the top down at fixed offsets and hands the labels and buttons
 * it fills or listens to over to one ForecastView. The buttons and the payout labels are both
 * built from ForecastView.Lengths, so index i means the same length in both arrays. Words, payouts
 * and rules are created without text here.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.History;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// "progress_window/forecast": under the charts, the forecast's title and its three lengths as buttons,
/// the line that says where the game will be (or how far the forecast has got), and what closing
/// the game now would pay after each length away, with the away rules under it (<see cref="ForecastView"/>).
/// </summary>
internal static class ForecastPanel
{
    public const string Name = ForecastView.ObjectName;
    /// <summary>
    /// The rows must fit in this: the last one, the rules, starts at 44 + 116 = 160 and is 50 high,
    /// so it ends at 210.
    /// </summary>
    public const float Height = 214f;

    private const float RowHeight = 44f;
    private const float LengthWidth = 76f;
    private const float Gap = 8f;

    public static void Build(Scene scene, WindowFrame frame, Vector2 position, float width, ProgressChartView[] charts)
    {
        var block = frame.Add(Name, position, new Vector2(width, Height));
        var view = block.AddComponent<ForecastView>();
        view.Charts = charts;
        view.OtherTint = Palette.Steel;

        // The title gives up one button and one gap for each length, so it stops a gap short of
        // the first button.
        Line(scene, block, "title", 0f, width - (ForecastView.Lengths.Count * (LengthWidth + Gap)), RowHeight, TextKey.ForecastTitle, 26f);
        view.LengthButtons = new Button[ForecastView.Lengths.Count];
        for (var i = 0; i < ForecastView.Lengths.Count; i++)
        {
            // Declared inside the loop so that each click listener captures its own length;
            // capturing i would leave them all reading its value after the loop.
            var hours = ForecastView.Lengths[i];
            // Counted back from the right edge, so the last button ends exactly at the width. With
            // three lengths the buttons start at width - 244, width - 160 and width - 76.
            var x = width - ((ForecastView.Lengths.Count - i) * LengthWidth) - ((ForecastView.Lengths.Count - 1 - i) * Gap);
            var button = Ui.Rect(scene, block, $"length_{hours}", Ui.TopLeft, Ui.TopLeft, new Vector2(x, 0f), new Vector2(LengthWidth, RowHeight));
            view.LengthButtons[i] = Ui.Press(button, frame.Art.Button);
            view.LengthButtons[i].OnClick.AddListener(() => view.Choose(hours));
            var caption = Ui.Text(Ui.Fill(scene, button, "label", 4f), Caption.Of(TextKey.ChartHours, NumberText.Plain(hours)), 24f, Palette.White);
            caption.WordWrap = false;
        }

        view.Words = Line(scene, block, "words", RowHeight + 6f, width, 32f, null, 22f);
        view.AwayTitle = Line(scene, block, "away_title", RowHeight + 46f, width, 30f, TextKey.ForecastAwayTitle, 21f);
        var third = width / ForecastView.Lengths.Count;
        view.Away = new Label[ForecastView.Lengths.Count];
        for (var i = 0; i < ForecastView.Lengths.Count; i++)
        {
            // Each payout gets an equal share of the width less a gap, which keeps neighbours
            // apart; these columns don't line up with the buttons above.
            var away = Ui.Rect(scene, block, $"away_{ForecastView.Lengths[i]}", Ui.TopLeft, Ui.TopLeft, new Vector2(i * third, RowHeight + 80f), new Vector2(third - Gap, 30f));
            view.Away[i] = Ui.Text(away, null, 21f, Palette.GoldShade);
            view.Away[i].OutlineWidth = 0f;
            view.Away[i].WordWrap = false;
        }
        var rules = Line(scene, block, "away_rules", RowHeight + 116f, width, 50f, null, 18f);
        // Line turns wrapping off for its labels; the rules are the exception and may run over
        // several lines within their 50 units.
        rules.WordWrap = true;
        view.Rules = rules;
    }

    private static Label Line(Scene scene, SceneObject block, string name, float y, float width, float height, Caption? text, float fontSize)
    {
        var label = Ui.Text(Ui.Rect(scene, block, name, Ui.TopLeft, Ui.TopLeft, new Vector2(0f, y), new Vector2(width, height)),
            text, fontSize, Palette.Ink, HorizontalAlignment.Left);
        label.OutlineWidth = 0f;
        label.WordWrap = false;
        return label;
    }
}
