using GloopRumble.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace GloopRumble.Tests.Source;

/// <summary>The game's own source files (src/GloopRumble), parsed once, for the tests that read the code itself.</summary>
internal static class GameSource
{
    private static readonly Lazy<IReadOnlyList<SyntaxTree>> ParsedTrees = new(Parse);
    private static readonly Lazy<(IReadOnlyDictionary<string, SortedSet<string>> All, IReadOnlyDictionary<string, SortedSet<string>> Types)> Uses =
        new(FindFolderUses);

    private static readonly CSharpParseOptions ParseOptions = new(LanguageVersion.Preview);

    // The global usings the SDK gives every project of ours.
    private const string ImplicitUsings =
        "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; "
        + "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;";

    /// <summary>The checkout's root: the folder above the tests that holds the solution.</summary>
    public static string Root { get; } = FindRoot();

    public static string GameFolder { get; } = Path.Combine(Root, "src", "GloopRumble");

    /// <summary>Every C# file of the game, parsed as the build parses it.</summary>
    public static IReadOnlyList<SyntaxTree> Trees => ParsedTrees.Value;

    /// <summary>The path of a file below the game's folder, with forward slashes: "core/gold.cs".</summary>
    public static string RelativePath(SyntaxTree tree) =>
        Path.GetRelativePath(GameFolder, tree.FilePath).Replace('\\', '/');

    /// <summary>The top folder of a game file: "core" for core/gold.cs, "art" for art/pets/PetArt.cs.</summary>
    public static string FolderOf(SyntaxTree tree) => RelativePath(tree).Split('/')[0];

    /// <summary>
    /// For each top folder of the game, the other top folders whose types its code names: a type, a
    /// member or an extension of a type declared there.
    /// </summary>
    public static IReadOnlyDictionary<string, SortedSet<string>> FolderUses => Uses.Value.All;

    /// <summary>The same, leaving out the components: what a folder uses besides calling another folder's component.</summary>
    public static IReadOnlyDictionary<string, SortedSet<string>> FolderTypeUses => Uses.Value.Types;

    private static (IReadOnlyDictionary<string, SortedSet<string>>, IReadOnlyDictionary<string, SortedSet<string>>) FindFolderUses()
    {
        var ownTrees = Trees.ToHashSet();
        var compilation = CSharpCompilation.Create(
            "GloopRumble",
            [.. Trees, CSharpSyntaxTree.ParseText(ImplicitUsings, ParseOptions)],
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
        // Names that do not resolve would hide uses: the game must compile here as it does in the build,
        // with the code the build writes into it.
        CSharpGeneratorDriver.Create([new SaveRecordLayoutGenerator().AsSourceGenerator()], parseOptions: ParseOptions)
            .RunGeneratorsAndUpdateCompilation(compilation, out var built, out _);
        compilation = (CSharpCompilation)built;
        var errors = compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error).Take(3).ToList();
        if (errors.Count > 0)
        {
            throw new InvalidOperationException("The game's source does not compile for the folder analysis: " + string.Join("; ", errors));
        }
        var component = compilation.GetTypeByMetadataName("GloopRumble.Engine.Component");
        var all = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        var types = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var tree in Trees)
        {
            var from = FolderOf(tree);
            var used = all.TryGetValue(from, out var set) ? set : all[from] = new SortedSet<string>(StringComparer.Ordinal);
            var usedTypes = types.TryGetValue(from, out set) ? set : types[from] = new SortedSet<string>(StringComparer.Ordinal);
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var info = model.GetSymbolInfo(name);
                if ((info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is not { } symbol
                    || Outermost(symbol) is not { } type
                    || type.DeclaringSyntaxReferences.FirstOrDefault()?.SyntaxTree is not { } declared
                    || !ownTrees.Contains(declared))
                {
                    continue;
                }
                if (FolderOf(declared) is var to && to != from)
                {
                    used.Add(to);
                    if (!DerivesFrom(type, component))
                    {
                        usedTypes.Add(to);
                    }
                }
            }
        }
        return (all, types);
    }

    private static bool DerivesFrom(INamedTypeSymbol type, INamedTypeSymbol? baseType)
    {
        for (var at = type.BaseType; at is not null; at = at.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(at, baseType))
            {
                return true;
            }
        }
        return false;
    }

    private static INamedTypeSymbol? Outermost(ISymbol symbol)
    {
        var type = symbol as INamedTypeSymbol ?? symbol.ContainingType;
        while (type?.ContainingType is { } outer)
        {
            type = outer;
        }
        return type?.OriginalDefinition;
    }

    // The framework, the engine and the packages the game builds on: every assembly the test run loads
    // but the game's own and the projects above it.
    private static List<MetadataReference> References()
    {
        string[] above = ["GloopRumble.dll", "GloopRumble.Desktop.dll", "GloopRumble.Tests.dll", "GloopRumble.TimeServer.dll"];
        return
        [
            .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
                .Where(path => !above.Contains(Path.GetFileName(path), StringComparer.OrdinalIgnoreCase))
                .Select(path => MetadataReference.CreateFromFile(path)),
        ];
    }

    private static List<SyntaxTree> Parse()
    {
        return
        [
            .. Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
                .Where(path => !Path.GetRelativePath(GameFolder, path).Split(Path.DirectorySeparatorChar)[0].StartsWith("obj", StringComparison.Ordinal)
                    && !Path.GetRelativePath(GameFolder, path).Split(Path.DirectorySeparatorChar)[0].StartsWith("bin", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), ParseOptions, path)),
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
