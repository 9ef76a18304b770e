using System.Reflection;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace GloopRumble.Tests.Source;

/// <summary>
/// A name that is not ordinary .NET style is one the game design gives: the components, their fields
/// and operations keep the design's names (lower_snake_case, misspellings included), and everything the
/// game adds of its own is PascalCase, _camelCase or camelCase. The design's names are the progress
/// record's public fields (the save file's member names, so the record itself is their list) and one
/// committed list of the rest, src/GloopRumble/DesignNames.txt; the naming rule of the build is off only
/// in the components' files.
/// </summary>
public sealed partial class NamingTests
{
    private enum Style { Pascal, Field, Camel, LocalFunction }

    private sealed record Declaration(string Name, Style Style, string File, bool OfRecord);

    [Fact]
    public void Every_name_that_is_not_dotnet_style_is_one_the_game_design_gives()
    {
        var designNames = DesignNames();
        designNames.UnionWith(RecordFields());

        var strays = Declarations().Where(declaration => !Follows(declaration) && !designNames.Contains(declaration.Name))
            .Select(declaration => $"{declaration.Name} ({declaration.File})").Distinct().Order(StringComparer.Ordinal);

        Assert.Empty(strays);
    }

    // A name the record declares needs no line on the list, so a line only the record would keep fails too.
    [Fact]
    public void Every_name_on_the_design_list_is_still_declared_in_the_game_beside_the_record()
    {
        var declared = Declarations().Where(declaration => !Follows(declaration) && !declaration.OfRecord).Select(declaration => declaration.Name).ToHashSet();

        Assert.Empty(DesignNames().Except(declared).Order(StringComparer.Ordinal));
    }

    private static bool Follows(Declaration declaration) => declaration.Style switch
    {
        Style.Pascal => PascalName().IsMatch(declaration.Name),
        Style.Field => PascalName().IsMatch(declaration.Name) || UnderscoreCamelName().IsMatch(declaration.Name),
        Style.LocalFunction => PascalName().IsMatch(declaration.Name) || CamelName().IsMatch(declaration.Name),
        _ => CamelName().IsMatch(declaration.Name) || declaration.Name == "_",
    };

    private static HashSet<string> DesignNames() =>
    [
        .. File.ReadLines(Path.Combine(GameSource.GameFolder, "DesignNames.txt"))
            .Select(line => line.Trim()).Where(line => line.Length > 0 && !line.StartsWith('#')),
    ];

    private static IEnumerable<string> RecordFields() =>
        typeof(serializable_data).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name);

    private static IEnumerable<Declaration> Declarations() =>
        GameSource.Trees.SelectMany(tree => tree.GetRoot().DescendantNodes()
            .Select(node => Declared(node) is ({ Length: > 0 } name, var style)
                ? new Declaration(name, style, GameSource.RelativePath(tree), IsRecordField(node))
                : null)
            .OfType<Declaration>());

    private static bool IsRecordField(SyntaxNode node) =>
        node is VariableDeclaratorSyntax { Parent.Parent: FieldDeclarationSyntax { Parent: ClassDeclarationSyntax { Identifier.Text: nameof(serializable_data) } } };

    // The name a node declares and the style .NET gives such a name; constructors carry their type's name.
    private static (string? Name, Style Style) Declared(SyntaxNode node) => node switch
    {
        BaseTypeDeclarationSyntax type => (type.Identifier.Text, Style.Pascal),
        DelegateDeclarationSyntax type => (type.Identifier.Text, Style.Pascal),
        TypeParameterSyntax type => (type.Identifier.Text, Style.Pascal),
        MethodDeclarationSyntax method => (method.Identifier.Text, Style.Pascal),
        PropertyDeclarationSyntax property => (property.Identifier.Text, Style.Pascal),
        EventDeclarationSyntax @event => (@event.Identifier.Text, Style.Pascal),
        EnumMemberDeclarationSyntax member => (member.Identifier.Text, Style.Pascal),
        VariableDeclaratorSyntax { Parent.Parent: EventFieldDeclarationSyntax } @event => (@event.Identifier.Text, Style.Pascal),
        VariableDeclaratorSyntax { Parent.Parent: FieldDeclarationSyntax } field => (field.Identifier.Text, Style.Field),
        VariableDeclaratorSyntax local => (local.Identifier.Text, Style.Camel),
        // A record's positional parameters are its properties.
        ParameterSyntax { Parent.Parent: RecordDeclarationSyntax } property => (property.Identifier.Text, Style.Pascal),
        ParameterSyntax parameter => (parameter.Identifier.Text, Style.Camel),
        LocalFunctionStatementSyntax function => (function.Identifier.Text, Style.LocalFunction),
        SingleVariableDesignationSyntax local => (local.Identifier.Text, Style.Camel),
        ForEachStatementSyntax loop => (loop.Identifier.Text, Style.Camel),
        CatchDeclarationSyntax { Identifier.Text.Length: > 0 } caught => (caught.Identifier.Text, Style.Camel),
        _ => (null, Style.Pascal),
    };

    [GeneratedRegex("^[A-Z][A-Za-z0-9]*$")]
    private static partial Regex PascalName();

    [GeneratedRegex("^[a-z][A-Za-z0-9]*$")]
    private static partial Regex CamelName();

    [GeneratedRegex("^_[a-z][A-Za-z0-9]*$")]
    private static partial Regex UnderscoreCamelName();
}
