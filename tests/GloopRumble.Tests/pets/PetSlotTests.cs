/*
 * Starts the game from a record with 0, 1 or 5 summons counted and checks that each slot's pet and
 * its button are shown or hidden together.
 */
using GloopRumble.Core;

namespace GloopRumble.Tests.Pets;

public sealed class PetSlotTests
{
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(5, true, true)]
    public void Start_up_shows_the_pets_and_buttons_of_the_summons_counted(double summons, bool first, bool second)
    {
        // The summoned flags follow from the count, so 5 summons fill both slots and 1 fills only
        // the first.
        using var game = new PetGame(new serializable_data
        {
            total_pet_summons = summons,
            pet_1_summoned = summons >= 1,
            pet_2_summoned = summons >= 2,
            pet_1_tier = 2,
            pet_2_tier = 4,
        });
        Assert.Equal(first, game.Pet(1).ActiveSelf);
        Assert.Equal(first, game.Button(1).ActiveSelf);
        Assert.Equal(second, game.Pet(2).ActiveSelf);
        Assert.Equal(second, game.Button(2).ActiveSelf);
    }
}
