using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// The pet windows: the summon's result, the comparison that a summon with both slots full brings,
/// the three-slot comparator behind it (the two pets and the new one, each slot with its "Replace"),
/// and a slot's info window with its hide/show button. Each shows its pets as <see cref="PetCard"/>s.
/// </summary>
internal static class PetWindows
{
    private const string Items = "items";
    private const float CardGap = 14f;
    private static readonly Vector2 CardWindow = new(500f, 470f);
    private static readonly Vector2 ComparatorWindow = new(530f, 1040f);
    private const float NoteHeight = 56f;
    private static readonly Vector2 DiscardSize = new(480f, 400f);

    public static void BuildSummon(Scene scene, GameArt art, window_manager windows) =>
        Card(scene, art, windows, window_manager.SummonWindowName, TextKey.PetNewTitle);

    public static void BuildCompare(Scene scene, GameArt art, window_manager windows)
    {
        var compare = Card(scene, art, windows, window_manager.SummonCompareName, TextKey.PetNewTitle, bottomBand: NoteHeight);
        compare.Frame.AddText("note", new Vector2(0f, compare.Frame.BodySize.Y - NoteHeight), new Vector2(compare.Frame.BodySize.X, NoteHeight),
            TextKey.PetCompareNote, 18f);
    }

    public static void BuildInfo(Scene scene, GameArt art, window_manager windows)
    {
        var info = Card(scene, art, windows, window_manager.SummonInfoName, TextKey.PetInfoTitle, holder: PetInfoHolder, bottomBand: WindowFrame.ButtonHeight + 10f);
        var body = info.Frame.BodySize;
        var toggle = info.Root.Find(PetInfoHolder)!.AddComponent<summon_window>();
        info.Frame.AddButton("switch_button", new Vector2((body.X - 260f) / 2f, body.Y - WindowFrame.ButtonHeight), 260f, TextKey.PetHide)
            .OnClick.AddListener(toggle.world_button_pet_switch);
    }

    public static void BuildDiscardWarning(Scene scene, GameArt art, window_manager windows)
    {
        var frame = MessageWindow.Build(scene, art, windows, window_manager.DiscardPetWarningName, TextKey.DiscardPetTitle, DiscardSize,
            TextKey.DiscardPetText,
            [
                new MessageButton("keep_button", TextKey.DiscardPetKeep, windows.CloseDiscardPetWarning),
                new MessageButton("discard_button", TextKey.DiscardPetConfirm, windows.DiscardPendingPet),
            ]);
        frame.Root.Find("discard_button")!.RequireComponent<Image>().Sprite = art.DangerButton;
    }

    /// <summary>The holder of the info window's list, which carries the slot it shows.</summary>
    public const string PetInfoHolder = "summon_window";

    private static ListWindow Card(Scene scene, GameArt art, window_manager windows, string name, TextKey title, string? holder = null,
        float bottomBand = 0f)
    {
        var window = ListWindow.Build(scene, art, windows, new ListWindowLayout(name, title, CardWindow)
        {
            Contents = [Items],
            Viewport = null,
            Holder = holder,
            BottomBand = bottomBand,
        });
        PetCard.Build(scene, art, window.List.Root, window.Frame.BodySize.X);
        return window.FitToContents();
    }

    // The three pets one over the other, the new one last; the two in the slots can each be replaced.
    // All three fit the window, so the list never needs to scroll.
    public static void BuildComparator(Scene scene, GameArt art, window_manager windows)
    {
        string[] columns = ["items_p1", "items_p2", "items_p3"];
        var window = ListWindow.Build(scene, art, windows, new ListWindowLayout(window_manager.SummonComparatorName, TextKey.PetComparatorTitle, ComparatorWindow)
        {
            Contents = columns,
            Viewport = null,
        });
        for (var i = 0; i < columns.Length; i++)
        {
            var column = window.Contents[i].Root;
            column.SetActive(true);
            PetCard.Build(scene, art, column, window.Frame.BodySize.X);
            column.RequireComponent<RectLayout>().AnchoredPosition = new Vector2(0f, i * (PetCard.Height + CardGap));
            if (i < 2)
            {
                var slot = i + 1;
                var place = Ui.Rect(scene, column, "replace_button", Ui.TopLeft, Ui.TopLeft, PetCard.ButtonPlace,
                    new Vector2(PetCard.FrameSide, WindowFrame.ButtonHeight));
                // The pets' manager comes to the scene after its windows.
                Ui.Press(place, art.Button).OnClick.AddListener(() =>
                    scene.Require(SceneNames.WorldMonitor).RequireComponent<pet_manager>().replace_summoned_pet_for_another(slot));
                Ui.Text(Ui.Fill(scene, place, "label", 6f), TextKey.PetReplace, 20f, Palette.White).WordWrap = false;
            }
            else
            {
                Ui.Text(Ui.Rect(scene, column, "new_caption", Ui.TopLeft, Ui.TopLeft, PetCard.ButtonPlace, new Vector2(PetCard.FrameSide, 40f)),
                    TextKey.PetNewCaption, 22f, Palette.GoldShade).OutlineWidth = 0f;
            }
        }
    }
}
