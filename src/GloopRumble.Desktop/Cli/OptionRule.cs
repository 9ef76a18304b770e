using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace GloopRumble.Desktop.Cli;

/// <summary>
/// One line of the option table: an option as the parser knows it (its name, value and help), where its
/// value goes in <see cref="LaunchOptions"/>, and what it must or must not be combined with. The
/// factories read and check the value, so a bad one is one message naming the option and the value.
/// </summary>
internal abstract record OptionRule
{
    /// <summary>The option needs one of these beside it.</summary>
    public string[] GoesWith { get; init; } = [];

    /// <summary>The option cannot stand beside any of these.</summary>
    public string[] NotWith { get; init; } = [];

    /// <summary>When set, the option stands beside these alone and nothing else.</summary>
    public string[]? OnlyWith { get; init; }

    /// <summary>Why the rule above holds, said after it.</summary>
    public string? Because { get; init; }

    /// <summary>A check of the options as read, for a rule between values; null when they agree.</summary>
    public Func<LaunchOptions, string?>? Check { get; init; }

    public abstract Option Option { get; }

    public string Name => Option.Name;

    /// <summary>Whether the option takes a value, so the word after it is that value.</summary>
    public bool TakesValue => Option.Arity.MaximumNumberOfValues > 0 && Option.ValueType != typeof(bool);

    /// <summary>The options with this option's value set, when the command line gave it.</summary>
    public abstract LaunchOptions Apply(ParseResult parsed, LaunchOptions options);

    /// <summary>What is wrong with how the option is combined with the others given; null when nothing.</summary>
    public string? Fault(IReadOnlySet<string> given)
    {
        if (OnlyWith is { } only && given.FirstOrDefault(other => other != Name && !only.Contains(other)) is { } extra)
        {
            return Said($"{Name} goes with {Either(only, "and")} and nothing else, not {extra}");
        }
        if (NotWith.FirstOrDefault(given.Contains) is { } clash)
        {
            return Said($"{Name} cannot be combined with {clash}");
        }
        if (GoesWith.Length > 0 && !GoesWith.Any(given.Contains))
        {
            return Said($"{Name} goes with {Either(GoesWith, "or")}");
        }
        return null;
    }

    public static OptionRule Flag(string name, string description, Func<LaunchOptions, LaunchOptions> set) =>
        new Line<bool>(new Option<bool>(name) { Description = description }, (options, _) => set(options));

    /// <summary>A file's name (FILE in the help), which must not be empty.</summary>
    public static OptionRule FilePath(string name, string description, Func<LaunchOptions, string, LaunchOptions> set) =>
        Path(name, "FILE", "file", description, set);

    /// <summary>A folder's name (DIR in the help), which must not be empty.</summary>
    public static OptionRule FolderPath(string name, string description, Func<LaunchOptions, string, LaunchOptions> set) =>
        Path(name, "DIR", "folder", description, set);

    private static OptionRule Path(string name, string helpName, string what, string description, Func<LaunchOptions, string, LaunchOptions> set)
    {
        var option = new Option<string>(name) { HelpName = helpName, Description = description };
        option.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
            {
                result.AddError($"{name} needs a {what}, not an empty name");
            }
        });
        return new Line<string>(option, set);
    }

    public static OptionRule Choice(string name, string description, IEnumerable<string> allowed, Func<LaunchOptions, string, LaunchOptions> set,
        string? helpName = null)
    {
        var option = new Option<string>(name) { HelpName = helpName, Description = description };
        option.AcceptOnlyFromAmong([.. allowed]);
        return new Line<string>(option, set);
    }

    /// <summary>One number in the invariant culture; one that is not <paramref name="allowed"/> is <paramref name="fault"/>.</summary>
    public static OptionRule Number<T>(string name, string helpName, string description, Func<T, bool> allowed, string fault,
        Func<LaunchOptions, T, LaunchOptions> set)
        where T : struct, INumber<T>
    {
        var option = new Option<T>(name)
        {
            HelpName = helpName,
            Description = description,
            // The parser's own conversion would throw out of the validators instead of naming the value.
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
                if (T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && allowed(value))
                {
                    return value;
                }
                result.AddError($"{fault}, not '{text}'");
                return default;
            },
        };
        return new Line<T>(option, set);
    }

    /// <summary>A value read by <paramref name="read"/>, which says what is wrong with a bad one.</summary>
    public static OptionRule Value<T>(string name, string helpName, string description, Func<string, (T Value, string? Fault)> read,
        Func<LaunchOptions, T, LaunchOptions> set)
    {
        var option = new Option<T>(name)
        {
            HelpName = helpName,
            Description = description,
            CustomParser = result =>
            {
                var (value, fault) = read(result.Tokens.Count == 1 ? result.Tokens[0].Value : "");
                if (fault is not null)
                {
                    result.AddError(fault);
                }
                return value;
            },
        };
        return new Line<T>(option, set);
    }

    private string Said(string rule) => Because is null ? rule : $"{rule}: {Because}";

    private static string Either(string[] names, string joint) =>
        names.Length == 1 ? names[0] : $"{string.Join(", ", names[..^1])} {joint} {names[^1]}";

    private sealed record Line<T>(Option<T> Typed, Func<LaunchOptions, T, LaunchOptions> Set) : OptionRule
    {
        public override Option Option => Typed;

        public override LaunchOptions Apply(ParseResult parsed, LaunchOptions options) =>
            parsed.GetResult(Typed) is { Implicit: false } ? Set(options, parsed.GetValue(Typed)!) : options;
    }
}
