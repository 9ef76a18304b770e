using System.Diagnostics;

namespace GloopRumble.Tests.Desktop;

/// <summary>Runs the built desktop program, which the test project copies next to itself, and collects what it says.</summary>
internal static class DesktopProcess
{
    public static readonly string Program = Path.Combine(AppContext.BaseDirectory, "GloopRumble.Desktop.dll");

    public const int SIGHUP = 1, SIGINT = 2, SIGTERM = 15;

    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null,
        int timeoutSeconds = 120)
    {
        using var running = Start(arguments, environment);
        return running.Wait(TimeSpan.FromSeconds(timeoutSeconds))
            ?? throw new TimeoutException($"The desktop program did not finish within {timeoutSeconds} s");
    }

    /// <summary>Starts the program and leaves it running; disposing it kills a program still running.</summary>
    public static Running Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Program);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        return new Running(Process.Start(start)!);
    }

    public sealed class Running : IDisposable
    {
        private readonly Process _process;
        private readonly Task<string> _output;
        private readonly Task<string> _error;

        public Running(Process process)
        {
            _process = process;
            _output = process.StandardOutput.ReadToEndAsync();
            _error = process.StandardError.ReadToEndAsync();
        }

        /// <summary>Sends the program a signal, as a terminal or the system would.</summary>
        public void Signal(int number)
        {
            using var kill = Process.Start("kill", [$"-{number}", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
            Assert.Equal(0, kill.ExitCode);
        }

        /// <summary>What the program said once it ended, or null if it is still running after <paramref name="timeout"/>.</summary>
        public Result? Wait(TimeSpan timeout)
        {
            if (!_process.WaitForExit(timeout))
            {
                return null;
            }
            return new Result(_process.ExitCode, _output.Result, _error.Result);
        }

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit();
            }
            _process.Dispose();
        }
    }

    /// <summary>Waits (at most <paramref name="timeout"/>) until the file holds <paramref name="text"/>.</summary>
    public static bool WaitForText(string file, string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (File.Exists(file) && ReadShared(file).Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>A file the program still has open for writing.</summary>
    public static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
