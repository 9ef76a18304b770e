using GloopRumble.Engine;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

/// <summary>
/// One shop item of a view, by its key (with its page in front where the view holds pages:
/// "blue_gem_upgrades/02_water_pet"): its slots and parts, found through the view's own cache.
/// </summary>
public readonly struct ItemView(ViewBinder view, string item)
{
    public string Key => item;

    /// <summary>The path of one of the item's slots below the view's root.</summary>
    public string Path(ItemSlots slot) => view.ItemPath(item, slot);

    public Label Label(ItemSlots slot) => view.Label(Path(slot));

    public void Text(ItemSlots slot, string text) => view.Text(Path(slot), text);

    public void Text(ItemSlots slot, TextKey key, params ReadOnlySpan<string> values) => view.Text(Path(slot), key, values);

    public void ShortScale(ItemSlots slot, double value, string prefix = "", string suffix = "") =>
        view.ShortScale(Path(slot), value, prefix, suffix);

    public void Plain(ItemSlots slot, double value, string prefix = "", string suffix = "") =>
        view.Plain(Path(slot), value, prefix, suffix);

    /// <summary>The item's purchase button object.</summary>
    public SceneObject PurchaseButton => view.Object(view.ItemPath(item, ItemParts.PurchaseButton));

    /// <summary>The padlock over the item's price (the upgrade shop's items have one).</summary>
    public SceneObject Locked => view.Object(view.ItemPath(item, ItemParts.Locked));

    /// <summary>Any other part below the item's root: "exp_bar/fill_exp", "panel_info/panel_left/totals".</summary>
    public string PartPath(string part) => view.ItemPath(item, part);

    /// <summary>
    /// What every shop row shows of its line as it is now: what the next purchase gives (for a line
    /// that shows it), what it costs, and at its cap "MAXED" with no purchase button.
    /// </summary>
    public void Offer(string? gain, double cost, bool maxed)
    {
        if (gain is not null)
        {
            Text(ItemSlots.Value, gain);
        }
        ShortScale(ItemSlots.Cost, cost);
        if (maxed)
        {
            Maxed();
        }
    }

    /// <summary>
    /// Shows the item at its cap: its purchase button hidden, its value label empty, its cost "MAXED".
    /// Hiding a button already hidden is harmless.
    /// </summary>
    public void Maxed()
    {
        PurchaseButton.SetActive(false);
        Text(ItemSlots.Value, "");
        Text(ItemSlots.Cost, TextKey.Maxed);
    }
}
