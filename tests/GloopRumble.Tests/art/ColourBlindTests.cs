using GloopRumble.Art;
using GloopRumble.Art.Interface;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;

namespace GloopRumble.Tests.Art;

/// <summary>
/// Wherever a colour means something, the pictures that mean different things still differ in grey:
/// each pair of a set, seen as <see cref="GreyscaleLook"/>, lies at least <see cref="Threshold"/> apart.
/// </summary>
public sealed class ColourBlindTests(RasterizedArt drawn, ITestOutputHelper output) : IClassFixture<RasterizedArt>
{
    /// <summary>
    /// The least grey difference two pictures of different meaning may have. The blue gem recoloured
    /// green lies at about 0.07 from the original; the closest pairs of the game, the buff auras, lie
    /// from about 0.13 up, the padlock on a price at 0.26 (the test's output lists every pair).
    /// </summary>
    private const float Threshold = 0.1f;

    private static readonly GameArt Art = GameArt.Instance;

    private static readonly Color[] GemTints = [.. Enum.GetValues<gem_shops>().Select(GemColour.TintOf)];

    // The padlock over the purchase button's top-left corner, in parts of the look's side (the button
    // fills the side's width and its middle third, the padlock about a quarter of the button's width).
    private const float LockLeft = 0f;
    private const float LockTop = 0.2f;
    private const float LockSize = 0.25f;

    public static TheoryData<string> Sets => [.. SetsOf(null).Keys];

    [Theory]
    [MemberData(nameof(Sets))]
    public void Pictures_that_mean_different_things_differ_in_grey(string set)
    {
        var pairs = Pairs(SetsOf(drawn)[set]).ToList();
        foreach (var (a, b, distance) in pairs)
        {
            output.WriteLine($"{a} / {b}: {distance:0.0000}");
        }

        Assert.Empty(pairs.Where(p => p.Distance < Threshold).Select(p => $"in grey \"{p.A}\" and \"{p.B}\" are too alike: {p.Distance:0.0000} < {Threshold}"));
    }

    [Fact]
    public void A_gem_recoloured_as_another_is_caught_and_its_own_cut_tells_it_apart()
    {
        var blue = GreyscaleLook.Of(drawn[Art.GemIcons[0]]);
        var greenInBlueCut = GreyscaleLook.Of(SpriteRasterizer.Rasterize(CurrencyArt.Gem(new SpriteRecipe(96, 96), Frame.Icon, GemCut.Rhombus, Palette.GreenGem)));
        var green = GreyscaleLook.Of(drawn[Art.GemIcons[3]]);

        output.WriteLine($"gem_blue / gem_blue recoloured green: {blue.DistanceTo(greenInBlueCut):0.0000}");
        Assert.True(blue.DistanceTo(greenInBlueCut) < Threshold, $"a recolour alone reads apart: {blue.DistanceTo(greenInBlueCut):0.0000}");
        Assert.True(blue.DistanceTo(green) >= Threshold);
    }

    private static IEnumerable<(string A, string B, float Distance)> Pairs(IReadOnlyList<(string Name, GreyscaleLook Look)> looks)
    {
        for (var i = 0; i < looks.Count; i++)
        {
            for (var j = i + 1; j < looks.Count; j++)
            {
                yield return (looks[i].Name, looks[j].Name, looks[i].Look.DistanceTo(looks[j].Look));
            }
        }
    }

    // Each set is what one place of the game tells apart by colour; with no drawings only the names are wanted.
    private static Dictionary<string, IReadOnlyList<(string Name, GreyscaleLook Look)>> SetsOf(RasterizedArt? drawn)
    {
        IReadOnlyList<(string, GreyscaleLook)> plain(params IEnumerable<Sprite> sprites) =>
            drawn is null ? [] : [.. sprites.Select(s => (s.Name, GreyscaleLook.Of(drawn[s])))];
        IReadOnlyList<(string, GreyscaleLook)> tinted(IReadOnlyList<Sprite> sprites) =>
            drawn is null ? [] : [.. sprites.Select((s, i) => (s.Name, GreyscaleLook.Of(drawn[s], GemTints[i])))];

        var creatures = Art.Creatures;
        return new()
        {
            ["gem icons"] = plain(Art.GemIcons),
            ["gem drops, tinted"] = tinted(creatures.GemDrops),
            ["element markers, tinted"] = tinted(creatures.ElementMarkers),
            ["pet tiers"] = plain(Art.TierFrames),
            ["pets"] = plain(Art.PetPictures),
            ["pets striking"] = plain(Art.PetStrikes),
            ["buff badges"] = plain(Art.DamageBuff, Art.GoldBuff),
            ["battle buffs"] = plain(creatures.SpeedBuff, creatures.HitPointRegenerationBuff, creatures.AttackSpeedBuff),
            ["auras"] = plain(Art.RedAura, creatures.BlueAura, creatures.GreenAura, creatures.PinkAura),
            ["shop signs"] = plain(Art.UpgradeShopSign, Art.GemShopSign, Art.MonsterShopSign),
            ["music switch"] = plain(Art.MusicOn, Art.MusicOff),
            ["effects switch"] = plain(Art.EffectsOn, Art.EffectsOff),
            ["auto-play at every start switch"] = plain(Art.AutoPlayOnStartOn, Art.AutoPlayOnStartOff),
            ["prices"] = drawn is null ? [] : Prices(drawn),
        };
    }

    // A purchase button the gold pays for, and one it cannot. The shop also greys the second; the
    // padlock over its corner must tell them apart on its own.
    private static IReadOnlyList<(string, GreyscaleLook)> Prices(RasterizedArt drawn)
    {
        var button = GreyscaleLook.Of(drawn[Art.Button]);
        return [("affordable", button), ("unaffordable", button.With(GreyscaleLook.Of(drawn[Art.Locked]), LockLeft, LockTop, LockSize))];
    }
}
