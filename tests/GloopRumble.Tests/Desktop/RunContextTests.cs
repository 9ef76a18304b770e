/*
 * Checks how RunContext.From merges launch options with the settings, and that the result reaches
 * the game and its services.
 */
using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Desktop;

public sealed class RunContextTests
{
    /// <summary>
    /// A null stands for a value not given: both null yields english, and with both given the
    /// option wins.
    /// </summary>
    [Theory]
    [InlineData(null, null, "english")]
    [InlineData(null, "spanish", "spanish")]
    [InlineData("english", "spanish", "english")]
    [InlineData("spanish", null, "spanish")]
    public void The_command_line_overrides_the_settings_which_override_the_default(string? option, string? setting, string language)
    {
        var run = RunContext.From(new LaunchOptions { Language = option }, new DesktopSettings { Language = setting }, "/data", Log.Silent);

        Assert.Equal(language, run.Game.Language);
    }

    [Fact]
    public void The_seed_and_autoplay_come_from_the_command_line()
    {
        var run = RunContext.From(new LaunchOptions { Seed = 42, Autoplay = true }, DesktopSettings.Defaults, "/data", Log.Silent);

        Assert.Equal(42, run.Seed);
        Assert.True(run.Game.Autoplay);
        // The seed must also arrive in the random source that the scenes draw from.
        Assert.Equal(42, run.CreateServices(new AudioOutput()).Random.Seed);
    }
}
