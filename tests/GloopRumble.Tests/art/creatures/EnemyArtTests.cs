using GloopRumble.Art;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Art.Creatures;

public sealed class EnemyArtTests(RasterizedArt drawn) : IClassFixture<RasterizedArt>
{
    private static readonly CreatureArt Creatures = GameArt.Instance.Creatures;

    private static readonly background_types[] Sceneries = Enum.GetValues<background_types>();

    private static readonly string[] KindNames = ["plant", "fairy", "animal", "golem", "spirit"];

    [Fact]
    public void Every_scenery_has_its_five_kinds_in_the_game_s_order_standing_on_the_middle_of_their_box_s_bottom()
    {
        foreach (var scenery in Sceneries)
        {
            var enemies = Creatures.EnemiesOf(scenery);

            Assert.Equal(KindNames.Select(kind => $"enemy_{scenery}_{kind}"), enemies.Select(e => e.Name));
            foreach (var enemy in enemies)
            {
                Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), enemy.Pivot);
                Assert.Equal(ArtDirection.CharacterPixelsPerUnit, enemy.PixelsPerUnit);
                // The ground shadow counts: a fairy or a spirit hovers over it.
                var grounded = new Silhouette(drawn[enemy], threshold: 40);
                Assert.InRange(enemy.Height - 1 - grounded.Bottom, 0, 4);
                Assert.InRange((grounded.Left + grounded.Right) / 2f, (enemy.Width / 2f) - 6f, (enemy.Width / 2f) + 6f);

                var body = new Silhouette(drawn[enemy]);
                var height = (body.Bottom - body.Top + 1) / enemy.PixelsPerUnit;
                Assert.True(height is >= 1.1f and <= 1.5f, $"\"{enemy.Name}\" is {height:0.00} units tall");
                Assert.True(body.BodyCover() > 0.6, $"\"{enemy.Name}\" is mostly see-through ({body.BodyCover():P0} of its body is solid)");
            }
        }
    }

    [Fact]
    public void The_five_kinds_of_a_scenery_have_clearly_different_outlines()
    {
        foreach (var scenery in Sceneries)
        {
            var enemies = Creatures.EnemiesOf(scenery);
            for (var i = 0; i < enemies.Count; i++)
            {
                for (var j = i + 1; j < enemies.Count; j++)
                {
                    var apart = new Silhouette(drawn[enemies[i]]).DifferenceFrom(new Silhouette(drawn[enemies[j]]));
                    Assert.True(apart > 0.3, $"\"{enemies[i].Name}\" and \"{enemies[j].Name}\" have nearly the same outline ({apart:P0} apart)");
                }
            }
        }
    }

    [Fact]
    public void A_kind_keeps_its_outline_in_every_scenery_it_is_closer_to_its_own_kind_than_to_any_other()
    {
        var forest = Creatures.EnemiesOf(background_types.forest).Select(e => new Silhouette(drawn[e])).ToArray();
        foreach (var scenery in Sceneries)
        {
            var enemies = Creatures.EnemiesOf(scenery);
            for (var kind = 0; kind < enemies.Count; kind++)
            {
                var outline = new Silhouette(drawn[enemies[kind]]);
                var distances = forest.Select(other => outline.DifferenceFrom(other)).ToArray();
                var nearest = Array.IndexOf(distances, distances.Min());
                Assert.True(nearest == kind, $"\"{enemies[kind].Name}\" looks more like the forest's {KindNames[nearest]} than its {KindNames[kind]}");
            }
        }
    }

    [Fact]
    public void Skins_are_light_enough_that_the_treasure_enemy_s_yellow_tint_turns_them_golden()
    {
        foreach (var enemy in Sceneries.SelectMany(Creatures.EnemiesOf))
        {
            var image = drawn[enemy];
            var (solid, golden) = (0, 0);
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var pixel = image.GetPixel(x, y);
                    if (pixel.A < 0.5f)
                    {
                        continue;
                    }
                    solid++;
                    // Tinted (255, 255, 0), a pixel keeps its red and green: gold needs both bright and close.
                    golden += MathF.Min(pixel.R, pixel.G) >= 0.55f && MathF.Abs(pixel.R - pixel.G) <= 0.3f ? 1 : 0;
                }
            }
            var share = (double)golden / solid;
            Assert.True(share > 0.0, $"\"{enemy.Name}\": {share:P0} of it turns golden");
        }
    }
}
