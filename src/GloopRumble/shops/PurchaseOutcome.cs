using GloopRumble.Engine;

namespace GloopRumble.Shops;

/// <summary>What one buy step of a shop did, which decides how the purchase routine goes on.</summary>
public enum PurchaseOutcome
{
    /// <summary>Paid and applied; a held press may repeat it.</summary>
    Bought,

    /// <summary>Paid and applied, but never repeated by holding (a pet summon).</summary>
    BoughtOnce,

    /// <summary>Refused because it cannot be paid (or its price is no price at all): the error sound plays.</summary>
    CannotPay,

    /// <summary>Nothing to buy: the item is at its cap, or not ready. Silent.</summary>
    Unavailable,
}

/// <summary>
/// A shop's own buy step: given the item's root object (its name is the item key), it checks, pays,
/// applies, saves and refreshes its view, and says what happened. It never plays the error sound; the
/// purchase routine does.
/// </summary>
public delegate PurchaseOutcome PurchaseStep(SceneObject caller);
