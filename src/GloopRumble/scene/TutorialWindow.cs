/*
 * Builds the tutorial window closed, showing its first page, and wires up its paging. Pages
 * supplies pictures and texts as two lists matched by index; Build lays out the picture, the text
 * and three buttons, then hands them all to a page_switcher on the picture's object, whose methods
 * the next and previous buttons call.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Art.Tutorial;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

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
    /// <summary>
    /// The body is 500 − 2 × 26 = 448 wide, so two buttons of 200 leave 48 between them.
    /// </summary>
    private const float PageButtonWidth = 200f;

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows)
    {
        var frame = WindowFrame.ForTable(scene, art, windows, Name, TextKey.TutorialTitle, PanelSize);
        var body = frame.BodySize;

        var (pictures, texts) = Pages(TutorialArt.Instance);
        var page = frame.Add("page", new Vector2((body.X - PictureSize.X) / 2f, 0f), PictureSize);
        Ui.Picture(page, pictures[0]);
        // The 28 taken off the height is 14 above the text and 14 between it and the buttons.
        var text = frame.AddText("page_text", new Vector2(0f, PictureSize.Y + 14f),
            new Vector2(body.X, body.Y - PictureSize.Y - WindowFrame.ButtonHeight - 28f), texts[0], 25f);

        var buttonsTop = body.Y - WindowFrame.ButtonHeight;
        var previous = frame.AddButton("previous_page", new Vector2(0f, buttonsTop), PageButtonWidth, TextKey.TutorialBack);
        var next = frame.AddButton("next_page", new Vector2(body.X - PageButtonWidth, buttonsTop), PageButtonWidth, TextKey.TutorialNext);
        // The last page's way out, where the next-page button stood: it closes the window as the cross does.
        var play = frame.AddButton("play_button", new Vector2(body.X - PageButtonWidth, buttonsTop), PageButtonWidth, TextKey.TutorialPlay);
        // Added after next_page on the same rectangle, this button is the later sibling and lies
        // over it while both are active.
        play.OnClick.AddListener(windows.close_tutorial_window);

        var switcher = page.AddComponent<page_switcher>();
        switcher.button_next_page = next.Owner;
        switcher.button_previous_page = previous.Owner;
        switcher.tutorial_pages = pictures;
        switcher.PageTexts = texts;
        switcher.PageText = text;
        switcher.ButtonPlay = play.Owner;
        // The listeners are bound to this switcher instance, so it has to exist first.
        next.OnClick.AddListener(switcher.next_page);
        previous.OnClick.AddListener(switcher.prev_page);
        return frame.Root;
    }

    /// <summary>
    /// Splitting one array of pairs keeps both lists equally long and in step.
    /// </summary>
    private static (List<Sprite> Pictures, List<TextKey> Texts) Pages(TutorialArt art)
    {
        (Sprite Picture, TextKey Text)[] pages =
        [
            (art.Walking, TextKey.TutorialWalking),
            (art.Fighting, TextKey.TutorialFighting),
            (art.Skills, TextKey.TutorialSkills),
            (art.Shops, TextKey.TutorialShops),
        ];
        return ([.. pages.Select(p => p.Picture)], [.. pages.Select(p => p.Text)]);
    }
}
