using GloopRumble.Ads;
using GloopRumble.Core;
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

    public static SceneObject BuildWindowManager(Scene scene)
    {
        var root = Ui.ScreenCanvas(scene, SceneNames.WindowManager, null, SortingLayers.Default, WindowsOrder);
        root.AddComponent<window_manager>().Windows = WindowTable.Windows;
        return root;
    }

    public static SceneObject BuildAdsContainer(Scene scene)
    {
        // Its windows come with the others' (AdvertWindows), in the order of their kinds.
        var ads = Ui.ScreenCanvas(scene, SceneNames.AdsContainer, null, SortingLayers.Default, AdvertsOrder);
        ads.AddComponent<RewardedAdsButton>();
        return ads;
    }
}
