using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace GloopRumble.Tests.Source;

/// <summary>The game's own source files (src/GloopRumble), parsed once, for the tests that read the code itself.</summary>
internal static class GameSource
{
    private static readonly Lazy<IReadOnlyList<SyntaxTree>> ParsedTrees = new(Parse);

    /// <summary>The checkout's root: the folder above the tests that holds the solution.</summary>
    public static string Root { get; } = FindRoot();

    public static string GameFolder { get; } = Path.Combine(Root, "src", "GloopRumble");

    /// <summary>Every C# file of the game, parsed as the build parses it.</summary>
    public static IReadOnlyList<SyntaxTree> Trees => ParsedTrees.Value;

    /// <summary>The path of a file below the game's folder, with forward slashes: "core/gold.cs".</summary>
    public static string RelativePath(SyntaxTree tree) =>
        Path.GetRelativePath(GameFolder, tree.FilePath).Replace('\\', '/');

    private static List<SyntaxTree> Parse()
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        return
        [
            .. Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
                .Where(path => !Path.GetRelativePath(GameFolder, path).Split(Path.DirectorySeparatorChar)[0].StartsWith("obj", StringComparison.Ordinal)
                    && !Path.GetRelativePath(GameFolder, path).Split(Path.DirectorySeparatorChar)[0].StartsWith("bin", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path)),
        ];
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "GloopRumble.sln")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException($"No GloopRumble.sln above {AppContext.BaseDirectory}");
    }
}
