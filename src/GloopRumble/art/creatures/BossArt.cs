using GloopRumble.Art.Creatures;
using GloopRumble.Art.Interface;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// The stage bosses, one per scenery: one of the five kinds in its boss build (bigger, scowling, with
/// horns, thorns or spikes), crowned, wearing the scenery's accessory and a feature of that scenery.
/// The game shows a boss at twice an enemy's scale; its sprite is of the same size class.
/// </summary>
internal static class BossArt
{
    /// <summary>A little wider than an enemy's box, for collars of leaves and orbiting moons.</summary>
    private const int Box = 144;

    private const float Scale = 0.86f;

    extension(CreatureArt creatures)
    {
        /// <summary>The stage bosses of a scenery; the game picks one of them for each boss it shows.</summary>
        public IReadOnlyList<Sprite> BossesOf(background_types scenery) => Drawn.BossSprites[(int)scenery];
    }

    private static Sprite Boss(background_types scenery)
    {
        var look = CreatureLooks.Of(scenery);
        var kind = KindOf(scenery);
        var recipe = new SpriteRecipe(Box, Box);
        var at = new Frame(Box / 2f, Box - 3f, Scale);
        BossFeatures.Behind(recipe, scenery, at, look);
        var figure = EnemyArt.Body(kind, recipe, at, look.Dress(kind), boss: true);
        AccessoryArt.OnSkin(recipe, look, figure);
        CreatureFace.Draw(recipe, figure.Face, look.GlowingEyes, look.Scenery.Accent, boss: true);
        BossFeatures.InFront(recipe, scenery, at, look);
        if (scenery == background_types.beach)
        {
            CrownArt.Castle(recipe, figure.HeadTop, figure.HeadWidth, Tone.Of(look.Scenery.GroundTop), look.Scenery.Accent);
        }
        else
        {
            CrownArt.Golden(recipe, figure.HeadTop, figure.HeadWidth);
        }
        AccessoryArt.Worn(recipe, look, figure, crowned: true);
        return new Sprite($"boss_{look.Name}", recipe, EnemyArt.Feet, ArtDirection.CharacterPixelsPerUnit);
    }

    /// <summary>Which kind rules each scenery.</summary>
    private static enemy_type KindOf(background_types scenery) => scenery switch
    {
        background_types.forest or background_types.desert => enemy_type.plant,
        background_types.snow or background_types.space => enemy_type.animal,
        background_types.dark_forest => enemy_type.spirit,
        background_types.heaven => enemy_type.fairy,
        _ => enemy_type.golem,
    };

    private static class Drawn
    {
        /// <summary>The bosses of each scenery, in the order of the sceneries.</summary>
        internal static readonly Sprite[][] BossSprites = [.. Enum.GetValues<background_types>().Select(scenery => new[] { Boss(scenery) })];
    }
}
