/*
 * Builds the tutorial window: a picture with its text below and a row of buttons at the bottom.
 * One picture object and one text label serve all the pages; a page_switcher on the picture object
 * receives both lists, the label and the buttons, and the Back and Next presses go to it. The
 * first page is put in place during the build.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Art.Tutorial;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// "tutorial_window": four picture pages on walking, fighting, skills and shops, each with a line or
/// two of text, paged through with the next and previous buttons.
/// </summary>
internal static class TutorialWindow
{
    public const string Name = window_manager.TutorialWindowName;

    private static readonly Vector2 PanelSize = new(500f, 680f);
    private static readonly Vector2 PictureSize = new(TutorialArt.Width, TutorialArt.Height);
    private const float PageButtonWidth = 200f;

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows)
    {
        var frame = WindowFrame.ForTable(scene, art, windows, Name, "How to play", PanelSize);
        var body = frame.BodySize;

        var (pictures, texts) = Pages(TutorialArt.Instance);
        // Centred across the body: half the width left over by the picture goes on each side.
        var page = frame.Add("page", new Vector2((body.X - PictureSize.X) / 2f, 0f), PictureSize);
        Ui.Picture(page, pictures[0]);
        // The text takes the height left between picture and buttons; the 28 is the 14 pixel gap
        // above it plus another 14 below.
        var text = frame.AddText("page_text", new Vector2(0f, PictureSize.Y + 14f),
            new Vector2(body.X, body.Y - PictureSize.Y - WindowFrame.ButtonHeight - 28f), texts[0], 25f);

        var buttonsTop = body.Y - WindowFrame.ButtonHeight;
        var previous = frame.AddButton("previous_page", new Vector2(0f, buttonsTop), PageButtonWidth, "Back");
        var next = frame.AddButton("next_page", new Vector2(body.X - PageButtonWidth, buttonsTop), PageButtonWidth, "Next");
        // The last page's way out, where the next-page button stood: it closes the window as the cross does.
        var play = frame.AddButton("play_button", new Vector2(body.X - PageButtonWidth, buttonsTop), PageButtonWidth, "Play");
        play.OnClick.AddListener(windows.close_tutorial_window);

        // The switcher needs the buttons, lists and label made above, and the two listeners below
        // need the switcher, so it is wired last.
        var switcher = page.AddComponent<page_switcher>();
        switcher.button_next_page = next.Owner;
        switcher.button_previous_page = previous.Owner;
        // Both lists come from the same table, so one index picks a matching picture and text;
        // keep them equal in length and order.
        switcher.tutorial_pages = pictures;
        switcher.page_texts = texts;
        switcher.page_text = text;
        switcher.button_play = play.Owner;
        next.OnClick.AddListener(switcher.next_page);
        previous.OnClick.AddListener(switcher.prev_page);
        return frame.Root;
    }

    /// <summary>
    /// Keeps each picture beside its text in one table and splits it into two parallel lists only
    /// at the end, so adding or moving a page is a change to one entry.
    /// </summary>
    private static (List<Sprite> Pictures, List<string> Texts) Pages(TutorialArt art)
    {
        (Sprite Picture, string Text)[] pages =
        [
            (art.Walking, "Hold the screen and the gloop walks. The arrow buttons, or the arrow keys, turn it left or right."),
            (art.Fighting, "Walk into an enemy to fight it. The damage flies up in numbers, and every enemy you beat pays gold."),
            (art.Skills, "Every hit fills the two skill icons. Press a full one, or 1 and 2, and your next hit strikes far harder."),
            (art.Shops, "Signs stand at the gate at the end of each stage. Wait there and touch a sign to spend your gold and gems."),
        ];
        return ([.. pages.Select(p => p.Picture)], [.. pages.Select(p => p.Text)]);
    }
}
