namespace GloopRumble.Ui;

/// <summary>The languages of the zone names and the stat panel.</summary>
public enum game_language
{
    english = 0,
    spanish = 1,
}
