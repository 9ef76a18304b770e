using System.Globalization;
using System.Numerics;
using GloopRumble.Ads;
using GloopRumble.Art;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.SceneTree;

/// <summary>
/// The five advert windows under "ads_container", in the order of their kinds. Each keeps the
/// children the advert controller counts on: the backdrop (with the panel in it) first, the watch
/// button second (its caption its own first child), the offer's picture third and its amount,
/// "value", fourth; then the offer's words, and the close button last, which declines.
/// </summary>
internal static class AdvertWindows
{
    private static readonly Vector2 OfferPanel = new(480f, 560f);
    private static readonly Vector2 OfflinePanel = new(500f, 716f);
    private static readonly Vector2 PictureSize = new(120f, 120f);
    private const float WatchWidth = 260f;
    private const float ValueHeight = 60f;

    public static void Build(Scene scene, GameArt art, window_manager windows, world_script world)
    {
        var buffs = scene.Require(SceneNames.WorldMonitor).RequireComponent<buff_controller>();
        world.gold_ad_button = Offer(scene, art, windows, window_manager.GoldAdWindowName, "Bonus gold!", art.GoldCoin,
            RewardedAdsButton.WatchCaption, "Watch a short advert and this pile of gold is yours.", Palette.GoldShade).Root;
        Offline(scene, art, windows);
        Offer(scene, art, windows, window_manager.DamageAdWindowName, "Power up!", art.DamageBuff, RewardedAdsButton.WatchCaption,
            "Watch a short advert and your gloop hits harder for a while.", Palette.HitPoints,
            Seconds("More damage", buffs.damage_ad_buff_seconds_duration));
        Offer(scene, art, windows, window_manager.SoulsAdWindowName, "A gift of souls", art.Soul, RewardedAdsButton.WatchCaption,
            "Watch a short advert and these souls are yours, to spend on rebirth upgrades.", Palette.SoulShade);
        Offer(scene, art, windows, window_manager.GoldBuffAdWindowName, "Double gold!", art.GoldBuff, RewardedAdsButton.WatchCaption,
            "Watch a short advert and every kill pays twice the gold for a while.", Palette.GoldShade,
            Seconds("Gold x2", buffs.gold_ad_buff_seconds_duration));
    }

    // An offer of the shooting star or of the kills: its picture, what it gives, why, and the watch button.
    private static WindowFrame Offer(Scene scene, GameArt art, window_manager windows, string name, string title, Sprite picture,
        string caption, string text, Color valueColour, string value = "")
    {
        var frame = Frame(scene, art, windows, name, title, OfferPanel);
        var body = frame.BodySize;
        frame.AddButton("watch_button", new Vector2((body.X - WatchWidth) / 2f, body.Y - WindowFrame.ButtonHeight), WatchWidth, caption);
        Picture(frame, picture, 0f);
        Value(frame, PictureSize.Y + 16f, value, valueColour);
        var textTop = PictureSize.Y + 16f + ValueHeight + 12f;
        frame.AddText("message", new Vector2(0f, textTop),
            new Vector2(body.X, body.Y - textTop - WindowFrame.ButtonHeight - 12f), text, 24f);
        return frame;
    }

    // The away report: the reward, what it is made of, and the choice to collect it or double it.
    private static void Offline(Scene scene, GameArt art, window_manager windows)
    {
        var frame = Frame(scene, art, windows, window_manager.OfflineRewardWindowName, "Welcome back!", OfflinePanel);
        var body = frame.BodySize;
        var buttonWidth = (body.X - 20f) / 2f;
        var buttonsTop = body.Y - WindowFrame.ButtonHeight;
        frame.AddButton("watch_button", new Vector2(buttonWidth + 20f, buttonsTop), buttonWidth, RewardedAdsButton.DoubleGoldCaption);
        Picture(frame, art.GoldCoin, 0f);
        Value(frame, PictureSize.Y + 8f, "0", Palette.GoldShade);
        var textTop = PictureSize.Y + 8f + ValueHeight;
        frame.AddText("message", new Vector2(0f, textTop), new Vector2(body.X, 64f),
            "Your gloop kept fighting while you were away. Here is what it gathered:", 22f);

        var reportTop = textTop + 76f;
        var rows = RowStack.Content(scene, art, frame.Add("report", new Vector2(0f, reportTop), new Vector2(body.X, buttonsTop - reportTop - 12f)),
            "rows");
        TitleValueRow.Build(rows, "time_away", "Time away");
        TitleValueRow.Build(rows, "minutes_paid", "Minutes paid");
        TitleValueRow.Build(rows, "gold_per_minute", "Gold per minute");
        TitleValueRow.Build(rows, "advert_double", "With the advert (x2)");

        var world = scene.Require(SceneNames.WorldMonitor).RequireComponent<world_script>();
        frame.AddButton("collect_button", new Vector2(0f, buttonsTop), buttonWidth, "Collect").OnClick.AddListener(world.get_reward_gold);
    }

    // The shared frame, its panel moved into the backdrop so the window's first children are its own.
    private static WindowFrame Frame(Scene scene, GameArt art, window_manager windows, string name, string title, Vector2 panelSize)
    {
        var frame = WindowFrame.ForTable(scene, art, windows, name, title, panelSize);
        frame.Root.Find("panel")!.SetParent(frame.Root.Find("backdrop"), keepWorldPosition: false);
        return frame;
    }

    private static void Picture(WindowFrame frame, Sprite picture, float top) =>
        Ui.Picture(frame.Add("picture", new Vector2((frame.BodySize.X - PictureSize.X) / 2f, top), PictureSize), picture).RaycastTarget = false;

    private static void Value(WindowFrame frame, float top, string text, Color colour)
    {
        var label = Ui.Text(frame.Add("value", new Vector2(0f, top), new Vector2(frame.BodySize.X, ValueHeight)), text, 38f, colour);
        label.OutlineColor = Palette.Ink;
        label.WordWrap = false;
    }

    private static string Seconds(string what, float seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{what} for {seconds:0} s");
}
