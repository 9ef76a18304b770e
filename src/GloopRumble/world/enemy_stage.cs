namespace GloopRumble.World;

/// <summary>Whether an enemy is placed for the substage the character is in or for the one after it.</summary>
public enum enemy_stage
{
    current_stage = 0,
    next_stage = 1,
}
