using GloopRumble.Ads;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

// The five advert windows under "ads_container", child i the window of ad_type i.
public sealed partial class window_manager
{
    public const string AdvertsName = SceneNames.AdsContainer;
    public const string GoldAdWindowName = "gold_ad_window";
    public const string OfflineRewardWindowName = "offline_reward_window";
    public const string DamageAdWindowName = "damage_buff_ad_window";
    public const string SoulsAdWindowName = "souls_ad_window";
    public const string GoldBuffAdWindowName = "gold_buff_ad_window";

    /// <summary>The advert windows in the order of their kinds.</summary>
    public static IReadOnlyList<string> AdvertWindowNames { get; } =
        [GoldAdWindowName, OfflineRewardWindowName, DamageAdWindowName, SoulsAdWindowName, GoldBuffAdWindowName];

    // Each advert window's close: one that is not open is left alone, so an advert's outcome never
    // gives back a gloop that something else holds (a hit, a death, a window of another root).
    public void close_ad_window() => close_advert_window(GoldAdWindowName, releases_gold_offer: true);

    public void close_ad_reward_window() => close_advert_window(OfflineRewardWindowName, releases_gold_offer: true);

    public void close_damage_ad_window() => close_advert_window(DamageAdWindowName, releases_gold_offer: false);

    public void close_souls_ad_window() => close_advert_window(SoulsAdWindowName, releases_gold_offer: false);

    public void close_goldx2_ad_window() => close_advert_window(GoldBuffAdWindowName, releases_gold_offer: true);

    /// <summary>The shooting star's offer: the window of one advert kind, the gloop held until it closes.</summary>
    public void open_advert_window(ad_type kind) => open_window(AdvertWindowNames[(int)kind]);

    private void close_advert_window(string name, bool releases_gold_offer)
    {
        if (releases_gold_offer)
        {
            adverts.clicked_ad = true;
        }
        if (is_open(name))
        {
            close_listed_window(name);
        }
    }

    private RewardedAdsButton adverts => Scene.Require(AdvertsName).RequireComponent<RewardedAdsButton>();

    private ViewBinder advert_view(string name) => _views.TryGetValue(name, out var view) ? view : add_view(name);

    private ViewBinder add_view(string name)
    {
        var view = new ViewBinder(Scene.Require(AdvertsName + "/" + name));
        _views.Add(name, view);
        return view;
    }

    private void fill_gold_ad_window() => advert_view(GoldAdWindowName).ShortScale("value", adverts.gold_value);

    private void fill_souls_ad_window() =>
        advert_view(SoulsAdWindowName).ShortScale("value", world.RequireComponent<Combat.buff_controller>().souls_ad);

    // The away report: the reward, and what it is made of.
    private void fill_offline_reward_window()
    {
        var report = world.RequireComponent<world_script>().AwayReport ?? new AwayReport(0, 0);
        var view = advert_view(OfflineRewardWindowName);
        view.ShortScale("value", report.Reward);
        view.Text(OfflineReportRow("time_away"), report.TimeAwayText);
        view.Text(OfflineReportRow("minutes_paid"), report.MinutesPaidText);
        view.ShortScale(OfflineReportRow("gold_per_minute"), report.GoldPerMinute);
        view.ShortScale(OfflineReportRow("advert_double"), report.Doubled);
    }

    /// <summary>The value label of a row of the offline reward window's report.</summary>
    public static string OfflineReportRow(string row) => "report/rows/" + row + "/value";
}
