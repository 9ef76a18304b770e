using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// The interface over the world, in two bands so the fight in the middle stays clear: on top the
/// currencies, the gems, the stat panel, the stage and zone, and the menu buttons; at the bottom the
/// direction buttons, the skills, the auto-play, rebirth and statistics icons and the pet buttons.
/// </summary>
internal static class Hud
{
    /// <summary>The bottom band's button that opens the Progress window, over the statistics button.</summary>
    public const string ProgressButtonName = "icon_progress";

    /// <summary>The colour of the stat values while nothing boosts them.</summary>
    public static readonly Color StatColour = Color.FromBytes(255, 214, 85);

    private static readonly (string Icon, string Label, string Value, TextKey Text)[] Stats =
    [
        ("icon_sword", "attack_label", "attack_value", TextKey.StatAttack),
        ("icon_critical", "critical_chance_label", "critical_value", TextKey.StatCriticalChance),
        ("icon_critical_damage", "critical_chance_label", "critical_damage_value", TextKey.StatCriticalDamage),
        ("icon_speed", "speed_label", "speed_value", TextKey.StatSpeed),
        ("icon_knockback", "knockback_label", "knockback_value", TextKey.StatKnockback),
        ("icon_dodge", "dodge_label", "dodge_value", TextKey.StatDodge),
        ("icon_gold_bonus", "gold_bonus_label", "gold_bonus_value", TextKey.StatGoldBonus),
    ];

    public static SceneObject Build(Scene scene, GameArt art)
    {
        var hud = Ui.ScreenCanvas(scene, SceneNames.ScreenItems, null, SortingLayers.Default, HudLayout.CanvasOrder);
        BuildCurrencies(scene, hud, art);
        BuildStatPanel(scene, hud, art);
        BuildStageAndZone(scene, hud, art);
        BuildMenuButtons(scene, hud, art);
        BuildControls(scene, hud, art);
        return hud;
    }

    private static void BuildCurrencies(Scene scene, SceneObject hud, GameArt art)
    {
        Counter(scene, hud, "gold_bar", HudLayout.GoldBar, art.GoldCoin, SceneNames.GoldValue, Palette.GoldLight, art);
        Counter(scene, hud, "souls_bar", HudLayout.SoulsBar, art.Soul, SceneNames.SoulsValue, Palette.Soul, art);

        var gems = Plate(scene, hud, SceneNames.GemsBar, HudLayout.GemsBar, art);
        string[] names = ["blue_value", "red_value", "yellow_value", "green_value"];
        Color[] colours = [Palette.BlueGem, Palette.RedGem, Palette.YellowGem, Palette.GreenGem];
        for (var i = 0; i < names.Length; i++)
        {
            var chip = Ui.Rect(scene, gems, names[i].Replace("_value", "_gem", StringComparison.Ordinal), Ui.Left, Ui.Left,
                new Vector2(6f + (i * HudLayout.GemChipWidth), 0f), new Vector2(HudLayout.GemChipWidth - 6f, 36f));
            Ui.Picture(Ui.Rect(scene, chip, "icon", Ui.Left, Ui.Left, Vector2.Zero, new Vector2(34f, 34f)), art.GemIcons[i]);
            var value = Ui.Rect(scene, chip, names[i], Ui.Left, Ui.Left, new Vector2(38f, 0f), new Vector2(HudLayout.GemChipWidth - 48f, 34f));
            Ui.Figure(value, "0", 20f, colours[i].Lighten(0.3f), HorizontalAlignment.Left);
        }
    }

    private static void Counter(Scene scene, SceneObject hud, string name, HudLayout.Box box, Sprite? icon, string valueName,
        Color colour, GameArt art)
    {
        var bar = Plate(scene, hud, name, box, art);
        var side = box.Height - 6f;
        Ui.Picture(Ui.Rect(scene, bar, "icon", Ui.Left, Ui.Left, new Vector2(4f, 0f), new Vector2(side, side)), icon);
        var value = Ui.Rect(scene, bar, valueName, Ui.Left, Ui.Left, new Vector2(side + 10f, 0f),
            new Vector2(box.Width - side - 18f, box.Height));
        Ui.Figure(value, "0", 26f, colour, HorizontalAlignment.Left);
    }

    private static void BuildStatPanel(Scene scene, SceneObject hud, GameArt art)
    {
        var panel = Plate(scene, hud, "Panel", HudLayout.StatPanel, art);
        var rightColumn = HudLayout.StatPad + HudLayout.StatLeftColumn + HudLayout.StatColumnGap;
        var across = HudLayout.StatPanel.Width - (2f * HudLayout.StatPad);
        for (var i = 0; i < Stats.Length; i++)
        {
            var (icon, label, value, text) = Stats[i];
            // Attack and the two criticals on the left, speed, knockback and dodge on the right, the gold bonus across.
            var (left, width) = i < 3 ? (HudLayout.StatPad, HudLayout.StatLeftColumn)
                : i < 6 ? (rightColumn, HudLayout.StatRightColumn)
                : (HudLayout.StatPad, across);
            var row = i < 3 ? i : i < 6 ? i - 3 : 3;
            var height = HudLayout.StatRowHeight - 2f;
            var line = Ui.Rect(scene, panel, icon, Ui.TopLeft, Ui.TopLeft,
                new Vector2(left, HudLayout.StatTop + (row * HudLayout.StatRowHeight)), new Vector2(width, height));
            var side = HudLayout.StatIconSide;
            Ui.Picture(Ui.Rect(scene, line, "icon", Ui.Left, Ui.Left, Vector2.Zero, new Vector2(side, side)), StatIcon(art, i));
            // The label from the icon on, left-aligned, and the figure right-aligned at the line's end:
            // the columns are wide enough that the two never meet.
            var textWidth = width - side - 2f;
            var labelText = Ui.Text(Ui.Rect(scene, line, label, Ui.Left, Ui.Left, new Vector2(side + 2f, 0f), new Vector2(textWidth, height)),
                text, HudLayout.SmallestText, Palette.Cream, HorizontalAlignment.Left);
            labelText.WordWrap = false;
            Ui.Figure(Ui.Rect(scene, line, value, Ui.Right, Ui.Right, Vector2.Zero, new Vector2(textWidth, height)),
                "0", HudLayout.SmallestText + 1f, StatColour, HorizontalAlignment.Right).WordWrap = false;
        }
    }

    private static void BuildStageAndZone(Scene scene, SceneObject hud, GameArt art)
    {
        var map = Plate(scene, hud, "map_plate", HudLayout.MapPlate, art);
        var plaque = map.RequireComponent<Image>();
        plaque.Sprite = art.MapPlate;
        plaque.Color = Color.White;
        // The world controller writes the stage and the zone as the scene starts.
        Ui.Text(Ui.Fill(scene, map, SceneNames.MapIndicator, 4f), null, 24f, Palette.Cream);
        var zone = Plate(scene, hud, "zone_plate", HudLayout.ZonePlate, art);
        var zoneName = Ui.Text(Ui.Fill(scene, zone, SceneNames.ZoneName, 4f), null, HudLayout.SmallestText, Palette.GoldLight);
        zoneName.WordWrap = true;
    }

    /// <summary>
    /// The menu buttons sit two levels below their group "menu_buttons", which is hidden while a shop or
    /// the settings are open.
    /// </summary>
    private static void BuildMenuButtons(Scene scene, SceneObject hud, GameArt art)
    {
        var group = Ui.Fill(scene, hud, "menu_buttons");
        var row = Ui.Fill(scene, group, "menu_row");
        Ui.Press(Place(scene, row, screen_buttons.HelpButtonName, HudLayout.HelpButton, Ui.TopLeft), art.Help);
        Ui.Press(Place(scene, row, "settings_button", HudLayout.SettingsButton, Ui.TopLeft), art.Settings);
        Ui.Press(Place(scene, row, "exit_game_icon", HudLayout.ExitButton, Ui.TopLeft), art.Close);
    }

    private static void BuildControls(Scene scene, SceneObject hud, GameArt art)
    {
        Ui.Press(Place(scene, hud, "left_controller", HudLayout.LeftController, Ui.BottomLeft), art.LeftButton);
        Ui.Press(Place(scene, hud, "right_controller", HudLayout.RightController, Ui.BottomLeft), art.RightButton);

        var skills = Ui.Rect(scene, hud, "active_skills_container", Ui.BottomLeft, Ui.BottomLeft, Vector2.Zero, new Vector2(550f, 150f));
        Skill(scene, skills, "icon_active_skill", HudLayout.PunchSkill, art.PunchSkill, art);
        Skill(scene, skills, "icon_active_skill_thunder", HudLayout.ThunderSkill, art.ThunderSkill, art);

        var auto = Place(scene, hud, SceneNames.AutoPlayIcon, HudLayout.AutoPlay, Ui.BottomLeft);
        Ui.Press(auto, art.AutoPlay);
        Ui.Picture(Ui.Rect(scene, auto, "on", Ui.TopRight, Ui.Centre, new Vector2(-8f, 8f), new Vector2(24f, 24f)), art.RoundButton, Palette.ButtonGreenLight);
        auto.GetChild(0).SetActive(false);
        auto.SetActive(false);

        var rebirth = Place(scene, hud, "icon_rebirth", HudLayout.Rebirth, Ui.BottomLeft);
        Ui.Press(rebirth, art.Rebirth);
        rebirth.SetActive(false);

        Ui.Press(Place(scene, hud, open_stats_panel.ButtonName, HudLayout.Statistics, Ui.BottomLeft), art.Statistics);
        Ui.Press(Place(scene, hud, ProgressButtonName, HudLayout.Progress, Ui.BottomLeft), art.Progress);

        PetButton(scene, hud, "pet_frame", HudLayout.PetButton1, art);
        PetButton(scene, hud, "pet_frame2", HudLayout.PetButton2, art);

        var buffs = Place(scene, hud, SceneNames.BuffIcons, HudLayout.BuffIcons, Ui.BottomLeft);
        AdvertBuffIcon(scene, buffs, "damage_up", Vector2.Zero, art.StatAttack);
        AdvertBuffIcon(scene, buffs, "gold_up", new Vector2(70f, 0f), art.GoldCoin);
    }

    /// <summary>
    /// An advert buff's icon, hidden until the buff starts: its picture sweeps in clockwise as the buff
    /// runs out, under a faint copy of itself (child 0), so the icon shows from the first moment.
    /// </summary>
    private static void AdvertBuffIcon(Scene scene, SceneObject buffs, string name, Vector2 at, Sprite picture)
    {
        var icon = Ui.Rect(scene, buffs, name, Ui.Left, Ui.Left, at, new Vector2(60f, 60f));
        Ui.Picture(icon, picture).FillMethod = FillMethod.Radial360;
        // Drawn over the sweep: where the sweep has passed, a picture over the same picture looks the same.
        Ui.Picture(Ui.Fill(scene, icon, "ghost"), picture, Color.White.WithAlpha(0.35f)).RaycastTarget = false;
        icon.SetActive(false);
    }

    /// <summary>
    /// A pet slot's button, hidden until the slot holds a pet: the pet's tier frame with its picture
    /// inside as child 0, both set when the pet is shown.
    /// </summary>
    private static void PetButton(Scene scene, SceneObject hud, string name, HudLayout.Box box, GameArt art)
    {
        var button = Place(scene, hud, name, box, Ui.BottomLeft);
        Ui.Press(button, art.Pets);
        // The picture lies over the button, so it must not catch the pointer, or it would take the
        // presses meant for the button.
        Ui.Picture(Ui.Fill(scene, button, "pet_icon", HudLayout.PetIconMargin), null).RaycastTarget = false;
        button.SetActive(false);
    }

    private static void Skill(Scene scene, SceneObject container, string name, HudLayout.Box box, Sprite? icon, GameArt art)
    {
        var skill = Place(scene, container, name, box, Ui.BottomLeft);
        Ui.Press(skill, icon);
        var fill = Ui.Picture(Ui.Fill(scene, skill, "fill", 6f), art.SkillCharge, Palette.Thunder.WithAlpha(0.45f));
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        Ui.Figure(Ui.Rect(scene, skill, "hit_count", Ui.Bottom, Ui.Bottom, new Vector2(0f, -4f), new Vector2(box.Width, 30f)),
            "0", 22f, Palette.Cream);
    }

    /// <summary>
    /// The last case takes index 6, the gold bonus, and any index beyond it, so a stat added to the
    /// table without a case here would show the gold bonus icon.
    /// </summary>
    private static Sprite StatIcon(GameArt art, int index) => index switch
    {
        0 => art.StatAttack,
        1 => art.StatCritical,
        2 => art.StatCriticalDamage,
        3 => art.StatSpeed,
        4 => art.StatKnockback,
        5 => art.StatDodge,
        _ => art.StatGoldBonus,
    };

    /// <summary>A widget placed by its box, measured from the top left or, for the bottom band, the bottom left.</summary>
    private static SceneObject Place(Scene scene, SceneObject parent, string name, HudLayout.Box box, Vector2 corner)
    {
        // The y axis points down, so a height measured up from the bottom has to be negated: the
        // left controller's box at (12, 12) becomes (12, -12). The corner serves as both anchor
        // and pivot, which keeps the box's own corner at that distance.
        var fromBottom = corner == Ui.BottomLeft;
        var position = fromBottom ? new Vector2(box.X, -box.Y) : box.Position;
        return Ui.Rect(scene, parent, name, corner, corner, position, box.Size);
    }

    /// <summary>A translucent rounded plate that groups a few widgets of the top band.</summary>
    private static SceneObject Plate(Scene scene, SceneObject parent, string name, HudLayout.Box box, GameArt art)
    {
        var plate = Place(scene, parent, name, box, Ui.TopLeft);
        var image = Ui.Picture(plate, art.Panel, HudLayout.PlateTint);
        // The panel sprite has to stretch to boxes of very different shapes, such as 530 by 44 for
        // the gems. The plate is only a backing, so it ignores the pointer.
        image.PreserveAspect = false;
        image.RaycastTarget = false;
        return plate;
    }
}
