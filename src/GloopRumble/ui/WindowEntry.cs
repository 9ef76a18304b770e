using GloopRumble.Art;
using GloopRumble.Engine;

namespace GloopRumble.Ui;

/// <summary>
/// One line of the window table (<see cref="window_manager.Windows"/>): a window, what builds it, and
/// what opening and closing it does besides showing and hiding it.
/// </summary>
/// <param name="Name">The window's object, a child of <see cref="Under"/>; also its name on the command line.</param>
/// <param name="Close">The window's close operation, the one its close button runs (and Escape).</param>
public sealed record WindowEntry(string Name, Action<window_manager> Close)
{
    /// <summary>Builds the window, closed, under <see cref="Under"/>, as the scene is built.</summary>
    public required Action<Scene, GameArt, window_manager> Build { get; init; }

    /// <summary>The scene's root object the window sits under.</summary>
    public string Under { get; init; } = window_manager.ObjectName;

    /// <summary>
    /// Opening it pauses play (the gloop takes no input and stays frozen even when it lands); play
    /// resumes when the last open window that paused it closes.
    /// </summary>
    public bool PausesPlay { get; init; } = true;

    /// <summary>Opening it hides the menu buttons; they come back when the last open window that hid them closes.</summary>
    public bool HidesMenuButtons { get; init; }

    /// <summary>Paths below the window of the scrolling contents that return to their top when it closes.</summary>
    public IReadOnlyList<string> ResetContents { get; init; } = [];

    /// <summary>Escape closes it, through <see cref="Close"/>, when it is the window in front.</summary>
    public bool EscapeCloses { get; init; } = true;

    /// <summary>
    /// It comes up without the player asking (a new game's tutorial, a boss's message): a simulated run
    /// closes it by its close button, as a player would.
    /// </summary>
    public bool OpensByItself { get; init; }

    /// <summary>What its opener does once it is shown: fill its labels, turn to its first page.</summary>
    public Action<window_manager>? Fill { get; init; }

    /// <summary>
    /// For a window that shows a state its opener brings (a summoned pet, an exported save), what
    /// opening it on its own for a look (--open) needs first: it sets that state up as the game would,
    /// or answers in one line why this game cannot show it. Null for a window that needs nothing.
    /// </summary>
    public Func<window_manager, string?>? SetUpForALook { get; init; }

    /// <summary>The window's path over the whole scene.</summary>
    public string Path => Under + "/" + Name;
}
