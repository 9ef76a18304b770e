namespace GloopRumble.Pets;

/// <summary>A pet's quality, from the most common to the rarest; the record stores it as this number.</summary>
public enum pet_tier
{
    common = 0,
    rare = 1,
    magic = 2,
    epic = 3,
    legendary = 4,
}
