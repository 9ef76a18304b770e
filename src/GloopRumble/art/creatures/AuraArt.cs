using System.Numerics;
using GloopRumble.Art.Creatures;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The glowing rings behind the gloop: red with twinkles while a skill waits for its hit, and while a
/// battle buff runs blue with streaks of speed, green with sparks, pink with little hearts. The motif
/// tells them apart as well as the colour. Centred on the body, at character scale.
/// </summary>
internal static class AuraArt
{
    private const int Size = 200;
    private const float Centre = Size / 2f;

    extension(GameArt art)
    {
        /// <summary>The red glow behind the gloop while a skill waits for its hit; centred on the body.</summary>
        public Sprite RedAura => Drawn.RedAuraSprite;
    }

    extension(CreatureArt creatures)
    {
        /// <summary>The ring behind the gloop while the speed buff runs, centred on its body.</summary>
        public Sprite BlueAura => Drawn.BlueAuraSprite;

        /// <summary>The ring behind the gloop while the attack-speed buff runs.</summary>
        public Sprite GreenAura => Drawn.GreenAuraSprite;

        /// <summary>The ring behind the gloop while it regenerates.</summary>
        public Sprite PinkAura => Drawn.PinkAuraSprite;
    }

    private enum Motif
    {
        Twinkles,
        Streaks,
        Sparks,
        Hearts,
    }

    private static Sprite Aura(string name, Color colour, Motif motif)
    {
        var recipe = new SpriteRecipe(Size, Size);
        recipe.Circle(Centre, Centre, 98f, Fill.Radial(new Vector2(Centre, Centre), new Vector2(98f, 98f),
            new GradientStop(0f, colour.WithAlpha(0.12f)), new GradientStop(0.5f, colour.WithAlpha(0.3f)),
            new GradientStop(0.68f, colour.Lighten(0.25f).WithAlpha(0.8f)), new GradientStop(0.8f, colour.WithAlpha(0.5f)),
            new GradientStop(1f, colour.WithAlpha(0f))));
        // The motif is large and rimmed in a deep shade of the ring's colour, so it still stands out of
        // the glow where the colours cannot be told apart.
        var light = colour.Lighten(0.6f);
        var rim = new Outline(colour.Lighten(-0.45f), 2.5f);
        for (var i = 0; i < 6; i++)
        {
            var angle = (i * 60f) - 75f;
            var at = IconKit.Polar(Centre, Centre, 80f, angle);
            switch (motif)
            {
                case Motif.Streaks:
                    // A long dash along the ring, as if the ring were spinning.
                    recipe.Polyline(CreatureKit.EllipseArc(new Vector2(Centre, Centre), new Vector2(80f), angle - 16f, 32f), 9f, light, opacity: 0.95f, outline: rim);
                    break;
                case Motif.Twinkles:
                    // Between the places of the other motifs, and slimmer, so the skill's ring is no buff's.
                    var between = IconKit.Polar(Centre, Centre, 76f, angle + 30f);
                    recipe.Star(between.X, between.Y, 19f, 3.5f, 4, light, rim, opacity: 0.95f);
                    break;
                case Motif.Sparks:
                    recipe.Star(at.X, at.Y, 15f, 6.5f, 6, light, rim, opacity: 0.95f);
                    break;
                default:
                    var heart = IconKit.Rotated([at + new Vector2(-6.5f, -2.5f), at + new Vector2(6.5f, -2.5f)], at, angle + 90f);
                    var tip = IconKit.Rotated([at + new Vector2(-12.5f, -1f), at + new Vector2(12.5f, -1f), at + new Vector2(0f, 13f)], at, angle + 90f);
                    recipe.Polygon(tip, light, rim, opacity: 0.95f)
                        .Circle(heart[0].X, heart[0].Y, 6.3f, light, rim, opacity: 0.95f)
                        .Circle(heart[1].X, heart[1].Y, 6.3f, light, rim, opacity: 0.95f)
                        .Polygon(IconKit.Rotated([at + new Vector2(-10.5f, -0.5f), at + new Vector2(10.5f, -0.5f), at + new Vector2(0f, 10f)], at, angle + 90f),
                            light, opacity: 0.95f);
                    break;
            }
        }
        return new Sprite(name, recipe, pixelsPerUnit: ArtDirection.CharacterPixelsPerUnit);
    }

    private static class Drawn
    {
        internal static readonly Sprite RedAuraSprite = Aura("red_aura", Palette.Aura, Motif.Twinkles);
        internal static readonly Sprite BlueAuraSprite = Aura("blue_aura", PickupArt.SpeedBlue, Motif.Streaks);
        internal static readonly Sprite GreenAuraSprite = Aura("green_aura", PickupArt.AttackGreen, Motif.Sparks);
        internal static readonly Sprite PinkAuraSprite = Aura("pink_aura", PickupArt.RegenPink, Motif.Hearts);
    }
}
