namespace GloopRumble.Shops;

/// <summary>The four shops whose purchases the purchase controller runs.</summary>
public enum PurchaseShop
{
    Upgrade = 0,
    Gem = 1,
    Monster = 2,
    Rebirth = 3,
}
