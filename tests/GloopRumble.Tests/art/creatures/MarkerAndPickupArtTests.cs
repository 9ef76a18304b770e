/*
 * Checks rendered creature art pixel by pixel: sprites the game tints must be pale enough to take
 * the tint, sprites of one set must be tellable apart by shape, and the boss glow must be
 * translucent and gone at its border. The pixels come from the shared RasterizedArt fixture,
 * indexed by sprite. Shapes are compared through Silhouette.DifferenceFrom, which asserts equal
 * image sizes unless it is asked to align feet.
 */
using GloopRumble.Art;
using GloopRumble.Art.Creatures;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Art.Creatures;

public sealed class MarkerAndPickupArtTests(RasterizedArt drawn) : IClassFixture<RasterizedArt>
{
    private static readonly CreatureArt Creatures = GameArt.Instance.Creatures;

    public static TheoryData<string> TintedFamilies => ["element markers", "gem drops"];

    [Theory]
    [MemberData(nameof(TintedFamilies))]
    public void What_the_game_tints_with_a_gem_colour_is_drawn_light_and_neutral_and_tells_the_four_colours_apart_by_its_cut(string family)
    {
        // Any name other than "element markers" falls through to the gem drops, so a family added
        // to TintedFamilies needs its own branch here.
        var sprites = family == "element markers" ? Creatures.ElementMarkers : Creatures.GemDrops;

        // The colour is what follows the last underscore, so "drop_gem_yellow" gives "yellow". The
        // order of the list is checked as well.
        Assert.Equal(["blue", "red", "yellow", "green"], sprites.Select(s => s.Name[(s.Name.LastIndexOf('_') + 1)..]));
        foreach (var sprite in sprites)
        {
            var (body, light) = (0, 0);
            var image = drawn[sprite];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var pixel = image.GetPixel(x, y);
                    if (pixel.A < 0.5f || Luma(pixel) < 0.35f)
                    {
                        continue; // clear, or the ink outline
                    }
                    body++;
                    // The spread is 0 for pure grey and grows with saturation: (0.9, 0.85, 0.8)
                    // has 0.1 and counts as light.
                    var spread = MathF.Max(pixel.R, MathF.Max(pixel.G, pixel.B)) - MathF.Min(pixel.R, MathF.Min(pixel.G, pixel.B));
                    light += Luma(pixel) >= 0.7f && spread <= 0.12f ? 1 : 0;
                }
            }
            // The comparison is strict, so a sprite with no body pixels fails too (0 > 0).
            Assert.True(light > body * 0.9, $"\"{sprite.Name}\" has colour of its own that the tint would muddy");
        }
        // The ink lines carry the cut, so they differ even where the outlines (a bauble's round glass) do not.
        var cuts = sprites.Select(s => new Silhouette(drawn[s], pixel => pixel.A >= 0.5f && Luma(pixel) < 0.35f)).ToArray();
        for (var i = 0; i < cuts.Length; i++)
        {
            for (var j = i + 1; j < cuts.Length; j++)
            {
                // Two cuts of 100 ink pixels that share 50 differ in 100 of 150, which is 0.67.
                // Two empty cuts give NaN, which fails the check below.
                var apart = cuts[i].DifferenceFrom(cuts[j]);
                Assert.True(apart > 0.3, $"\"{sprites[i].Name}\" and \"{sprites[j].Name}\" have nearly the same cut ({apart:P0} apart)");
            }
        }
    }

    [Fact]
    public void The_three_battle_buffs_differ_by_shape_not_only_by_colour()
    {
        Sprite[] buffs = [Creatures.SpeedBuff, Creatures.HitPointRegenerationBuff, Creatures.AttackSpeedBuff];

        Assert.Equal(["battle_buff_speed", "battle_buff_hp_regen", "battle_buff_attack_speed"], buffs.Select(b => b.Name));
        for (var i = 0; i < buffs.Length; i++)
        {
            for (var j = i + 1; j < buffs.Length; j++)
            {
                var apart = new Silhouette(drawn[buffs[i]]).DifferenceFrom(new Silhouette(drawn[buffs[j]]));
                Assert.True(apart > 0.2, $"\"{buffs[i].Name}\" and \"{buffs[j].Name}\" have nearly the same outline ({apart:P0} apart)");
            }
        }
    }

    [Fact]
    public void The_zone_boss_glow_is_soft_light_that_fades_out_before_its_edge_and_frames_a_whole_boss()
    {
        var glow = Creatures.ZoneBossGlow;
        var image = drawn[glow];
        var boss = Creatures.BossesOf(background_types.forest)[0];

        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), glow.Pivot);
        Assert.True(glow.WorldSize.X >= boss.WorldSize.X && glow.WorldSize.Y >= boss.WorldSize.Y);
        var (lit, solid) = (0, 0);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                lit += image.AlphaAt(x, y) > 8 ? 1 : 0;
                solid += image.AlphaAt(x, y) >= 230 ? 1 : 0;
            }
        }
        // Light you see the boss's surroundings through, apart from a few twinkles; nothing at the edges.
        Assert.True(lit > image.Width * image.Height / 3, "The glow hardly shows");
        // Integer division sets the limit: with 1000 lit pixels, at most 19 may be opaque.
        Assert.True(solid < lit / 50, $"{solid} of the glow's {lit} pixels are opaque");
        Assert.Equal(0, image.AlphaAt(0, image.Height / 2));
        Assert.Equal(0, image.AlphaAt(image.Width / 2, 0));
    }

    /// <summary>
    /// The weights sum to 1, so a grey keeps its own value. Pure yellow still reaches 0.886, which
    /// is why the tint test checks the spread as well.
    /// </summary>
    private static float Luma(Color pixel) => (0.299f * pixel.R) + (0.587f * pixel.G) + (0.114f * pixel.B);
}
