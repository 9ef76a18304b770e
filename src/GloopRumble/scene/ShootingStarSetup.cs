using System.Numerics;
using GloopRumble.Ads;
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// "shooting_star" on the interface canvas, above its other widgets and below every window: it rests
/// just off the left edge of the sky and, when it flies, drifts right across it with its streak.
/// </summary>
internal static class ShootingStarSetup
{
    /// <summary>From the middle of the screen, just out of view at the left of the sky under the top band.</summary>
    private static readonly Vector2 Rest = new(-340f, -135f);

    private static readonly Vector2 StarSize = new(76f, 76f);
    private static readonly Vector2 TrailSize = new(150f, 38f);

    public static void Build(Scene scene, GameArt art)
    {
        var star = Ui.Rect(scene, scene.Require(SceneNames.ScreenItems), "shooting_star", Ui.Centre, Ui.Centre, Rest, StarSize);
        var trail = Ui.Rect(scene, star, "trail", Ui.Centre, Ui.Right, new Vector2(4f, 4f), TrailSize);
        Ui.Picture(trail, art.ShootingStarTrail).RaycastTarget = false;
        trail.SetActive(false);
        // The star over its own streak.
        var face = Ui.Fill(scene, star, "star");
        var button = Ui.Press(face, art.ShootingStar);

        var component = star.AddComponent<shooting_star>();
        var adverts = scene.Require(SceneNames.AdsContainer);
        component.damagex2_ad_window = adverts.GetChild((int)ad_type.damage_buff_ad);
        component.soul_ad_window = adverts.GetChild((int)ad_type.souls_ad);
        component.goldx2_ad_window = adverts.GetChild((int)ad_type.gold_buff_ad);
        component.Trail = trail;
        button.OnClick.AddListener(component.generate_random_ad);
    }
}
