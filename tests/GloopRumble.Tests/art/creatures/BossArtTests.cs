/*
 * Checks the boss pictures of every scenery by measuring their rasterised pixels as well as their
 * sprite settings. Both tests walk all values of the scenery enum, take the bosses from the shared
 * creature art and look up each image in the class fixture, which draws the catalogue once. One
 * test settles name, pivot, footing and height; the other compares outlines with the enemies of
 * the same scenery.
 */
using GloopRumble.Art;
using GloopRumble.Art.Creatures;
using GloopRumble.Core;
using GloopRumble.World;

namespace GloopRumble.Tests.Art.Creatures;

public sealed class BossArtTests(RasterizedArt drawn) : IClassFixture<RasterizedArt>
{
    private static readonly CreatureArt Creatures = GameArt.Instance.Creatures;

    private static readonly background_types[] Sceneries = Enum.GetValues<background_types>();

    [Fact]
    public void Every_scenery_has_a_boss_standing_on_the_middle_of_its_box_s_bottom_about_as_tall_as_an_enemy()
    {
        foreach (var scenery in Sceneries)
        {
            var bosses = Creatures.BossesOf(scenery);

            // The loop below would pass on an empty list, so a scenery without a boss has to fail
            // here.
            Assert.NotEmpty(bosses);
            foreach (var boss in bosses)
            {
                Assert.StartsWith($"boss_{scenery}", boss.Name, StringComparison.Ordinal);
                Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), boss.Pivot);
                Assert.Equal(ArtDirection.CharacterPixelsPerUnit, boss.PixelsPerUnit);
                var outline = new Silhouette(drawn[boss], threshold: 40);
                // Rows count from the top, so up to four may lie empty under the figure: in a box
                // 200 high the last row is 199, and a Bottom of 196 gives 3.
                Assert.InRange(boss.Height - 1 - outline.Bottom, 0, 4);
                Assert.InRange((outline.Left + outline.Right) / 2f, (boss.Width / 2f) - 8f, (boss.Width / 2f) + 8f);
                // The game doubles a boss's scale, so its sprite stays in an enemy's size class.
                var height = (boss.Height - new Silhouette(drawn[boss]).Top) / boss.PixelsPerUnit;
                Assert.True(height is >= 1.15f and <= 1.6f, $"\"{boss.Name}\" is {height:0.00} units tall");
            }
        }
    }

    [Fact]
    public void A_boss_s_build_and_crown_set_its_outline_apart_from_every_enemy_of_its_scenery_even_at_the_same_size()
    {
        foreach (var scenery in Sceneries)
        {
            var enemies = Creatures.EnemiesOf(scenery);
            foreach (var boss in Creatures.BossesOf(scenery))
            {
                // Drawn in the enemy's box, with the feet in the same place, to compare the outlines.
                var outline = new Silhouette(drawn[boss]);
                foreach (var enemy in enemies)
                {
                    // Each enemy is compared singly, so a boss unlike most of them still fails if
                    // one comes out at 0.12 or less.
                    var apart = outline.DifferenceFrom(new Silhouette(drawn[enemy]), alignFeet: true);
                    Assert.True(apart > 0.12, $"\"{boss.Name}\" looks much like \"{enemy.Name}\" ({apart:P0} apart)");
                }
            }
        }
    }
}
