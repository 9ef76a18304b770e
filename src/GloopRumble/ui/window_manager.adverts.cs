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
    public void close_ad_window() => CloseAdvertWindow(GoldAdWindowName, releasesGoldOffer: true);

    public void close_ad_reward_window() => CloseAdvertWindow(OfflineRewardWindowName, releasesGoldOffer: true);

    public void close_damage_ad_window() => CloseAdvertWindow(DamageAdWindowName, releasesGoldOffer: false);

    public void close_souls_ad_window() => CloseAdvertWindow(SoulsAdWindowName, releasesGoldOffer: false);

    public void close_goldx2_ad_window() => CloseAdvertWindow(GoldBuffAdWindowName, releasesGoldOffer: true);

    /// <summary>The shooting star's offer: the window of one advert kind, the gloop held until it closes.</summary>
    public void OpenAdvertWindow(ad_type kind) => OpenWindow(AdvertWindowNames[(int)kind]);

    private void CloseAdvertWindow(string name, bool releasesGoldOffer)
    {
        if (releasesGoldOffer)
        {
            Adverts.clicked_ad = true;
        }
        if (IsOpen(name))
        {
            CloseListedWindow(name);
        }
    }

    private RewardedAdsButton Adverts => Scene.Require(AdvertsName).RequireComponent<RewardedAdsButton>();

    private ViewBinder AdvertView(string name) => _views.TryGetValue(name, out var view) ? view : AddView(name);

    private ViewBinder AddView(string name)
    {
        var view = new ViewBinder(Scene.Require(AdvertsName + "/" + name));
        _views.Add(name, view);
        return view;
    }

    internal void FillGoldAdWindow() => AdvertView(GoldAdWindowName).ShortScale("value", Adverts.gold_value);

    internal void FillSoulsAdWindow() =>
        AdvertView(SoulsAdWindowName).ShortScale("value", world.RequireComponent<Combat.buff_controller>().souls_ad);

    // The away report: the reward, and what it is made of.
    internal void FillOfflineRewardWindow()
    {
        var report = world.RequireComponent<world_script>().AwayReport ?? new AwayReport(0, 0);
        var view = AdvertView(OfflineRewardWindowName);
        view.ShortScale("value", report.Reward);
        view.Text(OfflineReportRow("time_away"), report.TimeAwayText);
        view.Text(OfflineReportRow("minutes_paid"), report.MinutesPaidText);
        view.ShortScale(OfflineReportRow("gold_per_minute"), report.GoldPerMinute);
        view.ShortScale(OfflineReportRow("advert_double"), report.Doubled);
    }

    /// <summary>The value label of a row of the offline reward window's report.</summary>
    public static string OfflineReportRow(string row) => "report/rows/" + row + "/value";
}
