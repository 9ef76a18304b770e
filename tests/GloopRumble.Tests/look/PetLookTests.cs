/*
 * Checks which picture a summoned pet shows and how it moves, starting from saved pet values. One
 * test counts the heights of the bob and then raises the attack counter to see the strike come and
 * go. The other loads values outside the range of the art and checks the pictures and the
 * warnings.
 */
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Look;
using GloopRumble.Pets;
using GloopRumble.Tests.Pets;

namespace GloopRumble.Tests.Look;

public sealed class PetLookTests
{
    [Fact]
    public void A_pet_bobs_in_its_calm_pose_and_strikes_for_a_moment_with_each_attack()
    {
        using var game = new PetGame(new serializable_data { total_pet_summons = 1, pet_1_summoned = true, pet_1_sprite = 2 });
        var art = GameArt.Instance;
        var pet = game.Pet(1);
        var renderer = pet.RequireComponent<SpriteRenderer>();
        var offsets = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            game.Host.RunFrames(1);
            // The set keeps each height once, so a pet standing still would leave a single entry
            // after 30 frames.
            offsets.Add(renderer.Offset.Y);
            Assert.Same(art.PetPictures[2], renderer.Sprite);
        }
        Assert.True(offsets.Count > 10, "the pet does not bob");

        // The look reacts to a change of this counter, so no enemy or real attack is needed.
        pet.RequireComponent<pet_power>().Attacks++;
        game.Host.RunFrames(1);
        Assert.Same(art.PetStrikes[2], renderer.Sprite);
        Assert.True(pet.Transform.LocalScale.Y > 1.1f, "the strike does not swell the pet");
        // The extra 0.05 seconds carry the game safely past the end of the strike.
        game.Host.RunSeconds(PetLook.StrikeSeconds + 0.05);
        Assert.Same(art.PetPictures[2], renderer.Sprite);
    }

    [Fact]
    public void A_saved_tier_or_picture_out_of_range_shows_the_nearest_with_a_warning()
    {
        using var game = new PetGame(new serializable_data { total_pet_summons = 1, pet_1_summoned = true, pet_1_sprite = 7, pet_1_tier = -3 });
        var art = GameArt.Instance;
        Assert.True(game.Pet(1).ActiveSelf);
        // Tier -3 is raised to 0, and picture 7 is lowered to 3.
        Assert.Same(art.TierFrames[0], game.Button(1).RequireComponent<Image>().Sprite);
        Assert.Same(art.PetPictures[3], game.Button(1).GetChild(0).RequireComponent<Image>().Sprite);
        Assert.Contains(game.Host.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("tier is -3"));
        Assert.Contains(game.Host.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("picture is 7"));
    }
}
