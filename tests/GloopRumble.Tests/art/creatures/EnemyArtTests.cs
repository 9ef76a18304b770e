/*
 * Checks the enemy pictures of every scenery: first their order, names, footing and size, then how
 * well their outlines tell the kinds apart, and last the skin colours they are dressed in. The
 * outline tests measure images from the class fixture, which draws the catalogue once, while the
 * skin test reads the looks' colours and needs no drawing. Kinds are matched by position, so the
 * outline comparison across sceneries leans on the order that the first test pins down.
 */
using GloopRumble.Art;
using GloopRumble.Art.Creatures;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Tests.Art.Creatures;

public sealed class EnemyArtTests(RasterizedArt drawn) : IClassFixture<RasterizedArt>
{
    private static readonly CreatureArt Creatures = GameArt.Instance.Creatures;

    private static readonly background_types[] Sceneries = Enum.GetValues<background_types>();

    // The kinds the game began with, in the order its sprite sets list them; a kind added later comes among them.
    private static readonly string[] FirstKinds = ["plant", "fairy", "animal", "golem", "spirit"];

    [Fact]
    public void Every_scenery_has_its_kinds_in_the_game_s_order_standing_on_the_middle_of_their_box_s_bottom()
    {
        // Kinds outside the first five are filtered out before comparing, so a new one may stand
        // anywhere in the list, but dropping or reordering one of the five fails.
        Assert.Equal(FirstKinds, EnemyArt.Kinds.Select(static kind => kind.ToString()).Where(kind => FirstKinds.Contains(kind)));
        foreach (var scenery in Sceneries)
        {
            var enemies = Creatures.EnemiesOf(scenery);

            // Comparing whole sequences pins count and order as well as names: index n of a
            // scenery's enemies is index n of the kinds, which the nearest-kind test relies on.
            Assert.Equal(EnemyArt.Kinds.Select(kind => $"enemy_{scenery}_{kind}"), enemies.Select(e => e.Name));
            foreach (var enemy in enemies)
            {
                Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), enemy.Pivot);
                Assert.Equal(ArtDirection.CharacterPixelsPerUnit, enemy.PixelsPerUnit);
                // The ground shadow counts: a fairy or a spirit hovers over it.
                var grounded = new Silhouette(drawn[enemy], threshold: 40);
                Assert.InRange(enemy.Height - 1 - grounded.Bottom, 0, 4);
                Assert.InRange((grounded.Left + grounded.Right) / 2f, (enemy.Width / 2f) - 6f, (enemy.Width / 2f) + 6f);

                var body = new Silhouette(drawn[enemy]);
                // Measured from the topmost row of the outline down to the box's bottom edge, so a
                // gap under a hovering body counts towards its height.
                var height = (enemy.Height - body.Top) / enemy.PixelsPerUnit;
                Assert.True(height is >= 1.1f and <= 1.5f, $"\"{enemy.Name}\" is {height:0.00} units tall");
                Assert.True(body.BodyCover() > 0.6, $"\"{enemy.Name}\" is mostly see-through ({body.BodyCover():P0} of its body is solid)");
            }
        }
    }

    [Fact]
    public void The_kinds_of_a_scenery_have_clearly_different_outlines()
    {
        foreach (var scenery in Sceneries)
        {
            var enemies = Creatures.EnemiesOf(scenery);
            for (var i = 0; i < enemies.Count; i++)
            {
                // Starting after i takes each pair once and keeps an enemy from being compared
                // with itself.
                for (var j = i + 1; j < enemies.Count; j++)
                {
                    var apart = new Silhouette(drawn[enemies[i]]).DifferenceFrom(new Silhouette(drawn[enemies[j]]));
                    Assert.True(apart > 0.2, $"\"{enemies[i].Name}\" and \"{enemies[j].Name}\" have nearly the same outline ({apart:P0} apart)");
                }
            }
        }
    }

    [Fact]
    public void A_kind_keeps_its_outline_in_every_scenery_it_is_closer_to_its_own_kind_than_to_any_other()
    {
        // The forest's outlines serve as the reference for every scenery, one per kind in the
        // order of the kinds.
        var forest = Creatures.EnemiesOf(background_types.forest).Select(e => new Silhouette(drawn[e])).ToArray();
        foreach (var scenery in Sceneries)
        {
            var enemies = Creatures.EnemiesOf(scenery);
            for (var kind = 0; kind < enemies.Count; kind++)
            {
                var outline = new Silhouette(drawn[enemies[kind]]);
                var distances = forest.Select(other => outline.DifferenceFrom(other)).ToArray();
                // IndexOf returns the first smallest distance, so a tie with an earlier kind
                // counts as a mismatch and fails.
                var nearest = Array.IndexOf(distances, distances.Min());
                Assert.True(nearest == kind, $"\"{enemies[kind].Name}\" looks more like the forest's {EnemyArt.Kinds[nearest]} than its {EnemyArt.Kinds[kind]}");
            }
        }
    }

    [Fact]
    public void Every_skin_is_light_enough_that_the_treasure_enemy_s_yellow_tint_turns_it_bright_gold()
    {
        // With full red and green and no blue, the tint leaves the gold to the skin's own red and
        // green: a body of red 0.9 and green 0.5 has a minimum of 0.5 and fails the 0.6 below.
        var tint = Color.FromBytes(255, 255, 0);
        foreach (var look in CreatureLooks.All)
        {
            foreach (var kind in EnemyArt.Kinds)
            {
                var skin = look.Dress(kind).Skin;
                var golden = skin.Body.Times(tint);
                // Red and green both bright: a skin low in either turns lime or brown, not gold.
                Assert.True(MathF.Min(golden.R, golden.G) >= 0.6f, $"The {look.Name} {kind}'s skin {skin.Body} turns {golden} under the tint");
                // The difference is signed, so the shade must be darker than the body, not merely
                // different: lumas of 0.7 and 0.6 give only 0.1 and fail.
                Assert.True(Tone.Luma(skin.Body) - Tone.Luma(skin.Shade) > 0.15f, $"The {look.Name} {kind}'s shade is lost in its skin");
            }
        }
    }
}
