using GloopRumble.Core;
using GloopRumble.Pets;
using GloopRumble.Simulation;

namespace GloopRumble.Tests.Simulation;

public sealed class PlayerRulesTests
{
    private static PetStats Pet(double damage, double attacksPerSecond, double characterDamage = 0, double characterHp = 0) =>
        new(damage, 0, attacksPerSecond, 0, 0, 0, 0, characterDamage, characterHp, 0, 0, 0);

    [Theory]
    // Two empty slots: the first takes any pet worth something.
    [InlineData(0, 0, 0.1, 1)]
    // The weaker pet (0.2 × 2 = 0.4 against 0.5 of the gloop's damage) gives way to a better one...
    [InlineData(0.5, 0.2, 0.45, 2)]
    // ...and stays when the new one is worth less than it.
    [InlineData(0.5, 0.2, 0.15, null)]
    public void A_new_pet_replaces_the_weaker_slot_only_when_it_is_worth_more(double firstCharacterDamage, double secondDamage, double newDamage, int? replaced)
    {
        var data = new serializable_data();
        new PetSlot(data, 1).Stats = Pet(0, 0, characterDamage: firstCharacterDamage);
        new PetSlot(data, 2).Stats = Pet(secondDamage, 2);

        Assert.Equal(replaced, PlayerRules.SlotToReplace(data, Pet(newDamage, 2)));
    }

    [Fact]
    public void A_pet_is_worth_its_hits_and_what_it_adds_to_the_gloop()
    {
        Assert.Equal((0.25 * 4) + 0.3 + 0.2, PlayerRules.PetWorth(Pet(0.25, 4, characterDamage: 0.3, characterHp: 0.2)), 12);
    }
}
