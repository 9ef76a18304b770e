using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// One pet as the pet windows show it, inside a content of their list: its picture in its tier frame
/// ("tier_frame", the picture its child "pet_icon") with the tier's name under it ("tier_quality"),
/// and beside them its numbers, names ("labels") and values ("values") line for line.
/// </summary>
internal static class PetCard
{
    public const float FrameSide = 112f;
    public const float Height = 300f;

    /// <summary>Room under the tier's name for a button of the card (the comparator's "Replace").</summary>
    public static readonly Vector2 ButtonPlace = new(0f, FrameSide + 40f);

    private const float TierHeight = 32f;
    private const float TextGap = 14f;
    private const float TextSize = 16f;

    /// <summary>Fills <paramref name="content"/>, a content <paramref name="width"/> pixels wide, with the card, and makes it as tall.</summary>
    public static void Build(Scene scene, GameArt art, SceneObject content, float width)
    {
        var frame = Ui.Rect(scene, content, "tier_frame", Ui.TopLeft, Ui.TopLeft, Vector2.Zero, new Vector2(FrameSide, FrameSide));
        Ui.Picture(frame, art.TierFrames[0]);
        Ui.Picture(Ui.Fill(scene, frame, "pet_icon", FrameSide * 0.16f), art.PetPictures[0]);
        Ui.Text(Ui.Rect(scene, content, "tier_quality", Ui.TopLeft, Ui.TopLeft, new Vector2(0f, FrameSide + 4f), new Vector2(FrameSide, TierHeight)),
            null, 20f, Palette.Ink).OutlineWidth = 0f;

        var textLeft = FrameSide + TextGap;
        var labelsWidth = (width - textLeft) * 0.66f;
        Column(scene, content, "labels", new Vector2(textLeft, 0f), labelsWidth, HorizontalAlignment.Left);
        Column(scene, content, "values", new Vector2(textLeft + labelsWidth, 0f), width - textLeft - labelsWidth, HorizontalAlignment.Right);
        content.RequireComponent<RectLayout>().Size = new Vector2(0f, Height);
    }

    private static void Column(Scene scene, SceneObject content, string name, Vector2 position, float width, HorizontalAlignment alignment)
    {
        var label = Ui.Text(Ui.Rect(scene, content, name, Ui.TopLeft, Ui.TopLeft, position, new Vector2(width, Height)), null, TextSize, Palette.Ink, alignment);
        label.OutlineWidth = 0f;
        label.WordWrap = false;
        label.VerticalAlignment = VerticalAlignment.Top;
    }
}
