using GloopRumble.Ads;
using GloopRumble.Combat;
using GloopRumble.Core;

namespace GloopRumble.World;

// The gold advert offer: every hundred kills, the gold of forty-five more for watching an advert.
public sealed partial class world_script
{
    /// <summary>Counted kills past this many make the offer.</summary>
    public const int KillsPerGoldAd = 99;

    /// <summary>What the offer pays, in kills' gold.</summary>
    public const double GoldAdKills = 45;

    /// <summary>
    /// The offer as the next one would stand, for a look at its window (--open): forty-five kills'
    /// gold of a normal enemy of a kind with no gold factor of its own, unless an offer is already up.
    /// </summary>
    public void GoldOfferForALook()
    {
        if (_adverts.gold_value <= 0)
        {
            _adverts.gold_value = Math.Floor(KillGold(isboss: false, goldEnemy: false, kindFactor: 1) * GoldAdKills);
        }
    }

    // Kills count only while no offer waits. The offer comes with a normal enemy's kill; a boss or a
    // gold enemy that finds the count full leaves it for the next one.
    private void CountTowardsGoldAd(bool isboss, enemy_type et, double g)
    {
        if (_adverts.clicked_ad)
        {
            killed_enemies += 1;
        }
        if (killed_enemies <= KillsPerGoldAd || isboss || et == enemy_type.special)
        {
            return;
        }
        killed_enemies = 0;
        _adverts.clicked_ad = false;
        _adverts.gold_value = Math.Floor(g * GoldAdKills);
        // Off and on again: an offer still up comes up afresh with the new amount.
        gold_ad_button?.SetActive(false);
        _windows.OpenWindow(Ui.window_manager.GoldAdWindowName);
    }
}
