/*
 * Follows the summon and pet windows as a player would, pressing buttons by their scene path and
 * reading the labels and pictures that result. A summon with a free slot opens the result window.
 * With both slots full it opens the comparison, whose close button leads to the comparator, where
 * a pet is replaced or the new one is discarded after a warning. The pet buttons open the info
 * window, which hides or shows a pet. Where a window closes for good, the tests also check that
 * the player has control again.
 */
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;

namespace GloopRumble.Tests.Pets;

public sealed class PetWindowTests
{
    /// <summary>
    /// These scene paths are also prefixes: the tests append child paths to reach a window's
    /// labels, pictures and buttons.
    /// </summary>
    private const string Result = "window_manager/summon_window";
    private const string Compare = "window_manager/summon_window_compare";
    private const string Comparator = "window_manager/summon_comparator";
    private const string Info = "window_manager/summon_info";

    [Fact]
    public void A_first_summon_shows_the_new_pet_in_the_result_window_until_it_is_closed()
    {
        using var game = new PetGame();
        game.Summon(1);
        var manager = game.Manager;
        Assert.True(game.Scene.Require(Result).ActiveSelf);
        Assert.Equal(manager.TempLabels, game.Host.LabelText(Result + "/Scroll View/items/labels"));
        Assert.Equal(manager.TempValues, game.Host.LabelText(Result + "/Scroll View/items/values"));
        // The tier's own name, capitalised ("Common" … "Legendary"), in English.
        Assert.Equal(manager.capitalize(((pet_tier)manager.temp_tier).ToString()), game.Host.LabelText(Result + "/Scroll View/items/tier_quality"));
        // Same asks for the very sprite object in the art tables. The rolled tier picks the frame,
        // and the element passed to Summon picks the picture.
        Assert.Same(GameArt.Instance.TierFrames[manager.temp_tier], game.Scene.Require(Result + "/Scroll View/items/tier_frame").RequireComponent<Image>().Sprite);
        Assert.Same(GameArt.Instance.PetPictures[1], game.Scene.Require(Result + "/Scroll View/items/tier_frame/pet_icon").RequireComponent<Image>().Sprite);
        // Control is off while the window is open; without this check, the one after closing would
        // prove nothing.
        Assert.False(game.Game.Control.enable_control);

        game.Host.Press(Result + "/close_button");
        Assert.False(game.Scene.Require(Result).ActiveSelf);
        Assert.True(game.Game.Control.enable_control);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_both_slots_full_the_comparison_leads_to_the_comparator_where_the_player_replaces_a_pet_or_keeps_both(bool replace)
    {
        // Two summons already counted make the next one the third. The slots differ in damage, and
        // slot 2's picture 3 differs from the new pet's 0, so a mix-up between columns or slots
        // would show.
        using var game = new PetGame(new serializable_data
        {
            total_pet_summons = 2,
            pet_1_summoned = true,
            pet_2_summoned = true,
            pet_1_damage = 0.2,
            pet_2_damage = 0.3,
            pet_2_sprite = 3,
        });
        game.Summon(0);
        var manager = game.Manager;
        Assert.True(game.Scene.Require(Compare).ActiveSelf);
        Assert.False(game.Scene.Require(Comparator).ActiveSelf);

        // Closing the comparison does not end the flow; it opens the comparator.
        game.Host.Press(Compare + "/close_button");
        Assert.False(game.Scene.Require(Compare).ActiveSelf);
        Assert.True(game.Scene.Require(Comparator).ActiveSelf);
        // The columns are slot 1, slot 2 and the waiting pet, in that order. Slot 2's damage of
        // 0.3 reads as 30%.
        Assert.StartsWith("Pet Damage:", game.Host.LabelText(Comparator + "/Scroll View/items_p1/labels"));
        Assert.StartsWith("30%", game.Host.LabelText(Comparator + "/Scroll View/items_p2/values"));
        Assert.Equal(manager.TempValues, game.Host.LabelText(Comparator + "/Scroll View/items_p3/values"));
        Assert.Same(GameArt.Instance.PetPictures[3], game.Scene.Require(Comparator + "/Scroll View/items_p2/tier_frame/pet_icon").RequireComponent<Image>().Sprite);

        // The replace button under the second column acts on slot 2. The close button only raises
        // a warning, so keeping both pets takes a second press.
        game.Host.Press(replace ? Comparator + "/Scroll View/items_p2/replace_button" : Comparator + "/close_button");
        if (!replace)
        {
            // Keeping both gives the new pet up, once the player has said so.
            game.Host.Press("window_manager/discard_pet_warning/discard_button");
        }

        Assert.False(game.Scene.Require(Comparator).ActiveSelf);
        if (replace)
        {
            Assert.Equal(manager.TempStats, game.Record.PetSlot(2).Stats);
            Assert.Equal(0, game.Record.pet_2_sprite);
        }
        else
        {
            Assert.Equal(0.3, game.Record.pet_2_damage);
            Assert.Equal(3, game.Record.pet_2_sprite);
        }
        // Slot 1 must come through both choices unchanged.
        Assert.Equal(0.2, game.Record.pet_1_damage);
        Assert.True(game.Game.Control.enable_control);
    }

    [Fact]
    public void A_pet_button_opens_its_slot_in_the_info_window_whose_button_hides_the_pet_and_closes()
    {
        // Tier 3 counts from common as 0, hence "Epic", and a damage of 0.5 reads as "50%". Slot 1
        // is left without either, so showing the wrong slot would fail.
        using var game = new PetGame(new serializable_data
        {
            total_pet_summons = 2,
            pet_1_summoned = true,
            pet_2_summoned = true,
            pet_2_damage = 0.5,
            pet_2_tier = 3,
        });
        game.Host.Press("pet_frame2");
        Assert.True(game.Scene.Require(Info).ActiveSelf);
        Assert.Equal("Epic", game.Host.LabelText(Info + "/summon_window/Scroll View/items/tier_quality"));
        Assert.StartsWith("50%", game.Host.LabelText(Info + "/summon_window/Scroll View/items/values"));

        // One press does three things: it hides the pet, closes the window and gives control back.
        game.Host.Press(Info + "/switch_button");
        Assert.False(game.Scene.Require(Info).ActiveSelf);
        Assert.False(game.Pet(2).ActiveSelf);
        Assert.True(game.Pet(1).ActiveSelf);
        Assert.True(game.Game.Control.enable_control);
    }

    /// <summary>
    /// Replacing slot 2 puts a new pet in the hidden slot itself. Replacing slot 1 refreshes the
    /// pets while their neighbour is hidden. Neither may bring slot 2 back into view.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_hidden_pet_stays_hidden_when_either_slot_takes_a_new_pet(int replaced)
    {
        using var game = new PetGame(new serializable_data { total_pet_summons = 2, pet_1_summoned = true, pet_2_summoned = true });
        // Hidden through the window, as a player does it, rather than by calling switch_pet.
        game.Host.Press("pet_frame2");
        game.Host.Press(Info + "/switch_button");
        Assert.False(game.Pet(2).ActiveSelf);

        game.Summon(0);
        game.Host.Press(Compare + "/close_button");
        // The column number equals the slot number, so the test's parameter picks the button
        // directly.
        game.Host.Press(Comparator + $"/Scroll View/items_p{replaced}/replace_button");

        Assert.True(game.Pet(1).ActiveSelf);
        Assert.False(game.Pet(2).ActiveSelf);
        // Half opacity is the mark of a hidden pet, so the button must agree with the pet itself.
        Assert.Equal(0.5f, game.Scene.Require("pet_frame2/pet_icon").RequireComponent<Image>().Color.A);
        // The button still shows the slot hidden, and pressing hide/show brings the pet back.
        game.Host.Press("pet_frame2");
        game.Host.Press(Info + "/switch_button");
        Assert.True(game.Pet(2).ActiveSelf);
        Assert.Equal(1f, game.Scene.Require("pet_frame2/pet_icon").RequireComponent<Image>().Color.A);
    }
}
