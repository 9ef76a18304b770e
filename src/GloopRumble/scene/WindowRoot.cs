using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// The two roots that windows open under: "window_manager", whose canvas draws above the interface
/// bands, and "ads_container", whose children 0 to 4 are the advert windows in the order of their kinds.
/// </summary>
internal static class WindowRoot
{
    public const int WindowsOrder = 10;
    public const int AdvertsOrder = 20;

    private static readonly string[] AdvertWindows =
        ["gold_ad_window", "offline_reward_window", "damage_buff_ad_window", "souls_ad_window", "gold_buff_ad_window"];

    public static SceneObject BuildWindowManager(Scene scene)
    {
        var root = Ui.ScreenCanvas(scene, SceneNames.WindowManager, null, SortingLayers.Default, WindowsOrder);
        root.AddComponent<window_manager>();
        return root;
    }

    public static SceneObject BuildAdsContainer(Scene scene)
    {
        var ads = Ui.ScreenCanvas(scene, SceneNames.AdsContainer, null, SortingLayers.Default, AdvertsOrder);
        foreach (var name in AdvertWindows)
        {
            Ui.Fill(scene, ads, name).SetActive(false);
        }
        return ads;
    }
}
