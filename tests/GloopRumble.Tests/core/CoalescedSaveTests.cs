using GloopRumble.Platform;
using GloopRumble.Platform.Saves;
using GloopRumble.Tests.Combat;
using GloopRumble.Tests.Core;

namespace GloopRumble.Tests.Core;

public sealed class CoalescedSaveTests
{
    [Fact]
    public void Kills_within_a_wall_second_of_a_write_are_written_by_the_first_frame_after_it_or_by_any_other_save()
    {
        var wall = new HandClock();
        using var game = new CombatGame(services: GameServices.Offline() with { CoalescedSaves = new SaveCoalescing(TimeSpan.FromSeconds(1), wall) });
        var store = game.Host.SaveStore();
        double killsOnDisk() => new SaveFileStore(game.Host.App.DataFolder).Load()!.monster_killed;
        void kill()
        {
            game.Host.Record().monster_killed++;
            game.Host.World().save_last_date();
        }

        kill();
        Assert.Equal(1, killsOnDisk());
        wall.Pass(TimeSpan.FromSeconds(0.4));
        kill();
        kill();
        game.Host.RunFrames(60);
        // Written within the second: the last two wait, and what is on disk is still a whole save.
        Assert.Equal(1, killsOnDisk());

        // The frames just after the second write them.
        wall.Pass(TimeSpan.FromSeconds(0.6));
        game.Host.RunFrames(32);
        Assert.Equal(3, killsOnDisk());

        kill();
        Assert.Equal(3, killsOnDisk());
        store.save_game();
        Assert.Equal(4, killsOnDisk());
    }

    /// <summary>A wall clock moved by hand.</summary>
    private sealed class HandClock : TimeProvider
    {
        private long _ticks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks;

        public void Pass(TimeSpan time) => _ticks += time.Ticks;
    }
}
