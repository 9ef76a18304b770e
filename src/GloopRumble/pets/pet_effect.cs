namespace GloopRumble.Pets;

/// <summary>A pet's special effect. It is rolled and kept with the pet; nothing in the game acts on it yet.</summary>
public enum pet_effect
{
    none = 0,
    heal = 1,
    double_attack = 2,
    evasion = 3,
    defense = 4,
    boss_damage = 5,
}
