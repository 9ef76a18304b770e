using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform.Saves;
using GloopRumble.SceneTree;
using GloopRumble.Simulation;
using GloopRumble.World;

namespace GloopRumble.Tests.Playthrough;

/// <summary>
/// Someone playing the real game on a data folder of their own: they open it, quit it and open it
/// again, and touch it only as a player can: presses on what they see, holding the screen or a button.
/// </summary>
internal sealed class Player : IDisposable
{
    /// <summary>Open sky in the middle of the world, clear of both bands of the interface.</summary>
    private static readonly Vector2 OpenWorld = new(275f, 560f);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("gloop-playthrough-").FullName;
    private HeadlessHost? _host;
    private SimulationPilot? _pilot;

    /// <param name="saved">A game saved before the first opening, or none for a first launch.</param>
    public Player(serializable_data? saved = null)
    {
        if (saved is not null)
        {
            TestGame.WriteSave(_dataFolder, saved);
        }
        Open();
    }

    public HeadlessHost Host => _host ?? throw new InvalidOperationException("The game is not open");

    public Scene Scene => Host.Scene;

    public serializable_data Record => Host.Record();

    public world_script World => Host.World();

    public character_control Control => Host.Control();

    public SceneObject Gloop => Host.Character();

    public (int Stage, int Substage) Position => (Record.current_stage, Record.current_substage);

    public int Deaths => Scene.Require("world_monitor").RequireComponent<DeathCounter>().Deaths;

    public bool TutorialOpen => Scene.Require("tutorial_window").ActiveInHierarchy;

    /// <summary>The record in the save file, as the next opening will find it.</summary>
    public serializable_data? Saved => TestGame.ReadSave(_dataFolder);

    /// <summary>
    /// Opens the game and lets its first frame run the start-up. With auto-play it is the headless
    /// simulation's run: auto-play on from the start, and the simulation's pilot closing what opens.
    /// </summary>
    public void Open(bool autoPlay = false)
    {
        _host = TestGame.Start(_dataFolder, options: new GameOptions { Autoplay = autoPlay }, failOnErrors: true, frames: 0);
        _pilot = autoPlay ? new SimulationPilot() : null;
        Play(1);
    }

    /// <summary>Closes the game as a window closes: the game is sent to the background, then it is gone.</summary>
    public void Quit()
    {
        Host.SceneHost.Pause(true);
        _host = null;
    }

    public void Press(string path) => Host.Press(path);

    public void HoldScreen() => Host.HoldPointer(OpenWorld);

    /// <summary>Puts a finger on a button of the interface and keeps it there.</summary>
    public void Hold(string path)
    {
        var button = Scene.Require(path);
        if (PointerDispatch.WhyNotPressable(Scene, button) is { } reason)
        {
            throw new InvalidOperationException($"Cannot hold \"{path}\": {reason}");
        }
        Host.HoldPointer(PointerDispatch.CentreOf(Scene, button)!.Value);
    }

    /// <summary>Lifts the finger; the game sees it up in the next frame, which this runs.</summary>
    public void LetGo()
    {
        Host.ReleasePointer();
        Play(1);
    }

    /// <summary>Plays on until the condition holds, checked before every frame, for at most the given game time.</summary>
    public void PlayUntil(Func<bool> condition, float seconds, string what)
    {
        for (var frame = 0; frame < seconds * HeadlessHost.FramesPerSecond; frame++)
        {
            if (condition())
            {
                return;
            }
            Play(1);
        }
        if (!condition())
        {
            throw new TimeoutException($"Played {seconds} s waiting for {what}, but it did not happen: the run stands at " +
                $"{Position.Stage}-{Position.Substage} after {Deaths} death(s). Last lines of the log:{Environment.NewLine}{Host.Log.Recent(20)}");
        }
    }

    public void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _pilot?.BeforeFrame(Scene);
            Host.RunFrames(1);
        }
    }

    /// <summary>The scenery tile the gloop stands on.</summary>
    public SceneObject TileUnderGloop()
    {
        foreach (var name in new[] { "background_1", "background_2" })
        {
            var tile = Scene.Require(name);
            var left = tile.Position.X - WorldLayout.TileLeft;
            if (Gloop.Position.X >= left && Gloop.Position.X < left + WorldLayout.TileWidth)
            {
                return tile;
            }
        }
        throw new InvalidOperationException($"The gloop, at x {Gloop.Position.X}, stands on neither tile");
    }

    /// <summary>The ordinary enemies standing on a tile now.</summary>
    public List<enemy> EnemiesOn(SceneObject tile) =>
        [.. tile.Children.Where(group => group.ActiveSelf && group.ChildCount > 1)
            .Select(group => group.GetChild(1).GetComponent<enemy>())
            .OfType<enemy>()
            .Where(enemy => !enemy.is_boss)];

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // Left behind in the system's temporary area.
        }
    }
}
