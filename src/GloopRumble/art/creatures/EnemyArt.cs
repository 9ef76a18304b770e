using System.Numerics;
using GloopRumble.Art.Creatures;
using GloopRumble.Art.Interface;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Art;

/// <summary>
/// An ordinary enemy: one kind's drawing in one scenery's dress, with the scenery's accessory. All forty
/// come from here, standing (or hovering) over the middle of their box's bottom edge at character scale.
/// </summary>
internal static class EnemyArt
{
    /// <summary>The side of an enemy's square box: 1.6 world units, for creatures 1.1 to 1.5 units tall with what they wear.</summary>
    private const int Box = 128;

    /// <summary>The five ordinary kinds in the order the game's sprite sets list them.</summary>
    public static readonly IReadOnlyList<enemy_type> Kinds = [enemy_type.plant, enemy_type.fairy, enemy_type.animal, enemy_type.golem, enemy_type.spirit];

    public static readonly Vector2 Feet = new(0.5f, 0f);

    /// <summary>How the kinds' drawings are scaled into the box, leaving room above the head for what they wear.</summary>
    private const float Scale = 0.88f;

    extension(CreatureArt creatures)
    {
        /// <summary>The ordinary enemies of a scenery, in the kinds' order: plant, fairy, animal, golem, spirit.</summary>
        public IReadOnlyList<Sprite> EnemiesOf(background_types scenery) => Drawn.EnemySprites[(int)scenery];

        /// <summary>One kind of ordinary enemy as a scenery dresses it.</summary>
        public Sprite Enemy(background_types scenery, enemy_type kind)
        {
            for (var i = 0; i < Kinds.Count; i++)
            {
                if (Kinds[i] == kind)
                {
                    return Drawn.EnemySprites[(int)scenery][i];
                }
            }
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "only the five ordinary kinds have an enemy picture");
        }
    }

    private static Sprite Dressed(enemy_type kind, CreatureLook look)
    {
        var recipe = new SpriteRecipe(Box, Box);
        var figure = Body(kind, recipe, new Frame(Box / 2f, Box - 3f, Scale), look.Dress(kind), boss: false);
        AccessoryArt.OnSkin(recipe, look, figure);
        CreatureFace.Draw(recipe, figure.Face, look.GlowingEyes, look.Scenery.Accent, boss: false);
        AccessoryArt.Worn(recipe, look, figure, crowned: false);
        return new Sprite($"enemy_{look.Name}_{kind}", recipe, Feet, ArtDirection.CharacterPixelsPerUnit);
    }

    /// <summary>The kind's body, from its feet at the frame's origin; the face and what it wears come after.</summary>
    public static Figure Body(enemy_type kind, SpriteRecipe recipe, Frame at, KindDress dress, bool boss) => kind switch
    {
        enemy_type.plant => PlantArt.Draw(recipe, at, dress, boss),
        enemy_type.fairy => FairyArt.Draw(recipe, at, dress, boss),
        enemy_type.animal => AnimalArt.Draw(recipe, at, dress, boss),
        enemy_type.golem => GolemArt.Draw(recipe, at, dress, boss),
        enemy_type.spirit => SpiritArt.Draw(recipe, at, dress, boss),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Only the five ordinary kinds have a body of their own"),
    };

    private static class Drawn
    {
        /// <summary>The enemies of each scenery, in the order of the sceneries.</summary>
        internal static readonly Sprite[][] EnemySprites = [.. CreatureLooks.All.Select(look => Kinds.Select(kind => Dressed(kind, look)).ToArray())];
    }
}
