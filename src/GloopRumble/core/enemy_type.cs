namespace GloopRumble.Core;

/// <summary>
/// The kinds of enemy. The five ordinary kinds each have a monster level and earn experience; a
/// <see cref="special"/> enemy is the treasure enemy that pays a hundredfold gold.
/// </summary>
public enum enemy_type
{
    special = 0,
    plant = 1,
    fairy = 2,
    animal = 3,
    golem = 4,
    spirit = 5,
    boss = 6,
}
