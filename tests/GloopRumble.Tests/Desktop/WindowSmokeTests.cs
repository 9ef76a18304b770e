/*
 * Drives the desktop program through DesktopProcess and judges it from outside: by its exit code,
 * error text, log, save file and screenshot. Each test first obtains a virtual display, hands its
 * name over in DISPLAY, and keeps what the program writes under the test's own temporary folder.
 * One test lets the program end after a set number of frames and reads the picture back through
 * the pixel helpers at the end of the class. The other waits for the log to report a frame,
 * signals the process and checks what it left behind.
 */
namespace GloopRumble.Tests.Desktop;

/// <summary>
/// The real program in a real window, on a virtual X display with software GL: it must draw the
/// scene and write a 550 × 1070 screenshot. Skipped where no virtual display can be had.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each one a folder of its own,
    /// made in the constructor and deleted in Dispose.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gloop-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Screenshot_shows_the_scene_at_the_virtual_size()
    {
        using var display = VirtualDisplay.TryStart(out var whyNot);
        if (display is null)
        {
            Assert.Skip(whyNot);
        }
        var shot = Path.Combine(_folder, "shot.png");
        var result = DesktopProcess.Run(
            ["--screenshot", shot, "--frames", "30", "--data-dir", Path.Combine(_folder, "data"), "--seed", "7"],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
        // Only this message turns a failed run into a skip; a non-zero exit with other error text
        // fails at the next assertion.
        if (result.ExitCode != 0 && result.Error.Contains("No window could be opened", StringComparison.Ordinal))
        {
            Assert.Skip("The virtual display gave no GL window: " + result.Error);
        }
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Error}");

        var image = PngImage.Read(File.ReadAllBytes(shot));
        Assert.Equal((550, 1070), (image.Width, image.Height));
        Assert.True(DistinctColours(image, 0, image.Height) > 200, "the picture is nearly flat: nothing was drawn");
        // 255 is the largest value a byte holds, so a minimum of 255 proves that each pixel is
        // opaque.
        Assert.Equal(255, MinimumAlpha(image));
        // A new game starts in the first scenery: sky below the top band, earth under the ground's edge.
        var sky = AverageColour(image, 0.27, 0.30);
        // At a height of 1070 this band runs from row 823 up to and including row 876.
        var ground = AverageColour(image, 0.77, 0.82);
        Assert.True(sky.B > sky.R + 20, $"no sky under the top band, but {sky}");
        Assert.True(ground.R > ground.B + 20, $"no ground in the lower middle, but {ground}");
    }

    /// <summary>As a terminal's Ctrl-C or a shutdown ends a desktop program: within a second or two, saving first.</summary>
    [Fact]
    public void A_window_game_ends_on_sigterm_and_saves_first()
    {
        using var display = VirtualDisplay.TryStart(out var whyNot);
        if (display is null)
        {
            Assert.Skip(whyNot);
        }
        var data = Path.Combine(_folder, "data");
        var log = Path.Combine(data, "gloop.log");
        var save = Path.Combine(data, "save_game", "savedata.gloop");
        using var program = DesktopProcess.Start(["--data-dir", data, "--seed", "7"],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
        // The signal must not be sent before the program is drawing, and its log is what tells the
        // test so.
        if (!DesktopProcess.WaitForText(log, "First frame drawn", TimeSpan.FromSeconds(60)))
        {
            var failed = program.Wait(TimeSpan.FromSeconds(5));
            // Comparing with true lets a missing result fall through to the failure below instead
            // of counting as a skip.
            if (failed?.Error.Contains("No window could be opened", StringComparison.Ordinal) == true)
            {
                Assert.Skip("The virtual display gave no GL window: " + failed.Error);
            }
            Assert.Fail($"no frame was drawn: {failed?.Error}");
        }
        // A new game writes its first save at its first kill: none is there yet, the closing one will be.
        Assert.False(File.Exists(save));

        program.Signal(DesktopProcess.SIGTERM);
        var result = program.Wait(TimeSpan.FromSeconds(10));

        Assert.NotNull(result);
        // A process ended by a signal conventionally reports 128 plus its number: SIGTERM is 15,
        // so 143 is expected.
        Assert.Equal(128 + DesktopProcess.SIGTERM, result.ExitCode);
        Assert.True(File.Exists(save), "the game ended without its closing save");
        Assert.Contains("Stopped on SIGTERM", DesktopProcess.ReadShared(log), StringComparison.Ordinal);
    }

    /// <summary>
    /// Averages the full-width rows between two shares of the height, the end row excluded. The
    /// sums are doubles, so bytes cannot overflow them; a band without rows would divide zero by
    /// zero and give NaN.
    /// </summary>
    private static (double R, double G, double B) AverageColour(PngImage image, double fromShare, double toShare)
    {
        double r = 0, g = 0, b = 0;
        var count = 0;
        for (var y = (int)(image.Height * fromShare); y < (int)(image.Height * toShare); y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (pr, pg, pb) = image[x, y];
                (r, g, b, count) = (r + pr, g + pg, b + pb, count + 1);
            }
        }
        return (r / count, g / count, b / count);
    }

    /// <summary>
    /// The set keeps one entry for each red, green and blue triple; alpha takes no part in the
    /// count.
    /// </summary>
    private static int DistinctColours(PngImage image, int fromRow, int toRow)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = fromRow; y < toRow; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                colours.Add(image[x, y]);
            }
        }
        return colours.Count;
    }

    /// <summary>
    /// Pixels are four bytes with alpha last, so the walk reads indexes 3, 7, 11 and so on.
    /// </summary>
    private static byte MinimumAlpha(PngImage image)
    {
        byte minimum = 255;
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            minimum = Math.Min(minimum, image.Rgba[i]);
        }
        return minimum;
    }
}
