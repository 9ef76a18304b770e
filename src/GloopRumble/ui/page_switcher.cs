using GloopRumble.Engine;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

/// <summary>
/// Pages through the tutorial on "tutorial_window/page": the image on its object shows the page, the
/// next and previous buttons appear only where there is a page to go to, and the caption under the
/// picture follows the page.
/// </summary>
public sealed class page_switcher : Component
{
    /// <summary>Set in the scene.</summary>
    public SceneObject button_next_page = null!;

    /// <summary>Set in the scene.</summary>
    public SceneObject button_previous_page = null!;

    /// <summary>Set in the scene: the pictures of the pages, in order.</summary>
    public List<Sprite> tutorial_pages = [];

    /// <summary>The page on show.</summary>
    public int current_page;

    /// <summary>Set in the scene: the text of each page, in the order of the pictures.</summary>
    public List<TextKey> PageTexts = [];

    /// <summary>Set in the scene: the label that shows the text of the page on show.</summary>
    public Label? PageText;

    /// <summary>Set in the scene: the button that ends the tutorial, shown on the last page in place of the next-page button.</summary>
    public SceneObject? ButtonPlay;

    private Image _pageImage = null!;

    protected override void Awake()
    {
        _pageImage = Owner.RequireComponent<Image>();
        button_previous_page.SetActive(false);
        ButtonPlay?.SetActive(false);
    }

    /// <summary>Back to the first page, with only the way forward open.</summary>
    public void initialize_tutorial()
    {
        current_page = 0;
        ShowPage();
        button_next_page.SetActive(true);
        button_previous_page.SetActive(false);
        ButtonPlay?.SetActive(false);
    }

    /// <summary>
    /// On to the next page. On the last page it does nothing: a second click in the frame that hid the
    /// button, or a key, must not step past the end.
    /// </summary>
    public void next_page()
    {
        if (current_page + 1 >= tutorial_pages.Count)
        {
            return;
        }
        current_page++;
        ShowPage();
        button_previous_page.SetActive(true);
        if (current_page + 1 == tutorial_pages.Count)
        {
            button_next_page.SetActive(false);
            ButtonPlay?.SetActive(true);
        }
    }

    /// <summary>Back to the page before; on the first page it does nothing.</summary>
    public void prev_page()
    {
        if (current_page <= 0)
        {
            return;
        }
        current_page--;
        ShowPage();
        button_next_page.SetActive(true);
        ButtonPlay?.SetActive(false);
        if (current_page == 0)
        {
            button_previous_page.SetActive(false);
        }
    }

    private void ShowPage()
    {
        _pageImage.Sprite = tutorial_pages[current_page];
        if (PageText is not null && current_page < PageTexts.Count)
        {
            PageText.Show(PageTexts[current_page]);
        }
    }
}
