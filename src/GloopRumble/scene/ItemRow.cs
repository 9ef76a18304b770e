using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>What one shop item shows: its key (the root's name), its title, icon and slots, and its optional parts.</summary>
internal sealed record ItemRowLayout(string Key, Caption Title, ItemSlots Slots)
{
    public Sprite? Icon { get; init; }

    /// <summary>An experience bar at "exp_bar/fill_exp", with the exp_value label over it.</summary>
    public bool ExpBar { get; init; }

    /// <summary>Two info panels below the item, at "panel_info/panel_left/totals" and "panel_info/panel_right/totals".</summary>
    public bool InfoPanels { get; init; }

    /// <summary>Lines of text the value labels hold (the monster shop's gains and costs take three).</summary>
    public int ValueLines { get; init; } = 1;

    /// <summary>
    /// The value labels run in a band under the icon, the title and the button, across the whole row,
    /// instead of in the middle column: for texts too wide for it (the monster shop's gains and costs).
    /// </summary>
    public bool ValuesBelow { get; init; }
}

/// <summary>
/// A shop item: a row whose root is named by the item key, with an icon and a title, and below
/// "upgrade_block/items/" the labels its shop asks for and the "purchase_button", which buys on the
/// press (see <see cref="HoldPress"/>). The cost reads over the button, so it stays in view as "MAXED"
/// when a capped item's button is hidden.
/// </summary>
internal sealed class ItemRow
{
    public const float IconSide = 72f;
    public const float ButtonWidth = 132f;
    public const float ButtonHeight = 64f;
    private const float Pad = 10f;
    private const float LineHeight = 26f;
    private const float TitleHeight = 32f;
    private const float InfoHeight = 64f;

    private readonly Dictionary<ItemSlots, Label> _slots;

    private ItemRow(SceneObject root, Label title, Button purchase, Dictionary<ItemSlots, Label> slots)
    {
        Root = root;
        Title = title;
        Purchase = purchase;
        Press = purchase.Owner.RequireComponent<HoldPress>();
        _slots = slots;
    }

    /// <summary>The item's root, named by its key: what a purchase is called with.</summary>
    public SceneObject Root { get; }

    public Label Title { get; }

    public Button Purchase { get; }

    public HoldPress Press { get; }

    /// <summary>One of the labels the row was built with.</summary>
    public Label this[ItemSlots slot] => _slots.TryGetValue(slot, out var label)
        ? label
        : throw new InvalidOperationException($"The item \"{Root.Name}\" has no {slot} label");

    /// <summary>
    /// Wires the purchase button the way every shop does: a press buys with the item's root, and the
    /// pointer's coming and going over the button is reported.
    /// </summary>
    public ItemRow Buys(Action<SceneObject> purchase, Action entered, Action left)
    {
        var root = Root;
        Press.Pressed += () => purchase(root);
        Press.Entered += entered;
        Press.Left += left;
        return this;
    }

    public static ItemRow Build(RowStack list, ItemRowLayout layout)
    {
        var scene = list.Scene;
        var art = list.Art;
        var slotTexts = Math.Max(1, layout.ValueLines);
        var valueHeight = slotTexts * LineHeight;
        var middleValues = layout.ValuesBelow ? 0f : valueHeight;
        var middleBottom = Pad + TitleHeight + middleValues
            + (layout.Slots.HasFlag(ItemSlots.Value2) ? LineHeight : 0f)
            + (layout.ExpBar ? LineHeight + 4f : 0f);
        var mainHeight = Math.Max(Math.Max(middleBottom, Pad + IconSide + LineHeight), Pad + ButtonHeight + LineHeight) + Pad;
        var belowValues = layout.ValuesBelow ? valueHeight + Pad : 0f;
        var height = mainHeight + belowValues + (layout.InfoPanels ? InfoHeight + Pad : 0f);

        var root = list.AddRow(layout.Key, height);
        Ui.Picture(root, null, Palette.CreamShade);
        var icon = Ui.Rect(scene, root, "icon", Ui.TopLeft, Ui.TopLeft, new Vector2(Pad, Pad), new Vector2(IconSide, IconSide));
        Ui.Picture(icon, layout.Icon).RaycastTarget = false;
        var middleLeft = Pad + IconSide + Pad;
        var middleRight = Pad + ButtonWidth + Pad;
        var title = Ink(Ui.Text(Band(scene, root, "title", middleLeft, middleRight, Pad, TitleHeight), layout.Title, 24f, Palette.Ink,
            HorizontalAlignment.Left));

        var items = Ui.Fill(scene, Ui.Fill(scene, root, ItemParts.OuterBlockName), ItemParts.BlockName);
        var slots = new Dictionary<ItemSlots, Label>();
        Label slot(ItemSlots which, SceneObject box, float fontSize, HorizontalAlignment alignment, bool onButton = false)
        {
            var label = Ui.Text(box, null, fontSize, onButton ? Palette.White : Palette.Ink, alignment);
            slots.Add(which, onButton ? label : Ink(label));
            return label;
        }

        // The middle column: what the next purchase brings, the costs it carries, the experience bar.
        // Values too wide for it go in the band under the row's top instead.
        var y = Pad + TitleHeight;
        var (valuesLeft, valuesRight, valuesTop) = layout.ValuesBelow ? (Pad, Pad, mainHeight) : (middleLeft, middleRight, y);
        var twoColumns = layout.Slots.HasFlag(ItemSlots.ValueNegative);
        if (layout.Slots.HasFlag(ItemSlots.Value))
        {
            var box = twoColumns
                ? HalfBand(scene, items, ItemParts.Name(ItemSlots.Value), valuesLeft, valuesRight, valuesTop, valueHeight, leftHalf: true)
                : Band(scene, items, ItemParts.Name(ItemSlots.Value), valuesLeft, valuesRight, valuesTop, valueHeight);
            slot(ItemSlots.Value, box, 20f, HorizontalAlignment.Left);
        }
        if (twoColumns)
        {
            var box = HalfBand(scene, items, ItemParts.Name(ItemSlots.ValueNegative), valuesLeft, valuesRight, valuesTop, valueHeight, leftHalf: false);
            slot(ItemSlots.ValueNegative, box, 20f, HorizontalAlignment.Left).Color = Palette.HitPoints;
        }
        y += middleValues;
        if (layout.Slots.HasFlag(ItemSlots.Value2))
        {
            slot(ItemSlots.Value2, Band(scene, items, ItemParts.Name(ItemSlots.Value2), middleLeft, middleRight, y, LineHeight), 20f,
                HorizontalAlignment.Left);
            y += LineHeight;
        }
        if (layout.ExpBar)
        {
            var bar = Band(scene, root, ItemParts.ExpBarName, middleLeft, middleRight, y + 2f, LineHeight);
            Ui.Picture(bar, art.HitPointBarFrame).PreserveAspect = false;
            var fill = Ui.Picture(Ui.Fill(scene, bar, ItemParts.ExpFillName, 3f), art.ExperienceBarFill);
            fill.PreserveAspect = false;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0f;
            // The bar sits on the row, the label in the item's slots; it reads over the bar.
            bar.SetSiblingIndex(items.Parent!.SiblingIndex);
        }
        if (layout.Slots.HasFlag(ItemSlots.ExpValue))
        {
            // White with a dark outline, so it reads over the empty bar and the filled part alike.
            var box = Band(scene, items, ItemParts.Name(ItemSlots.ExpValue), middleLeft, middleRight, y + 2f, LineHeight);
            slot(ItemSlots.ExpValue, box, 18f, HorizontalAlignment.Center, onButton: true);
        }

        // A row that costs fragments too (a summon) says in its middle column what it takes of the
        // fragments held, by their picture, and how many summons there have been.
        var costsFragments = layout.Slots.HasFlag(ItemSlots.CostFragments);
        if (costsFragments)
        {
            Ui.Picture(Ui.Rect(scene, items, "fragments_icon", Ui.TopLeft, Ui.TopLeft, new Vector2(middleLeft, y + 1f),
                new Vector2(LineHeight - 2f, LineHeight - 2f)), art.Pets).RaycastTarget = false;
            var box = Band(scene, items, ItemParts.Name(ItemSlots.CostFragments), middleLeft + LineHeight + 2f, middleRight, y, LineHeight);
            slot(ItemSlots.CostFragments, box, 18f, HorizontalAlignment.Left).WordWrap = false;
            if (layout.Slots.HasFlag(ItemSlots.AttackSkillLevel))
            {
                slot(ItemSlots.AttackSkillLevel, Band(scene, items, ItemParts.Name(ItemSlots.AttackSkillLevel), middleLeft, middleRight, y + LineHeight, LineHeight),
                    18f, HorizontalAlignment.Left).WordWrap = false;
            }
        }

        // Under the icon: the level.
        foreach (var level in (ReadOnlySpan<ItemSlots>)[ItemSlots.SkillLevel, ItemSlots.AttackSkillLevel])
        {
            if (layout.Slots.HasFlag(level) && !(costsFragments && level == ItemSlots.AttackSkillLevel))
            {
                var box = Ui.Rect(scene, items, ItemParts.Name(level), Ui.TopLeft, Ui.TopLeft, new Vector2(Pad, Pad + IconSide),
                    new Vector2(IconSide, LineHeight));
                slot(level, box, 20f, HorizontalAlignment.Center);
            }
        }

        // The right column: the button, the cost over it, the fragments it also takes under it.
        var buttonBox = Ui.Rect(scene, items, ItemParts.PurchaseButtonName, Ui.TopRight, Ui.TopRight, new Vector2(-Pad, Pad),
            new Vector2(ButtonWidth, ButtonHeight));
        var purchase = Ui.Press(buttonBox, art.Button);
        buttonBox.AddComponent<HoldPress>();
        if (layout.Slots.HasFlag(ItemSlots.Cost))
        {
            var box = Ui.Rect(scene, items, ItemParts.Name(ItemSlots.Cost), Ui.TopRight, Ui.TopRight, new Vector2(-Pad - 6f, Pad),
                new Vector2(ButtonWidth - 12f, ButtonHeight));
            slot(ItemSlots.Cost, box, 24f, HorizontalAlignment.Center, onButton: true).WordWrap = false;
        }

        if (layout.InfoPanels)
        {
            var info = Band(scene, root, ItemParts.InfoName, Pad, Pad, mainHeight + belowValues, InfoHeight);
            foreach (var (name, leftHalf) in (ReadOnlySpan<(string, bool)>)[(ItemParts.InfoLeftName, true), (ItemParts.InfoRightName, false)])
            {
                var panel = HalfBand(scene, info, name, 0f, 0f, 0f, InfoHeight, leftHalf);
                Ui.Picture(panel, null, Palette.Cream).RaycastTarget = false;
                Ink(Ui.Text(Ui.Fill(scene, panel, ItemParts.InfoTextName, 4f), null, 18f, Palette.Ink, HorizontalAlignment.Left));
            }
        }
        return new ItemRow(root, title, purchase, slots);
    }

    // Dark text straight on the row, with no outline.
    private static Label Ink(Label label)
    {
        label.OutlineWidth = 0f;
        label.WordWrap = true;
        return label;
    }

    /// <summary>A box across the parent, <paramref name="left"/> and <paramref name="right"/> pixels in from its sides.</summary>
    public static SceneObject Band(Scene scene, SceneObject parent, string name, float left, float right, float top, float height)
    {
        var box = scene.Create(name, parent);
        var layout = box.AddComponent<RectLayout>();
        layout.AnchorMin = Vector2.Zero;
        layout.AnchorMax = new Vector2(1f, 0f);
        layout.Pivot = Vector2.Zero;
        layout.Size = new Vector2(-(left + right), height);
        layout.AnchoredPosition = new Vector2(left, top);
        return box;
    }

    // One half of such a band, with a small gap between the halves.
    private static SceneObject HalfBand(Scene scene, SceneObject parent, string name, float left, float right, float top, float height, bool leftHalf)
    {
        var box = scene.Create(name, parent);
        var layout = box.AddComponent<RectLayout>();
        layout.AnchorMin = new Vector2(leftHalf ? 0f : 0.5f, 0f);
        layout.AnchorMax = new Vector2(leftHalf ? 0.5f : 1f, 0f);
        layout.Pivot = Vector2.Zero;
        layout.Size = new Vector2(-((left + right) / 2f) - (Pad / 2f), height);
        layout.AnchoredPosition = new Vector2(leftHalf ? left : ((left - right) / 2f) + (Pad / 2f), top);
        return box;
    }
}
