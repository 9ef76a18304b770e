/*
 * Adds the scenery's own decoration to a boss's sprite in two passes. Later strokes cover earlier
 * ones, so Behind has to run before the body is drawn and InFront after it, with the crown last.
 * Both switch on the scenery and hand the work to small helpers, which turn design coordinates
 * (origin at the feet, negative y upwards) into sprite pixels through the frame. Space takes part
 * in both passes, each drawing one half of the same orbit. No state is kept between calls; the
 * strokes gather in the recipe.
 */
using System.Numerics;
using GloopRumble.Art.Interface;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Art.Creatures;

/// <summary>
/// What makes each scenery's boss its own, besides its crown: a collar of leaves, a back of snow,
/// glowing toadstools, a starfish, a bandana, horns of obsidian, a cloud to ride, moons in orbit.
/// Placed by the boss's feet, in the same frame as its body.
/// </summary>
internal static class BossFeatures
{
    /// <summary>What stands behind the boss's body.</summary>
    public static void Behind(SpriteRecipe recipe, background_types scenery, Frame at, CreatureLook look)
    {
        // Only forest and space have something behind the body; other sceneries fall through and
        // draw nothing.
        switch (scenery)
        {
            case background_types.forest:
                // A collar of big leaves fanning out behind the flower head.
                foreach (var angle in (ReadOnlySpan<float>)[-160f, -122f, -58f, -20f])
                {
                    // The angles mirror each other about -90, at 32 and 70 degrees to either side,
                    // which leaves a gap in the middle. The same angle places the leaf and turns
                    // it, so its long axis lies along its spoke.
                    var leaf = IconKit.Polar(0f, -68f, 50f, angle);
                    CreatureKit.CelEllipse(recipe, at.At(leaf), new Vector2(at.Size(20f), at.Size(8.5f)), look.Plant.Detail, angle, 0.8f);
                }
                break;
            case background_types.space:
                Orbit(recipe, at, look, front: false);
                break;
        }
    }

    /// <summary>What the boss wears or carries in front of its body, under its crown.</summary>
    public static void InFront(SpriteRecipe recipe, background_types scenery, Frame at, CreatureLook look)
    {
        switch (scenery)
        {
            case background_types.snow:
                // Puff puts its shine on the first circle, so the order of this list matters, not
                // just its contents.
                CreatureKit.Puff(recipe, Circles(at, [new(18f, -80f, 11f), new(31f, -75f, 10f), new(42f, -66f, 8f), new(7f, -82f, 8f)]),
                    Tone.Of(Palette.White));
                break;
            case background_types.dark_forest:
                Toadstool(recipe, at, new Vector2(-34f, -2f), 1f, look);
                Toadstool(recipe, at, new Vector2(30f, -2f), 0.8f, look);
                break;
            case background_types.beach:
                Starfish(recipe, at, new Vector2(10f, -44f), look.Scenery.Accent);
                break;
            case background_types.desert:
                Bandana(recipe, at, new Vector2(0f, -38f), look.Scenery.Accent);
                break;
            case background_types.volcano:
                var obsidian = Tone.Of(look.Scenery.Far);
                // The roots lie 22 either side of x = -2, the x on which GolemArt centres its
                // head. With a reach of 0.75 the left tip lands at (-24 - 16.5, -100 - 15) =
                // (-40.5, -115).
                CreatureKit.Horn(recipe, at, new Vector2(-24f, -100f), -1f, 0.75f, obsidian);
                CreatureKit.Horn(recipe, at, new Vector2(20f, -100f), 1f, 0.75f, obsidian);
                break;
            case background_types.heaven:
                // Each circle's y plus its radius comes to 0 or -1, so the cloud rests on the
                // ground line and covers the feet.
                CreatureKit.Puff(recipe, Circles(at, [new(-8f, -14f, 13f), new(-24f, -10f, 10f), new(10f, -12f, 12f), new(26f, -9f, 9f)]),
                    Tone.Of(Palette.White));
                break;
            case background_types.space:
                Orbit(recipe, at, look, front: true);
                break;
        }
    }

    /// <summary>
    /// X and Y are a centre and Z a radius, in design units; Puff expects pixels, so both are
    /// converted here. The list needs at least one circle, because Puff reads the first without
    /// checking.
    /// </summary>
    private static Vector3[] Circles(Frame at, ReadOnlySpan<Vector3> design)
    {
        var placed = new Vector3[design.Length];
        for (var i = 0; i < design.Length; i++)
        {
            var centre = at.At(design[i].X, design[i].Y);
            placed[i] = new Vector3(centre, at.Size(design[i].Z));
        }
        return placed;
    }

    /// <summary>A little glowing toadstool on the ground.</summary>
    private static void Toadstool(SpriteRecipe recipe, Frame at, Vector2 foot, float size, CreatureLook look)
    {
        var cap = at.At(foot.X, foot.Y - (14f * size));
        var glow = look.Scenery.Accent;
        // The glow goes down first so the stem and cap cover its middle, and it fades to nothing
        // exactly at the circle's edge, leaving no rim.
        recipe.Circle(cap.X, cap.Y, at.Size(16f * size), Fill.Radial(cap, at.Size(16f * size), glow.WithAlpha(0.5f), glow.WithAlpha(0f)));
        var stem = new Bounds(at.At(foot.X - (4f * size), foot.Y - (14f * size)), at.At(foot.X + (4f * size), foot.Y));
        CreatureKit.CelBlock(recipe, stem, at.Size(3f * size), Tone.Of(Palette.Cream));
        // With y pointing down, the sweep from 180 to 360 degrees traces the upper half, giving a
        // flat-bottomed dome. Its base runs through the stem's top, which the dome hides because
        // it is drawn later.
        var dome = CreatureKit.EllipseArc(cap, new Vector2(at.Size(11f * size), at.Size(9f * size)), 180f, 180f);
        CreatureKit.CelPolygon(recipe, dome, Tone.Of(look.AccessoryColor), 0.8f);
        recipe.Circle(cap.X - at.Size(4f * size), cap.Y - at.Size(4f * size), at.Size(2f * size), Palette.Cream)
            .Circle(cap.X + at.Size(4f * size), cap.Y - at.Size(5.5f * size), at.Size(1.6f * size), Palette.Cream);
    }

    private static void Starfish(SpriteRecipe recipe, Frame at, Vector2 centre, Color colour)
    {
        var middle = at.At(centre);
        var star = IconKit.Rotated(IconKit.StarPoints(middle.X, middle.Y, at.Size(13f), at.Size(6f), 5), middle, 14f);
        CreatureKit.CelPolygon(recipe, star, Tone.Of(colour), 0.78f);
        // The start of -76 is -90 plus the star's 14 degree turn, so the dots follow the tilt;
        // change both together.
        foreach (var dot in IconKit.Ring(middle.X, middle.Y, at.Size(6f), 5, -76f))
        {
            recipe.Circle(dot.X, dot.Y, at.Size(1.3f), Palette.Cream);
        }
    }

    /// <summary>A dotted neckerchief knotted round the stem, its point hanging down in front.</summary>
    private static void Bandana(SpriteRecipe recipe, Frame at, Vector2 neck, Color colour)
    {
        var tone = Tone.Of(colour);
        CreatureKit.CelPolygon(recipe, at.Map([neck + new Vector2(-15f, -3f), neck + new Vector2(15f, -3f), neck + new Vector2(2f, 17f)]), tone, 0.8f);
        // Drawn after the triangle so that the band, from 6 above the neck to 3 below, hides the
        // triangle's top edge at 3 above. The last two dots sit on the band's middle line at -1.5.
        CreatureKit.CelBlock(recipe, new Bounds(at.At(neck.X - 16f, neck.Y - 6f), at.At(neck.X + 16f, neck.Y + 3f)), at.Size(4.5f), tone);
        foreach (var dot in (ReadOnlySpan<Vector2>)[new(-6f, 3f), new(4f, 4f), new(0f, 10f), new(-10f, -1.5f), new(9f, -1.5f)])
        {
            var spot = at.At(neck + dot);
            recipe.Circle(spot.X, spot.Y, at.Size(1.5f), Palette.Cream);
        }
    }

    /// <summary>A tilted orbit round the boss with two little moons; its far half passes behind the body.</summary>
    private static void Orbit(SpriteRecipe recipe, Frame at, CreatureLook look, bool front)
    {
        var centre = at.At(4f, -52f);
        var radii = new Vector2(at.Size(62f), at.Size(16f));
        // Before the tilt, 0 to 180 degrees is the lower, near half and 180 to 360 the upper, far
        // half. Centre, radii and tilt must stay the same for both passes or the halves no longer
        // meet.
        var arc = CreatureKit.EllipseArc(centre, radii, front ? 0f : 180f, 180f, -12f);
        recipe.Polyline(arc, 5f, Palette.Ink, opacity: 0.8f).Polyline(arc, 2f, look.Scenery.Accent);
        // The arc has 17 points, 11.25 degrees apart, so index 12 is 135 degrees and index 5 is
        // 236.25. These indices depend on the step count in EllipseArc.
        var moon = front ? arc[12] : arc[5];
        var tone = Tone.Of(front ? look.Scenery.AccentAlt : look.Scenery.Near);
        IconKit.CelCircle(recipe, moon.X, moon.Y, at.Size(front ? 7f : 5f), tone.Body, tone.Shade, 0.8f);
        // Orbit runs once per pass, so the twinkles are tied to the front one to be drawn a single
        // time, over the body.
        if (front)
        {
            CreatureKit.Twinkle(recipe, at, -52f, -100f, 6f, look.Scenery.Accent);
            CreatureKit.Twinkle(recipe, at, 54f, -92f, 4.5f, look.Scenery.AccentAlt);
        }
    }
}
