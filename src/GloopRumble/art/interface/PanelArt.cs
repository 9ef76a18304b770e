using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The stretchable pieces of the interface: the window panel, the push button, bars and plates. Each is
/// a nine-slice: its corners keep their size and its middle stretches, so one sprite fits every size.
/// </summary>
internal static class PanelArt
{
    extension(GameArt art)
    {
        /// <summary>Window and band background, nine-slice.</summary>
        public Sprite Panel => Drawn.PanelSprite;

        /// <summary>The green push button, thick and glossy, nine-slice; the renderer darkens it when pressed or disabled.</summary>
        public Sprite Button => Drawn.ButtonSprite;

        /// <summary>The ring round the button that the keys or the gamepad have moved to.</summary>
        public Sprite FocusRing => Drawn.FocusRingSprite;

        /// <summary>The same button in red, for what cannot be undone (deleting the save).</summary>
        public Sprite DangerButton => Drawn.DangerButtonSprite;

        /// <summary>The push button in pale greys, for a tint to colour truly (the gem shop's colour tabs).</summary>
        public Sprite TintableButton => Drawn.TintableButtonSprite;

        /// <summary>An empty round button for a glyph or counter on top.</summary>
        public Sprite RoundButton => Drawn.RoundButtonSprite;

        public Sprite HitPointBarFrame => Drawn.HitPointBarFrameSprite;

        /// <summary>The red fill of a hit-point bar, with a lighter band along its top.</summary>
        public Sprite HitPointBarFill => Drawn.HitPointBarFillSprite;

        /// <summary>The sky-blue fill of an experience bar, the hit-point bar's shape in another colour.</summary>
        public Sprite ExperienceBarFill => Drawn.ExperienceBarFillSprite;

        /// <summary>The plaque behind the stage indicator, nine-slice.</summary>
        public Sprite MapPlate => Drawn.MapPlateSprite;

        /// <summary>A white disc the skill icons sweep round as they charge.</summary>
        public Sprite SkillCharge => Drawn.SkillChargeSprite;
    }

    /// <summary>A cream card with a rounded ink rim and a soft shadow underneath: windows and bands.</summary>
    private static Sprite Panel()
    {
        var recipe = new SpriteRecipe(128, 128);
        SoftShadow(recipe, 6f, 8f, 116f, 114f, 28f);
        recipe.RoundedRect(6f, 4f, 116f, 112f, 26f, Palette.CreamShade, ArtDirection.InkLine)
            .RoundedRect(13f, 10f, 102f, 96f, 20f, Fill.Vertical(10f, 106f, Palette.Cream.Lighten(0.4f), Palette.Cream));
        return new Sprite("panel", recipe, border: new SpriteBorder(42f, 38f, 42f, 46f));
    }

    private static Sprite PushButton(string name, Color light, Color face, Color shade)
    {
        var recipe = new SpriteRecipe(160, 84);
        SoftShadow(recipe, 4f, 12f, 152f, 68f, 26f);
        recipe.RoundedRect(4f, 10f, 152f, 66f, 26f, shade, ArtDirection.InkLine)
            .RoundedRect(8f, 6f, 144f, 58f, 22f, Fill.Vertical(6f, 64f, light, face))
            .RoundedRect(8f, 6f, 144f, 58f, 22f, Color.Clear, ArtDirection.InkLine)
            .RoundedRect(22f, 13f, 116f, 13f, 6.5f, Palette.White, opacity: 0.4f);
        return new Sprite(name, recipe, border: new SpriteBorder(38f, 32f, 38f, 40f));
    }

    /// <summary>An empty round button for a glyph or a counter laid on top.</summary>
    private static Sprite RoundButton()
    {
        var recipe = new SpriteRecipe(112, 112);
        IconKit.Badge(recipe, 56f, 54f, 50f, Palette.Sky, Palette.Hex(0x2F86C8));
        return new Sprite("button_round", recipe);
    }

    /// <summary>
    /// The ring round the button that has the keyboard's or the gamepad's focus: a thick light outline
    /// on a dark one, so it shows on a light panel and on a dark button alike.
    /// </summary>
    private static Sprite FocusRing()
    {
        var recipe = new SpriteRecipe(96, 96)
            .RoundedRect(3f, 3f, 90f, 90f, 24f, Color.Clear, new Outline(Palette.Ink, 9f))
            .RoundedRect(5f, 5f, 86f, 86f, 22f, Color.Clear, new Outline(Palette.Thunder, 5f));
        return new Sprite("focus_ring", recipe, border: new SpriteBorder(30f));
    }

    private static Sprite HitPointBarFrame()
    {
        var recipe = new SpriteRecipe(128, 32)
            .RoundedRect(2f, 2f, 124f, 28f, 14f, Palette.Ink, new Outline(Palette.Ink, 3f))
            .RoundedRect(5f, 6f, 118f, 21f, 10.5f, Palette.Hex(0x4A3A5C));
        return new Sprite("hp_bar_frame", recipe, border: new SpriteBorder(16f));
    }

    private static Sprite BarFill(string name, Color colour, Color light)
    {
        var recipe = new SpriteRecipe(128, 32)
            .RoundedRect(0f, 0f, 128f, 32f, 16f, Fill.Vertical(0f, 32f, colour.Lighten(0.1f), colour.Lighten(-0.2f)))
            .RoundedRect(8f, 5f, 112f, 8f, 4f, light, opacity: 0.8f);
        return new Sprite(name, recipe, border: new SpriteBorder(16f));
    }

    /// <summary>The wooden plaque behind the stage indicator.</summary>
    private static Sprite MapPlate()
    {
        var recipe = new SpriteRecipe(200, 120);
        SoftShadow(recipe, 4f, 10f, 192f, 104f, 24f);
        recipe.RoundedRect(4f, 6f, 192f, 104f, 24f, Palette.WoodShade, ArtDirection.InkLine)
            .RoundedRect(11f, 11f, 178f, 88f, 18f, Fill.Vertical(11f, 99f, Palette.Wood.Lighten(0.2f), Palette.Wood));
        recipe.Line(30f, 40f, 170f, 40f, 3f, Palette.WoodShade, opacity: 0.35f)
            .Line(50f, 70f, 150f, 70f, 3f, Palette.WoodShade, opacity: 0.35f);
        foreach (var (x, y) in new[] { (22f, 22f), (178f, 22f), (22f, 88f), (178f, 88f) })
        {
            recipe.Circle(x, y, 4.5f, Palette.Steel, new Outline(Palette.Ink, 2f));
        }
        return new Sprite("map_plate", recipe, border: new SpriteBorder(44f, 36f, 44f, 40f));
    }

    /// <summary>A plain white disc, tinted and swept around by the skill icons as they charge.</summary>
    private static Sprite SkillCharge()
    {
        var recipe = new SpriteRecipe(128, 128).Circle(64f, 62f, 52f, Palette.White);
        return new Sprite("skill_charge", recipe);
    }

    /// <summary>A few stacked, faint rounded rectangles: a shadow that softens towards its edge.</summary>
    private static void SoftShadow(SpriteRecipe recipe, float x, float y, float width, float height, float radius)
    {
        for (var i = 0; i < 3; i++)
        {
            var grow = 3f - (i * 1.5f);
            recipe.RoundedRect(x - grow, y - grow + 2f, width + (2f * grow), height + (2f * grow), radius + grow, Palette.Shadow, opacity: 0.1f);
        }
    }

    private static class Drawn
    {
        internal static readonly Sprite PanelSprite = Panel();
        internal static readonly Sprite ButtonSprite = PushButton("button", Palette.ButtonGreenLight, Palette.ButtonGreen, Palette.ButtonGreenShade);
        internal static readonly Sprite FocusRingSprite = FocusRing();
        internal static readonly Sprite DangerButtonSprite = PushButton("button_danger", Palette.HitPointsLight, Palette.HitPoints, Palette.Hex(0xB8283A));
        internal static readonly Sprite TintableButtonSprite = PushButton("button_tintable", Palette.White, Palette.Hex(0xE6E6E6), Palette.Hex(0xA8A8A8));
        internal static readonly Sprite RoundButtonSprite = RoundButton();
        internal static readonly Sprite HitPointBarFrameSprite = HitPointBarFrame();
        internal static readonly Sprite HitPointBarFillSprite = BarFill("hp_bar_fill", Palette.HitPoints, Palette.HitPointsLight);
        internal static readonly Sprite ExperienceBarFillSprite = BarFill("exp_bar_fill", Palette.Sky, Palette.Sky.Lighten(0.45f));
        internal static readonly Sprite MapPlateSprite = MapPlate();
        internal static readonly Sprite SkillChargeSprite = SkillCharge();
    }
}
