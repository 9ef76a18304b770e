using System.Numerics;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>Where everything of the interface bands sits, in virtual-screen pixels from the top left.</summary>
internal static class HudLayout
{
    public readonly record struct Box(float X, float Y, float Width, float Height)
    {
        public Vector2 Position => new(X, Y);

        public Vector2 Size => new(Width, Height);
    }

    public const int CanvasOrder = 0;

    /// <summary>
    /// The plate behind each group of the top band: dark enough that clouds and stars behind it do not
    /// lower the contrast of its text, with a hint of the world still showing through.
    /// </summary>
    public static readonly Color PlateTint = new(0.10f, 0.06f, 0.20f, 0.86f);

    /// <summary>The font size of the smallest texts of the bands (the stat panel's labels), in virtual pixels.</summary>
    public const float SmallestText = 18f;

    // Top band.
    public static readonly Box GoldBar = new(10f, 10f, 226f, 48f);
    public static readonly Box SoulsBar = new(244f, 10f, 150f, 48f);
    public static readonly Box HelpButton = new(402f, 10f, 44f, 44f);
    public static readonly Box SettingsButton = new(450f, 10f, 44f, 44f);
    public static readonly Box ExitButton = new(498f, 10f, 44f, 44f);
    public static readonly Box GemsBar = new(10f, 64f, 530f, 44f);
    public const float GemChipWidth = 130f;
    // The stat panel: three rows in two columns, then the gold bonus (the widest figure) across both.
    // Each column is as wide as its longest label beside its longest figure, with a gap, in either
    // language: "Daño. crit" by "9999%" on the left, "Velocidad" by "12.5" and "Evasión" by
    // "12.5%" on the right, "Gold bonus" by "999.99K%" below.
    public static readonly Box StatPanel = new(10f, 114f, 360f, 132f);
    public const float StatPad = 8f;
    public const float StatTop = 7f;
    public const float StatRowHeight = 29f;
    public const float StatLeftColumn = 178f;
    public const float StatRightColumn = 160f;
    public const float StatColumnGap = 6f;
    public const float StatIconSide = 24f;

    // Beside the panel, wide enough for a zone's name in two lines ("Zona 10" over "Montaña Nevada").
    public static readonly Box MapPlate = new(376f, 114f, 164f, 74f);
    public static readonly Box ZonePlate = new(376f, 194f, 164f, 52f);

    // Bottom band, measured from the bottom left.
    public static readonly Box LeftController = new(12f, 12f, 132f, 132f);
    public static readonly Box RightController = new(406f, 12f, 132f, 132f);
    public static readonly Box PunchSkill = new(160f, 24f, 108f, 108f);
    public static readonly Box ThunderSkill = new(282f, 24f, 108f, 108f);
    public static readonly Box AutoPlay = new(12f, 156f, 64f, 64f);
    public static readonly Box Rebirth = new(84f, 156f, 64f, 64f);
    public static readonly Box Statistics = new(156f, 156f, 64f, 64f);
    public static readonly Box Progress = new(156f, 228f, 64f, 64f);
    public static readonly Box BuffIcons = new(400f, 156f, 138f, 64f);
    public static readonly Box PetButton1 = new(250f, 156f, 64f, 64f);
    public static readonly Box PetButton2 = new(322f, 156f, 64f, 64f);

    /// <summary>How far the pet's picture sits inside its button's tier frame.</summary>
    public const float PetIconMargin = 10f;
}
