using GloopRumble.Core;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// What the next purchase of an upgrade gives, as its row shows it: the amount, in the short scale
/// ("1.5K") or as it stands, between its sign and its unit. The gold, soul and gem upgrades show theirs alike.
/// </summary>
public sealed record UpgradeGain(Func<serializable_data, world_script, double> Amount, bool ShortScale, string Sign = "+", string Unit = "")
{
    /// <summary>The row's text for what the record and the world give now.</summary>
    public string Text(serializable_data data, world_script world) => NumberText.Figure(Amount(data, world), ShortScale, Sign, Unit);
}
