using System.Numerics;
using GloopRumble.Art.Creatures;
using GloopRumble.Art.Interface;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The four element pets, small round sprites that float beside the gloop and look the way it walks
/// (to the right; the renderer mirrors them with it). Each has its own outline as well as its own
/// colour: water a droplet, fire a three-tongued flame, thunder a puff with bolt ears, earth a pebble
/// with a sprout. Each comes in two poses: calm, and striking, with its mouth wide and its element
/// bursting out in front. They are centred on their position, about 0.85 units across.
/// </summary>
internal static class PetArt
{
    public const int Box = 128;

    /// <summary>About 0.85 world units across, well over half the gloop.</summary>
    private const float PixelsPerUnit = 150f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Tone Water = Tone.Of(Palette.Hex(0x4FB8FF));
    private static readonly Tone Fire = Tone.Of(Palette.Hex(0xFF7A33));
    private static readonly Tone Flame = Tone.Of(Palette.Hex(0xFFD23D));
    private static readonly Tone Thunder = Tone.Of(Palette.Hex(0xFFDD33));
    private static readonly Tone Earth = Tone.Of(Palette.Hex(0xB58A57));
    private static readonly Tone Moss = Tone.Of(Palette.Hex(0x6CCB4E));

    extension(GameArt art)
    {
        /// <summary>
        /// The pets in <see cref="PetElement"/> order (water, fire, thunder, earth), calm: the pet beside the
        /// gloop and its picture in the windows.
        /// </summary>
        public IReadOnlyList<Sprite> PetPictures => Drawn.CalmPetSprites;

        /// <summary>The same pets striking, by element.</summary>
        public IReadOnlyList<Sprite> PetStrikes => Drawn.StrikingPetSprites;
    }

    private static Sprite Pet(PetElement element, bool striking)
    {
        var recipe = new SpriteRecipe(Box, Box);
        var body = new Vector2(58f, 74f);
        switch (element)
        {
            case PetElement.Water:
                DrawWater(recipe, body, striking);
                break;
            case PetElement.Fire:
                DrawFire(recipe, body, striking);
                break;
            case PetElement.Thunder:
                DrawThunder(recipe, body, striking);
                break;
            case PetElement.Earth:
                DrawEarth(recipe, body, striking);
                break;
        }
        DrawFace(recipe, body + new Vector2(6f, 2f), striking);
        var name = element.ToString().ToLowerInvariant();
        return new Sprite($"pet_{name}{(striking ? "_strike" : "")}", recipe, Centre, PixelsPerUnit);
    }

    // A drop: round below, drawn up to a point that leans back, with a curl of wave on its crown.
    private static void DrawWater(SpriteRecipe recipe, Vector2 c, bool striking)
    {
        if (striking)
        {
            // A wave rolls out in front.
            var crest = new[] { new Vector2(92f, 96f), new Vector2(100f, 70f), new Vector2(114f, 58f), new Vector2(120f, 66f), new Vector2(114f, 72f), new Vector2(112f, 96f) };
            IconKit.Cel(recipe, crest, Water.Body.Lighten(0.2f), Water.Shade);
            Drop(recipe, new Vector2(116f, 40f), 5f);
            Drop(recipe, new Vector2(106f, 38f), 4f);
        }
        var points = new List<Vector2>();
        for (var i = 0; i <= 24; i++)
        {
            points.Add(IconKit.Polar(c.X, c.Y, 34f, -20f + (220f * i / 24)));
        }
        points.Add(new Vector2(c.X - 16f, c.Y - 52f));
        CreatureKit.CelPolygon(recipe, [.. points], Water);
        recipe.Arc(c.X - 10f, c.Y - 30f, 9f, 180f, 230f, 4f, Palette.White, opacity: 0.85f);
        IconKit.Shine(recipe, c.X - 18f, c.Y - 12f, 7f);
        Drop(recipe, new Vector2(c.X - 40f, c.Y - 30f), 5f);
    }

    private static void Drop(SpriteRecipe recipe, Vector2 at, float radius) =>
        recipe.Circle(at.X, at.Y, radius, Water.Light, ArtDirection.FineInkLine);

    // A flame: round below, three tongues above, a paler flame glowing inside.
    private static void DrawFire(SpriteRecipe recipe, Vector2 c, bool striking)
    {
        if (striking)
        {
            // A fireball bursts out in front, trailing sparks.
            recipe.Circle(108f, 66f, 14f, Fill.Radial(new Vector2(104f, 62f), 15f, Palette.Hex(0xFFF2A8), Palette.Hex(0xFF7A33)), ArtDirection.FineInkLine);
            IconKit.Sparkle(recipe, 118f, 36f, 7f, Palette.GoldLight);
            IconKit.Sparkle(recipe, 96f, 96f, 6f, Palette.GoldLight);
        }
        var reach = striking ? 1.08f : 1f;
        var outline = Tongues(c, 34f, reach);
        CreatureKit.CelPolygon(recipe, outline, Fire);
        recipe.Polygon(IconKit.Scaled(outline, c + new Vector2(0f, 14f), 0.55f), Flame.Body, opacity: 0.85f);
        IconKit.Shine(recipe, c.X - 18f, c.Y - 10f, 6f);
    }

    private static Vector2[] Tongues(Vector2 c, float radius, float reach)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 18; i++)
        {
            points.Add(IconKit.Polar(c.X, c.Y, radius, -10f + (200f * i / 18)));
        }
        points.Add(new Vector2(c.X - 30f, c.Y - (44f * reach)));
        points.Add(new Vector2(c.X - 14f, c.Y - 26f));
        points.Add(new Vector2(c.X - 4f, c.Y - (60f * reach)));
        points.Add(new Vector2(c.X + 10f, c.Y - 28f));
        points.Add(new Vector2(c.X + 26f, c.Y - (46f * reach)));
        return [.. points];
    }

    // A round puff with two lightning-bolt ears and a bolt for a tail.
    private static void DrawThunder(SpriteRecipe recipe, Vector2 c, bool striking)
    {
        Bolt(recipe, c + new Vector2(-20f, -28f), -1f, 1f);
        Bolt(recipe, c + new Vector2(14f, -30f), 1f, 1f);
        Bolt(recipe, c + new Vector2(-34f, 18f), -1f, 0.8f);
        CreatureKit.CelEllipse(recipe, c, new Vector2(34f, 32f), Thunder);
        IconKit.Shine(recipe, c.X - 16f, c.Y - 14f, 7f);
        if (striking)
        {
            // Crackling forks strike out in front.
            recipe.Polyline([new Vector2(90f, 52f), new Vector2(104f, 62f), new Vector2(98f, 70f), new Vector2(118f, 84f)], 7f, Palette.Thunder,
                outline: ArtDirection.FineInkLine);
            recipe.Polyline([new Vector2(92f, 34f), new Vector2(110f, 38f), new Vector2(106f, 46f), new Vector2(118f, 46f)], 5f, Palette.White,
                outline: ArtDirection.FineInkLine);
            IconKit.Sparkle(recipe, 116f, 22f, 7f, Palette.White);
        }
    }

    private static void Bolt(SpriteRecipe recipe, Vector2 root, float side, float size)
    {
        Vector2[] zigzag =
        [
            root + (new Vector2(-6f * side, 0f) * size), root + (new Vector2(side * 2f, -16f) * size), root + (new Vector2(side * -4f, -16f) * size),
            root + (new Vector2(side * 8f, -34f) * size), root + (new Vector2(side * 6f, -20f) * size), root + (new Vector2(side * 12f, -20f) * size),
            root + (new Vector2(side * 8f, 0f) * size),
        ];
        IconKit.Cel(recipe, zigzag, Thunder.Light, Thunder.Shade, 0.8f);
    }

    // A pebble: a rounded rock with a cap of moss and a two-leaf sprout.
    private static void DrawEarth(SpriteRecipe recipe, Vector2 c, bool striking)
    {
        if (striking)
        {
            // Stones fly out in front.
            CreatureKit.CelBlock(recipe, new Bounds(new Vector2(100f, 58f), new Vector2(122f, 78f)), 6f, Earth, rotation: 20f);
            CreatureKit.CelBlock(recipe, new Bounds(new Vector2(104f, 30f), new Vector2(116f, 42f)), 4f, Earth, rotation: -15f);
        }
        var rock = IconKit.Ring(c.X, c.Y, 36f, 9, -80f);
        CreatureKit.CelPolygon(recipe, rock, Earth, 0.84f);
        var moss = new[] { c + new Vector2(-30f, -14f), c + new Vector2(-18f, -32f), c + new Vector2(10f, -36f), c + new Vector2(30f, -20f), c + new Vector2(16f, -22f), c + new Vector2(-4f, -26f) };
        IconKit.Cel(recipe, moss, Moss.Body, Moss.Shade, 0.8f, ArtDirection.FineInkLine);
        recipe.Line(c.X - 2f, c.Y - 34f, c.X - 2f, c.Y - 48f, 4f, Palette.Ink);
        CreatureKit.CelEllipse(recipe, c + new Vector2(-12f, -52f), new Vector2(11f, 6f), Moss, rotation: 20f, outline: ArtDirection.FineInkLine);
        CreatureKit.CelEllipse(recipe, c + new Vector2(8f, -54f), new Vector2(11f, 6f), Moss, rotation: -25f, outline: ArtDirection.FineInkLine);
        recipe.Circle(c.X - 20f, c.Y + 20f, 3f, Earth.Shade);
        recipe.Circle(c.X + 24f, c.Y + 14f, 2.5f, Earth.Shade);
        IconKit.Shine(recipe, c.X - 20f, c.Y - 4f, 5f, 0.6f);
    }

    // Big eyes looking ahead, rosy cheeks; a small smile when calm, a wide shout when striking.
    private static void DrawFace(SpriteRecipe recipe, Vector2 at, bool striking)
    {
        var near = at + new Vector2(14f, 0f);
        var far = at + new Vector2(-8f, 0f);
        recipe.Ellipse(far.X - 6f, at.Y + 13f, 6f, 3.5f, Palette.Cheek, opacity: 0.8f)
            .Ellipse(near.X + 6f, at.Y + 13f, 6f, 3.5f, Palette.Cheek, opacity: 0.8f);
        foreach (var (eye, size) in new[] { (far, 8.5f), (near, 9.5f) })
        {
            var height = striking ? size * 0.7f : size;
            recipe.Ellipse(eye.X, eye.Y, size * 0.8f, height, Palette.White, ArtDirection.FineInkLine);
            recipe.Ellipse(eye.X + (size * 0.25f), eye.Y + 1f, size * 0.5f, height * 0.7f, Palette.Ink);
            recipe.Circle(eye.X + (size * 0.1f), eye.Y - (height * 0.3f), size * 0.22f, Palette.White);
            if (striking)
            {
                // Brows down: it means it.
                recipe.Line(eye.X - (size * 0.8f), eye.Y - (size * 1.1f), eye.X + (size * 0.7f), eye.Y - (size * 0.6f), 3.5f, Palette.Ink);
            }
        }
        var mouth = at + new Vector2(4f, 16f);
        if (striking)
        {
            recipe.Ellipse(mouth.X, mouth.Y + 2f, 7f, 6f, Palette.Tongue, ArtDirection.FineInkLine);
        }
        else
        {
            recipe.Arc(mouth.X, mouth.Y - 3f, 5f, 20f, 140f, 3f, Palette.Ink);
        }
    }

    private static class Drawn
    {
        internal static readonly IReadOnlyList<Sprite> CalmPetSprites = [.. Enum.GetValues<PetElement>().Select(element => Pet(element, striking: false))];
        internal static readonly IReadOnlyList<Sprite> StrikingPetSprites = [.. Enum.GetValues<PetElement>().Select(element => Pet(element, striking: true))];
    }
}
