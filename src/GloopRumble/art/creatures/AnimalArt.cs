/*
 * Paints the animal from back to front in design units measured from its feet, with negative y
 * going up, while the Frame turns them into sprite pixels. Draw leaves the face to its caller: it
 * returns a Figure with the places where eyes, mouth, crown and accessory go. Ears, horns, tail
 * and muzzle are placed from the body ellipse, so changing its centre or radii moves them too.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Engine;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// The animal: a round, four-legged critter, its face on its left end with a big muzzle and a button
/// nose, two ears on top and a fluffy tail behind. A boss is bulkier, with curled horns and tusks.
/// </summary>
internal static class AnimalArt
{
    private static readonly Tone Horns = Tone.Of(Palette.Cream);

    public static Figure Draw(SpriteRecipe recipe, Frame at, KindDress dress, bool boss)
    {
        var skin = dress.Skin;
        // The far legs take the skin's shade as their base colour, which makes them darker than
        // the near ones and sets them back.
        var far = Tone.Of(skin.Shade);
        // The plain body spans -77 to -11 in height and the boss's -83 to -9; the legs, reaching
        // from -24 to -1, bridge the gap to the ground.
        var body = new Vector2(2f, boss ? -46f : -44f);
        var radii = boss ? new Vector2(48f, 37f) : new Vector2(45f, 33f);
        CreatureKit.Shadow(recipe, at, 48f);

        // The far legs and the ears stand behind the body.
        Leg(recipe, at, -16f, far);
        Leg(recipe, at, 30f, far);
        Ear(recipe, at, new Vector2(-24f, body.Y - radii.Y + 2f), -24f, skin, dress.Trim);
        Ear(recipe, at, new Vector2(0f, body.Y - radii.Y - 2f), 16f, skin, dress.Trim);
        if (boss)
        {
            // Horns come after the ears and before the body, so they overlap the ears while the
            // body covers their roots.
            CreatureKit.Horn(recipe, at, new Vector2(-30f, body.Y - radii.Y + 10f), -1f, 1f, Horns);
            CreatureKit.Horn(recipe, at, new Vector2(8f, body.Y - radii.Y + 6f), 1f, 1f, Horns);
        }
        // The tail's centre lies just inside the body's right end, at 47 or 50 for a boss, so part
        // of it shows when the body is painted over it.
        CreatureKit.CelEllipse(recipe, at.At(45f, body.Y - 6f), new Vector2(at.Size(10f), at.Size(9f)), dress.Detail);

        var centre = at.At(body);
        CreatureKit.CelEllipse(recipe, centre, new Vector2(at.Size(radii.X), at.Size(radii.Y)), skin, inset: 0.86f);
        var belly = at.At(body.X + 8f, body.Y + (radii.Y * 0.62f));
        recipe.Ellipse(belly.X, belly.Y, at.Size(radii.X * 0.55f), at.Size(radii.Y * 0.3f), dress.Detail.Body, opacity: 0.9f);
        IconKit.Shine(recipe, centre.X - at.Size(radii.X * 0.35f), centre.Y - at.Size(radii.Y * 0.62f), at.Size(7f));
        Leg(recipe, at, -28f, skin);
        Leg(recipe, at, 14f, skin);

        // Nose, tusks and mouth are all offsets from this point, so the snout moves as one piece.
        var muzzle = new Vector2(-28f, body.Y + 9f);
        CreatureKit.CelEllipse(recipe, at.At(muzzle), new Vector2(at.Size(16f), at.Size(11.5f)), dress.Detail, inset: 0.82f);
        var nose = at.At(muzzle.X - 9f, muzzle.Y - 5f);
        recipe.Ellipse(nose.X, nose.Y, at.Size(6.5f), at.Size(4.5f), dress.Trim.Body, ArtDirection.FineInkLine)
            .Ellipse(nose.X - 1.5f, nose.Y - 1.5f, at.Size(2.2f), at.Size(1.3f), Palette.White, opacity: 0.9f);
        if (boss)
        {
            Tusk(recipe, at, new Vector2(muzzle.X - 12f, muzzle.Y + 4f), -1f);
            Tusk(recipe, at, new Vector2(muzzle.X + 8f, muzzle.Y + 6f), 1f);
        }

        // HeadTop is one unit below the body's highest level, so worn things overlap the head. The
        // belly area spans 0 to 36 across, clear of the muzzle at -44 to -12, which keeps skin
        // marks off the snout.
        return new Figure(
            HeadTop: at.At(-12f, body.Y - radii.Y + 1f),
            HeadWidth: at.Size(40f),
            Neck: at.At(-8f, boss ? -22f : -24f),
            NeckWidth: at.Size(34f),
            Belly: at.At(body.X + 16f, body.Y - 4f),
            BellyRadii: new Vector2(at.Size(18f), at.Size(12f)),
            Face: new Face(
                LeftEye: at.At(-31f, body.Y - 10f),
                RightEye: at.At(-9f, body.Y - 12f),
                EyeSize: at.Size(9.5f),
                Mouth: at.At(muzzle.X + 2f, muzzle.Y + 3f),
                MouthWidth: at.Size(12f),
                Shape: MouthShape.Grin,
                Cheeks: true));
    }

    /// <summary>A stubby leg standing on the ground at <paramref name="x"/>, with two toe marks.</summary>
    private static void Leg(SpriteRecipe recipe, Frame at, float x, Tone tone)
    {
        var top = at.At(x - 8f, -24f);
        var bottom = at.At(x + 8f, -1f);
        CreatureKit.CelBlock(recipe, new Bounds(top, bottom), at.Size(7f), tone, inset: 0.8f);
        recipe.Polyline(at.Map([new(x - 2.5f, -6f), new(x - 2.5f, -2f)]), 2f, tone.Shade)
            .Polyline(at.Map([new(x + 2.5f, -6f), new(x + 2.5f, -2f)]), 2f, tone.Shade);
    }

    /// <summary>
    /// A tilt of 0 points straight up and positive angles lean right. The centre is 10 from the
    /// root but the long radius is 15, so the ear reaches 5 past its root, where the body hides it.
    /// </summary>
    private static void Ear(SpriteRecipe recipe, Frame at, Vector2 root, float tilt, Tone skin, Tone inner)
    {
        var (sin, cos) = MathF.SinCos(tilt * (MathF.PI / 180f));
        var middle = at.At(root + (new Vector2(sin, -cos) * 10f));
        CreatureKit.CelEllipse(recipe, middle, new Vector2(at.Size(9.5f), at.Size(15f)), skin, tilt, 0.82f);
        recipe.Ellipse(middle.X + 1f, middle.Y + 2f, at.Size(4.5f), at.Size(9f), inner.Body, rotation: tilt);
    }

    /// <summary>
    /// A triangle 6 wide at its base and 10 high; the sign of lean moves the tip 2 to the left or
    /// right, so the pair spreads apart.
    /// </summary>
    private static void Tusk(SpriteRecipe recipe, Frame at, Vector2 root, float lean) =>
        recipe.Polygon(at.Map([root + new Vector2(-3f, 0f), root + new Vector2(3f, 0f), root + new Vector2(lean * 2f, -10f)]),
            Palette.Cream, ArtDirection.FineInkLine);
}
