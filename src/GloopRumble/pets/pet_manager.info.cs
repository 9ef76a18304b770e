using System.Globalization;
using GloopRumble.Core;

namespace GloopRumble.Pets;

// The descriptions the pet windows show: the pending pet's as its summon rolled it, and a slotted pet's.
public sealed partial class pet_manager
{
    // A slotted pet shows every number it has, in attribute order.
    private static readonly int[] EveryAttribute = [.. Enumerable.Range(1, 11)];

    /// <summary>
    /// The labels and values of the pet in slot <paramref name="pet_number"/>, a row for each of its
    /// numbers that is not 0 (the damage always); also kept in <see cref="label_pet_info"/> and
    /// <see cref="values_pet_info"/>. Any other number describes a pet whose every value is 0. For a
    /// slot, the pet's body is set to show its picture.
    /// </summary>
    public string[] get_pet_info(int pet_number)
    {
        var stats = default(PetStats);
        var zone = 0;
        if (pet_number is 1 or 2)
        {
            var slot = Record.PetSlot(pet_number);
            Body(pet_number).RequireComponent<Engine.SpriteRenderer>().Sprite = PetPictures.At(pet_sprites, slot.Sprite, "picture", Log);
            stats = slot.Stats;
            zone = slot.ZoneSummoned;
        }
        (label_pet_info, values_pet_info) = PetDescription.Describe(stats, EveryAttribute.Where(n => PetDescription.ValueOf(stats, n) != 0), zone);
        return [label_pet_info, values_pet_info];
    }

    /// <summary><paramref name="s"/> with its first letter in upper case; nothing for nothing.</summary>
    public string capitalize(string? s) =>
        string.IsNullOrEmpty(s) ? "" : char.ToUpper(s[0], CultureInfo.CurrentCulture) + s[1..];

    /// <summary>
    /// The pending pet as its summon shows it: damage, attacks per second and critical chance, then its
    /// other attributes in order. The critical chance shows the chance the pet really hits with.
    /// </summary>
    private (string Labels, string Values) DescribePending(int zone) =>
        PetDescription.Describe(TempStats,
            [PetDescription.AttacksPerSecond, PetDescription.CriticalChance,
                .. _attributes.Where(static n => n is not (PetDescription.AttacksPerSecond or PetDescription.CriticalChance))],
            zone);
}
