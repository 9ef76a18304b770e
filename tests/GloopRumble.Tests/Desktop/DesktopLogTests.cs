/*
 * Checks that DesktopLog keeps working when one of its two destinations fails: the file stream or
 * the console writer. Both are replaced by small fakes that throw IOException, the stream on
 * demand and the writer at each WriteLine, and the tests read back what reached the other side.
 */
using GloopRumble.Desktop.Hosting;

namespace GloopRumble.Tests.Desktop;

public sealed class DesktopLogTests
{
    [Fact]
    public void Lines_a_full_disk_refuses_are_counted_and_reported_once_it_has_room_again()
    {
        var disk = new FillableStream();
        using var console = new StringWriter();
        using var log = new DesktopLog("/data/gloop.log", disk, console);

        log.Log.Info("before");
        // Flipping this between calls works only because each line reaches the stream before its
        // log call returns; a line held in a buffer would miss the full spell.
        disk.Full = true;
        log.Log.Error("lost one");
        log.Log.Warning("lost two");
        disk.Full = false;
        log.Log.Info("after");

        // The first 13 characters of each line come before the level and are cut off, so only
        // level and message are compared. The warning about the 2 lost lines must stand before the
        // line that found room again.
        var file = disk.Text().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static line => line[13..]).ToArray();
        Assert.Equal(
            [
                "info before",
                "warning 2 log line(s) before this one could not be written to /data/gloop.log (No space left on device); standard error had the warnings and errors among them",
                "info after",
            ],
            file);
        Assert.Contains("error lost one", console.ToString(), StringComparison.Ordinal);
        Assert.Contains("warning lost two", console.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("info", console.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_console_that_went_away_still_leaves_the_file_its_lines()
    {
        var disk = new FillableStream();
        using var log = new DesktopLog("/data/gloop.log", disk, new ClosedWriter());

        log.Log.Info("still logged");

        Assert.EndsWith("info still logged\n", disk.Text(), StringComparison.Ordinal);
    }

    /// <summary>A file on a disk that can be filled up and emptied again.</summary>
    private sealed class FillableStream : MemoryStream
    {
        public bool Full { get; set; }

        public string Text() => System.Text.Encoding.UTF8.GetString(ToArray());

        /// <summary>
        /// Only the span overload refuses, so the log has to write through it for Full to have an
        /// effect.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Full)
            {
                throw new IOException("No space left on device");
            }
            base.Write(buffer);
        }
    }

    private sealed class ClosedWriter : StringWriter
    {
        public override void WriteLine(string? value) => throw new IOException("Broken pipe");
    }
}
