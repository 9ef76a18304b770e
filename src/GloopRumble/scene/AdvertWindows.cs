using System.Globalization;
using System.Numerics;
using GloopRumble.Ads;
using GloopRumble.Art;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.World;
using GloopRumble.Ui.Texts;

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

    public static void BuildGold(Scene scene, GameArt art, window_manager windows) =>
        scene.Require(SceneNames.WorldMonitor).RequireComponent<world_script>().gold_ad_button =
            Offer(scene, art, windows, window_manager.GoldAdWindowName, TextKey.OfferGoldTitle, art.GoldCoin,
                TextKey.AdvertWatch, TextKey.OfferGoldText, Palette.GoldShade).Root;

    public static void BuildDamageBuff(Scene scene, GameArt art, window_manager windows) =>
        Offer(scene, art, windows, window_manager.DamageAdWindowName, TextKey.OfferDamageTitle, art.DamageBuff, TextKey.AdvertWatch,
            TextKey.OfferDamageText, Palette.HitPoints, Seconds(TextKey.OfferDamageValue, Buffs(scene).damage_ad_buff_seconds_duration));

    public static void BuildSouls(Scene scene, GameArt art, window_manager windows) =>
        Offer(scene, art, windows, window_manager.SoulsAdWindowName, TextKey.OfferSoulsTitle, art.Soul, TextKey.AdvertWatch,
            TextKey.OfferSoulsText, Palette.SoulShade);

    public static void BuildGoldBuff(Scene scene, GameArt art, window_manager windows) =>
        Offer(scene, art, windows, window_manager.GoldBuffAdWindowName, TextKey.OfferGoldBuffTitle, art.GoldBuff, TextKey.AdvertWatch,
            TextKey.OfferGoldBuffText, Palette.GoldShade, Seconds(TextKey.OfferGoldBuffValue, Buffs(scene).gold_ad_buff_seconds_duration));

    private static buff_controller Buffs(Scene scene) => scene.Require(SceneNames.WorldMonitor).RequireComponent<buff_controller>();

    // An offer of the shooting star or of the kills: its picture, what it gives, why, and the watch button.
    private static WindowFrame Offer(Scene scene, GameArt art, window_manager windows, string name, TextKey title, Sprite picture,
        TextKey caption, TextKey text, Color valueColour, Caption? value = null)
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
    public static void BuildOffline(Scene scene, GameArt art, window_manager windows)
    {
        var frame = Frame(scene, art, windows, window_manager.OfflineRewardWindowName, TextKey.AwayTitle, OfflinePanel);
        var body = frame.BodySize;
        var buttonWidth = (body.X - 20f) / 2f;
        var buttonsTop = body.Y - WindowFrame.ButtonHeight;
        frame.AddButton("watch_button", new Vector2(buttonWidth + 20f, buttonsTop), buttonWidth, TextKey.AdvertDoubleGold);
        Picture(frame, art.GoldCoin, 0f);
        Value(frame, PictureSize.Y + 8f, null, Palette.GoldShade);
        var textTop = PictureSize.Y + 8f + ValueHeight;
        frame.AddText("message", new Vector2(0f, textTop), new Vector2(body.X, 64f),
            TextKey.AwayText, 22f);

        var reportTop = textTop + 76f;
        var rows = RowStack.Content(scene, art, frame.Add("report", new Vector2(0f, reportTop), new Vector2(body.X, buttonsTop - reportTop - 12f)),
            "rows");
        TitleValueRow.Build(rows, "time_away", TextKey.AwayTimeAway);
        TitleValueRow.Build(rows, "minutes_paid", TextKey.AwayMinutesPaid);
        TitleValueRow.Build(rows, "gold_per_minute", TextKey.AwayGoldPerMinute);
        TitleValueRow.Build(rows, "advert_double", TextKey.AwayWithAdvert);

        var world = scene.Require(SceneNames.WorldMonitor).RequireComponent<world_script>();
        frame.AddButton("collect_button", new Vector2(0f, buttonsTop), buttonWidth, TextKey.AwayCollect).OnClick.AddListener(world.get_reward_gold);
    }

    // The shared frame, its panel moved into the backdrop so the window's first children are its own.
    private static WindowFrame Frame(Scene scene, GameArt art, window_manager windows, string name, TextKey title, Vector2 panelSize)
    {
        var frame = WindowFrame.ForTable(scene, art, windows, name, title, panelSize);
        frame.Root.Find("panel")!.SetParent(frame.Root.Find("backdrop"), keepWorldPosition: false);
        return frame;
    }

    private static void Picture(WindowFrame frame, Sprite picture, float top) =>
        Ui.Picture(frame.Add("picture", new Vector2((frame.BodySize.X - PictureSize.X) / 2f, top), PictureSize), picture).RaycastTarget = false;

    private static void Value(WindowFrame frame, float top, Caption? text, Color colour)
    {
        var label = Ui.Text(frame.Add("value", new Vector2(0f, top), new Vector2(frame.BodySize.X, ValueHeight)), text, 38f, colour);
        label.OutlineColor = Palette.Ink;
        label.WordWrap = false;
    }

    private static Caption Seconds(TextKey what, float seconds) =>
        Caption.Of(what, seconds.ToString("0", CultureInfo.InvariantCulture));
}
