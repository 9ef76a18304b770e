using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The gloop, the player's slime: a round gumdrop with a little tip on top, big eyes looking the way it
/// walks (to the right; the renderer mirrors it to walk left), rosy cheeks and an open smile. It stands on
/// the middle of its box's bottom edge, about 1.35 world units wide.
/// </summary>
internal static class GloopArt
{
    public const int BoxWidth = 120;
    public const int BoxHeight = 106;

    private static readonly Vector2 Feet = new(0.5f, 0f);

    extension(GameArt art)
    {
        /// <summary>The player's slime, standing with its eyes open, feet on its position.</summary>
        public Sprite Gloop => Drawn.GloopSprite;

        /// <summary>The same gloop with its eyes shut, shown for a moment now and then.</summary>
        public Sprite GloopBlink => Drawn.GloopBlinkSprite;

        /// <summary>Squashed wide and low: the other frame of its bouncy walk.</summary>
        public Sprite GloopSquash => Drawn.GloopSquashSprite;

        /// <summary>Flashed white with its eyes screwed shut, for the moment it takes a hit.</summary>
        public Sprite GloopHit => Drawn.GloopHitSprite;
    }

    private enum Look
    {
        Open,
        Shut,
        Hurt,
    }

    private static SpriteRecipe Body(Look look, float squash)
    {
        var recipe = new SpriteRecipe(BoxWidth, BoxHeight);
        var bottom = BoxHeight - 4f;
        var height = 86f * squash;
        var halfWidth = 50f / MathF.Sqrt(squash);
        var top = bottom - height;
        var centre = new Vector2(BoxWidth / 2f, top + (height * 0.52f));
        var flash = look == Look.Hurt;

        // Ground shadow, then the body in its shade colour with the ink outline, then the lit part offset up-left.
        recipe.Ellipse(centre.X, bottom, halfWidth * 0.9f, 3f, Palette.Shadow, opacity: 0.25f);
        var silhouette = Silhouette(centre, halfWidth, height, bottom);
        recipe.Polygon(silhouette, flash ? Palette.Steel.Lighten(0.5f) : Palette.GloopShade, ArtDirection.InkLine);
        var lit = new Vector2[silhouette.Length];
        var litCentre = centre + new Vector2(-6f, -7f);
        for (var i = 0; i < silhouette.Length; i++)
        {
            lit[i] = litCentre + ((silhouette[i] - centre) * 0.84f);
        }
        recipe.Polygon(lit, flash ? Palette.White : Fill.Radial(litCentre - new Vector2(10f, 14f), new Vector2(halfWidth * 1.3f, height),
            new GradientStop(0f, Palette.GloopLight), new GradientStop(0.6f, Palette.Gloop), new GradientStop(1f, Palette.Gloop)));
        recipe.Ellipse(centre.X - (halfWidth * 0.48f), top + (height * 0.24f), 12f, 7f, Palette.White, opacity: 0.85f, rotation: -35f);
        recipe.Circle(centre.X - (halfWidth * 0.2f), top + (height * 0.12f), 3.5f, Palette.White, opacity: 0.85f);

        var eyeY = centre.Y + (height * 0.04f);
        var leftEye = new Vector2(centre.X - 11f, eyeY);
        var rightEye = new Vector2(centre.X + 22f, eyeY);
        switch (look)
        {
            case Look.Open:
                OpenEye(recipe, leftEye);
                OpenEye(recipe, rightEye);
                break;
            case Look.Shut:
                ShutEye(recipe, leftEye);
                ShutEye(recipe, rightEye);
                break;
            default:
                SquintEye(recipe, leftEye, 1f);
                SquintEye(recipe, rightEye, -1f);
                break;
        }
        var cheekY = eyeY + 17f;
        recipe.Ellipse(leftEye.X - 11f, cheekY, 7.5f, 4.5f, Palette.Cheek, opacity: 0.85f);
        recipe.Ellipse(rightEye.X + 12f, cheekY, 7.5f, 4.5f, Palette.Cheek, opacity: 0.85f);
        Mouth(recipe, new Vector2((leftEye.X + rightEye.X) / 2f + 1f, eyeY + 16f), look == Look.Hurt);
        return recipe;
    }

    /// <summary>
    /// A gumdrop: a rounded squircle widening towards a flat foot, with a small drip of a tip on top.
    /// </summary>
    private static Vector2[] Silhouette(Vector2 centre, float halfWidth, float height, float bottom)
    {
        const int points = 64;
        const float exponent = 2.25f;
        var halfHeight = height * 0.5f;
        var top = bottom - height;
        var outline = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / points);
            var x = MathF.Sign(cos) * MathF.Pow(MathF.Abs(cos), 2f / exponent);
            var y = MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), 2f / exponent);
            var down = (y + 1f) * 0.5f;
            var px = centre.X + (x * halfWidth * (0.86f + (0.16f * down)));
            var py = MathF.Min(centre.Y + (y * halfHeight * 1.04f), bottom);
            var fromMiddle = (px - centre.X) / 13f;
            py -= 7f * MathF.Exp(-fromMiddle * fromMiddle) * MathF.Max(0f, -y);
            outline[i] = new Vector2(px, MathF.Max(py, top - 6f));
        }
        return outline;
    }

    private static void OpenEye(SpriteRecipe recipe, Vector2 at)
    {
        recipe.Ellipse(at.X, at.Y, 12f, 15f, Palette.White, ArtDirection.FineInkLine);
        var pupil = at + new Vector2(3f, 1.5f);
        recipe.Ellipse(pupil.X, pupil.Y, 8f, 11f, Palette.Ink);
        recipe.Circle(pupil.X - 2.5f, pupil.Y - 4.5f, 3.6f, Palette.White);
        recipe.Circle(pupil.X + 3f, pupil.Y + 4.5f, 1.8f, Palette.White);
    }

    private static void ShutEye(SpriteRecipe recipe, Vector2 at) =>
        recipe.Arc(at.X, at.Y - 6f, 11f, 35f, 110f, 4f, Palette.Ink);

    /// <summary>An eye screwed shut in a "&gt;" or "&lt;", pointing towards the middle of the face.</summary>
    private static void SquintEye(SpriteRecipe recipe, Vector2 at, float towardsMiddle)
    {
        var tip = at + new Vector2(5f * towardsMiddle, 0f);
        recipe.Polyline([tip + new Vector2(-10f * towardsMiddle, -8f), tip, tip + new Vector2(-10f * towardsMiddle, 8f)], 4f, Palette.Ink);
    }

    private static void Mouth(SpriteRecipe recipe, Vector2 at, bool ouch)
    {
        if (ouch)
        {
            recipe.Ellipse(at.X, at.Y + 2f, 5f, 6f, Palette.Ink);
            return;
        }
        const int steps = 12;
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / steps);
            points[i] = at + new Vector2(cos * 8f, sin * 8f);
        }
        recipe.Polygon(points, Palette.Ink, new Outline(Palette.Ink, 1.5f));
        recipe.Ellipse(at.X, at.Y + 5f, 4.5f, 2.5f, Palette.Tongue);
    }

    private static class Drawn
    {
        internal static readonly Sprite GloopSprite = new("gloop", Body(Look.Open, squash: 1f), Feet, ArtDirection.CharacterPixelsPerUnit);
        internal static readonly Sprite GloopBlinkSprite = new("gloop_blink", Body(Look.Shut, squash: 1f), Feet, ArtDirection.CharacterPixelsPerUnit);
        internal static readonly Sprite GloopSquashSprite = new("gloop_squash", Body(Look.Open, squash: 0.86f), Feet, ArtDirection.CharacterPixelsPerUnit);
        internal static readonly Sprite GloopHitSprite = new("gloop_hit", Body(Look.Hurt, squash: 0.94f), Feet, ArtDirection.CharacterPixelsPerUnit);
    }
}
