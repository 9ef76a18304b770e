/*
 * Starts the built program under the dotnet host with the given arguments and extra environment
 * variables, waits for it to end, and returns its exit code with everything it printed.
 */
using System.Diagnostics;

namespace GloopRumble.Tests.Desktop;

/// <summary>Runs the built desktop program, which the test project copies next to itself, and collects what it says.</summary>
internal static class DesktopProcess
{
    public static readonly string Program = Path.Combine(AppContext.BaseDirectory, "GloopRumble.Desktop.dll");

    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null,
        int timeoutSeconds = 120)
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
        using var process = Process.Start(start)!;
        // Both reads start before the wait. If a pipe were left unread, the program could block
        // once it filled up, and the wait would run into its timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            // Takes child processes down too, so that none outlive the failed test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop program did not finish within {timeoutSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
