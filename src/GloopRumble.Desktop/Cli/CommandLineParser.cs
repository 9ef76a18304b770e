using System.CommandLine;
using System.CommandLine.Parsing;

namespace GloopRumble.Desktop.Cli;

/// <summary>
/// Reads the command line by the rules of <see cref="OptionTable"/>. A bad option or value is one line
/// naming the fault and pointing at --help, and the program exits with <see cref="UsageExitCode"/>;
/// --help and --version print and exit at once.
/// </summary>
internal static class CommandLineParser
{
    public const int UsageExitCode = 2;

    /// <summary>Words are what they say: a word beginning with @ is a name, not a file of more options.</summary>
    private static readonly ParserConfiguration Words = new() { ResponseFileTokenReplacer = null };

    /// <summary>The options to run with, or the exit code when the command line has already been answered.</summary>
    public static (LaunchOptions? Options, int ExitCode) Parse(string[] args, TextWriter output, TextWriter error)
    {
        var root = new RootCommand("Gloop Rumble: an idle action game in a portrait window.");
        foreach (var line in OptionTable.Lines)
        {
            root.Options.Add(line.Option);
        }
        var parsed = root.Parse(args, Words);
        var (options, fault) = Read(args, parsed);
        if (fault is not null)
        {
            error.WriteLine($"error: {fault} (see --help)");
            return (null, UsageExitCode);
        }
        if (parsed.Action is not null)
        {
            // --help or --version: answered here, nothing to run.
            return (null, parsed.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }
        return (options, 0);
    }

    /// <summary>
    /// The options given, or the first fault: an option name where a value belongs, the parser's own
    /// faults, a broken rule of the table, then values that disagree.
    /// </summary>
    private static (LaunchOptions Options, string? Fault) Read(string[] args, ParseResult parsed)
    {
        if ((OptionNameAsValue(args) ?? parsed.Errors.Select(static e => OneLine(e.Message)).FirstOrDefault()) is { } fault)
        {
            return (new LaunchOptions(), fault);
        }
        var given = OptionTable.Lines.Where(line => parsed.GetResult(line.Option) is { Implicit: false }).ToList();
        var names = given.Select(static line => line.Name).ToHashSet(StringComparer.Ordinal);
        var options = OptionTable.Lines.Aggregate(new LaunchOptions(), (read, line) => line.Apply(parsed, read));
        return (options, given.Select(line => line.Fault(names) ?? line.Check?.Invoke(options)).FirstOrDefault(static f => f is not null));
    }

    /// <summary>
    /// A value that begins with -- is taken for a forgotten value followed by the next option
    /// (<c>--data-dir --autoplay</c>), never for a name: such a value is written joined to its option,
    /// <c>--data-dir=--odd</c>.
    /// </summary>
    private static string? OptionNameAsValue(string[] args)
    {
        var takesValue = OptionTable.Lines.Where(static line => line.TakesValue).Select(static line => line.Name).ToHashSet(StringComparer.Ordinal);
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--")
            {
                return null;
            }
            if (takesValue.Contains(args[i]))
            {
                i++;
                if (args[i].StartsWith("--", StringComparison.Ordinal))
                {
                    return $"{args[i - 1]} needs a value, not the option name {args[i]}; a value that begins with -- is written {args[i - 1]}={args[i]}";
                }
            }
        }
        return null;
    }

    // Some of the parser's own messages list the allowed values on lines of their own.
    private static string OneLine(string message) =>
        string.Join(' ', message.Split(['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
