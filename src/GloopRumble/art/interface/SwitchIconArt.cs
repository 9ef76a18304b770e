using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The switches of the settings: music (a pair of notes), sound effects (a speaker) and auto-play at
/// every start (an arrow leaving a starting line), each on a
/// green badge when on and on a grey one crossed by a red bar when off, so the state reads by shape as
/// well as by colour; and the two markers of the auto-play mode, an arrow straight on and an arrow that
/// turns back.
/// </summary>
internal static class SwitchIconArt
{
    private const int Size = 112;
    private const float Middle = Size / 2f;
    private static readonly Color OffFace = Palette.Hex(0xA3A3B5);
    private static readonly Color OffLip = Palette.Hex(0x6F6F85);
    private static readonly Color Bar = Palette.Hex(0xFF4D5E);

    extension(GameArt art)
    {
        /// <summary>The settings' music switch, on (notes on green) and off (crossed out on grey).</summary>
        public Sprite MusicOn => Drawn.MusicOnSprite;

        public Sprite MusicOff => Drawn.MusicOffSprite;

        /// <summary>The settings' sound-effects switch, on (a sounding speaker) and off (crossed out).</summary>
        public Sprite EffectsOn => Drawn.EffectsOnSprite;

        public Sprite EffectsOff => Drawn.EffectsOffSprite;

        /// <summary>The switch of auto-play at every start: an arrow leaving a starting line, crossed out when off.</summary>
        public Sprite AutoPlayOnStartOn => Drawn.AutoPlayOnStartOnSprite;

        public Sprite AutoPlayOnStartOff => Drawn.AutoPlayOnStartOffSprite;

        /// <summary>The auto-play mode's markers: straight on, and turning back on a boss's hit.</summary>
        public Sprite AutoForward => Drawn.AutoForwardSprite;

        public Sprite AutoSwitch => Drawn.AutoSwitchSprite;
    }

    /// <summary>On and on: an arrow pointing ahead.</summary>
    private static Sprite AutoForward()
    {
        var recipe = Badge(on: true);
        IconKit.Cel(recipe, ForwardArrow, Palette.White, Palette.CreamShade, 0.86f, ArtDirection.FineInkLine);
        return new Sprite("marker_auto_forward", recipe);
    }

    /// <summary>Turning back: an arrow that goes out, bends round and comes home.</summary>
    private static Sprite AutoSwitch()
    {
        var recipe = Badge(on: true);
        var bend = new Vector2[16];
        for (var i = 0; i < bend.Length; i++)
        {
            bend[i] = IconKit.Polar(60f, 54f, 20f, -90f + (180f * i / (bend.Length - 1)));
        }
        Vector2[] path = [new(30f, 34f), .. bend, new(44f, 74f)];
        recipe.Polyline(path, 9f, Palette.White, outline: ArtDirection.FineInkLine);
        recipe.Polygon([new(26f, 74f), new(46f, 60f), new(46f, 88f)], Palette.White, ArtDirection.FineInkLine);
        return new Sprite("marker_auto_switch", recipe);
    }

    private static readonly Vector2[] ForwardArrow =
        [new(26f, 46f), new(60f, 46f), new(60f, 30f), new(88f, 54f), new(60f, 78f), new(60f, 62f), new(26f, 62f)];

    // Auto-play as a start finds it: a starting line and the arrow leaving it.
    private static Sprite AutoPlayOnStart(string name, bool on)
    {
        var recipe = Badge(on);
        recipe.RoundedRect(24f, 30f, 7f, 48f, 3f, Palette.White, ArtDirection.FineInkLine);
        IconKit.Cel(recipe, [.. ForwardArrow.Select(static point => point + new Vector2(8f, 0f))], Palette.White, Palette.CreamShade, 0.86f,
            ArtDirection.FineInkLine);
        return Crossed(recipe, name, on);
    }

    private static Sprite Music(string name, bool on)
    {
        var recipe = Badge(on);
        recipe.Polygon([new(44f, 36f), new(80f, 26f), new(80f, 34f), new(44f, 44f)], Palette.White, ArtDirection.FineInkLine);
        recipe.RoundedRect(41f, 38f, 6f, 36f, 2f, Palette.White, ArtDirection.FineInkLine);
        recipe.RoundedRect(77f, 28f, 6f, 36f, 2f, Palette.White, ArtDirection.FineInkLine);
        recipe.Ellipse(36f, 76f, 11f, 8.5f, Palette.White, ArtDirection.FineInkLine, rotation: -20f);
        recipe.Ellipse(72f, 66f, 11f, 8.5f, Palette.White, ArtDirection.FineInkLine, rotation: -20f);
        return Crossed(recipe, name, on);
    }

    private static Sprite Speaker(string name, bool on)
    {
        var recipe = Badge(on);
        recipe.Polygon([new(26f, 44f), new(40f, 44f), new(58f, 28f), new(58f, 80f), new(40f, 64f), new(26f, 64f)], Palette.White,
            ArtDirection.FineInkLine);
        if (on)
        {
            recipe.Arc(60f, 54f, 14f, -50f, 100f, 6f, Palette.White);
            recipe.Arc(60f, 54f, 26f, -50f, 100f, 6f, Palette.White);
        }
        return Crossed(recipe, name, on);
    }

    // Off is crossed out, so it reads without its colour.
    private static Sprite Crossed(SpriteRecipe recipe, string name, bool on)
    {
        if (!on)
        {
            recipe.Polyline([new(24f, 24f), new(88f, 84f)], 10f, Bar, outline: ArtDirection.FineInkLine);
        }
        return new Sprite(name, recipe);
    }

    private static SpriteRecipe Badge(bool on)
    {
        var recipe = new SpriteRecipe(Size, Size);
        IconKit.Badge(recipe, Middle, 54f, 50f, on ? Palette.ButtonGreen : OffFace, on ? Palette.ButtonGreenShade : OffLip);
        return recipe;
    }

    private static class Drawn
    {
        internal static readonly Sprite MusicOnSprite = Music("switch_music_on", on: true);
        internal static readonly Sprite MusicOffSprite = Music("switch_music_off", on: false);
        internal static readonly Sprite EffectsOnSprite = Speaker("switch_sfx_on", on: true);
        internal static readonly Sprite EffectsOffSprite = Speaker("switch_sfx_off", on: false);
        internal static readonly Sprite AutoPlayOnStartOnSprite = AutoPlayOnStart("switch_autoplay_on_start_on", on: true);
        internal static readonly Sprite AutoPlayOnStartOffSprite = AutoPlayOnStart("switch_autoplay_on_start_off", on: false);
        internal static readonly Sprite AutoForwardSprite = AutoForward();
        internal static readonly Sprite AutoSwitchSprite = AutoSwitch();
    }
}
