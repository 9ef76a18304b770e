namespace GloopRumble.Ui;

/// <summary>The labels a shop item shows, each at "upgrade_block/items/&lt;name&gt;" below the item's root.</summary>
[Flags]
public enum ItemSlots
{
    None = 0,
    Value = 1 << 0,
    Value2 = 1 << 1,
    ValueNegative = 1 << 2,
    Cost = 1 << 3,
    CostFragments = 1 << 4,
    SkillLevel = 1 << 5,
    AttackSkillLevel = 1 << 6,
    ExpValue = 1 << 7,
}

/// <summary>
/// Where a shop item's parts sit below its root, spelled once for the builder that makes them and the
/// views that fill them: the block "upgrade_block/items" holds a label per slot, the purchase button
/// and, in the upgrade shop, the padlock.
/// </summary>
public static class ItemParts
{
    public const string OuterBlockName = "upgrade_block";

    public const string BlockName = "items";

    /// <summary>Below an item's root: the block of its labels and its purchase button.</summary>
    public const string Block = OuterBlockName + "/" + BlockName;

    public const string PurchaseButtonName = "purchase_button";

    public const string LockedName = "locked";

    /// <summary>Below an item's root: its purchase button.</summary>
    public const string PurchaseButton = Block + "/" + PurchaseButtonName;

    /// <summary>Below an item's root: the padlock over a price the gold cannot pay yet.</summary>
    public const string Locked = Block + "/" + LockedName;

    public const string ExpBarName = "exp_bar";

    public const string ExpFillName = "fill_exp";

    /// <summary>Below an item's root: the fill of its experience bar.</summary>
    public const string ExpFill = ExpBarName + "/" + ExpFillName;

    public const string InfoName = "panel_info";

    public const string InfoLeftName = "panel_left";

    public const string InfoRightName = "panel_right";

    public const string InfoTextName = "totals";

    /// <summary>Below an item's root: the texts of its two info panels.</summary>
    public const string InfoLeft = InfoName + "/" + InfoLeftName + "/" + InfoTextName;

    public const string InfoRight = InfoName + "/" + InfoRightName + "/" + InfoTextName;

    private static readonly (ItemSlots Slot, string Name, string Path)[] Slots =
    [
        Slot(ItemSlots.Value, "value"),
        Slot(ItemSlots.Value2, "value2"),
        Slot(ItemSlots.ValueNegative, "value_negative"),
        Slot(ItemSlots.Cost, "cost"),
        Slot(ItemSlots.CostFragments, "cost_fragments"),
        Slot(ItemSlots.SkillLevel, "skill_level"),
        Slot(ItemSlots.AttackSkillLevel, "attack_skill_level"),
        Slot(ItemSlots.ExpValue, "exp_value"),
    ];

    /// <summary>The name of one slot's label object: "cost".</summary>
    public static string Name(ItemSlots slot) => Find(slot).Name;

    /// <summary>A slot's label below the item's root: "upgrade_block/items/cost".</summary>
    public static string Path(ItemSlots slot) => Find(slot).Path;

    private static (ItemSlots Slot, string Name, string Path) Slot(ItemSlots slot, string name) => (slot, name, Block + "/" + name);

    private static (ItemSlots Slot, string Name, string Path) Find(ItemSlots slot)
    {
        foreach (var entry in Slots)
        {
            if (entry.Slot == slot)
            {
                return entry;
            }
        }
        throw new ArgumentOutOfRangeException(nameof(slot), slot, "Not one item slot");
    }
}
