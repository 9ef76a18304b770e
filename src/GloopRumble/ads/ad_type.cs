namespace GloopRumble.Ads;

/// <summary>The five rewarded adverts; each is also the index of its window under "ads_container".</summary>
public enum ad_type
{
    gold_ad = 0,
    offline_reward = 1,
    damage_buff_ad = 2,
    souls_ad = 3,
    gold_buff_ad = 4,
}
