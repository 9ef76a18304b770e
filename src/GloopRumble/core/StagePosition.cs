namespace GloopRumble.Core;

/// <summary>
/// A place in a run: the stage, counted over the whole run from 1, and the substage inside it, from 1
/// to <see cref="SubstagesPerStage"/>, the last of which holds the stage boss.
/// </summary>
public readonly record struct StagePosition(int Stage, int Substage)
{
    public const int SubstagesPerStage = 10;

    /// <summary>The last stage a whole number can hold; only an edited save comes near it.</summary>
    public const int LastStage = int.MaxValue;

    /// <summary>Where a run begins, and where walking back out of it leaves the character.</summary>
    public static StagePosition First => new(1, 1);

    /// <summary>
    /// One substage on: past the boss substage, the first substage of the next stage; the last stage's
    /// boss substage is as far as a run goes.
    /// </summary>
    public StagePosition Next => Substage < SubstagesPerStage
        ? this with { Substage = Substage + 1 }
        : Stage == LastStage ? this : new(Stage + 1, 1);

    /// <summary>
    /// One substage back: before the first substage, the boss substage of the stage before. Before the
    /// very first substage there is nothing, and the run stays there.
    /// </summary>
    public StagePosition Previous
    {
        get
        {
            var back = Substage - 1 == 0 ? new StagePosition(Stage - 1, SubstagesPerStage) : this with { Substage = Substage - 1 };
            return back.Stage == 0 ? First : back;
        }
    }

    /// <summary>The substages walked from the start of the run to this one, this one included.</summary>
    public double SubstagesFromStart => (double)Substage + ((double)SubstagesPerStage * Stage) - SubstagesPerStage;

    /// <summary>The nearest place inside the world: stage 1 at least, the substage within its stage.</summary>
    public StagePosition Clamped => new(Math.Max(1, Stage), Math.Clamp(Substage, 1, SubstagesPerStage));
}
