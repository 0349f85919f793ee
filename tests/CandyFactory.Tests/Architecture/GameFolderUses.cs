using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace CandyFactory.Tests.Architecture;

/// <summary>
/// Which of the game's top folders (core/, config/, ...) name what another one declares: the game's
/// sources are compiled again here, and every name in them that stands for a type or a member of
/// the game is traced to the file that declares it. A type split over files in several folders
/// (partial) belongs to the folder of the file named after it; its members to the file each is in.
/// </summary>
static class GameFolderUses
{
    static readonly Lazy<IReadOnlyList<FolderUse>> all = new(Find);

    /// <summary>Every use of another folder, once per using folder and declaring file, with the first place it was seen.</summary>
    public static IReadOnlyList<FolderUse> All => all.Value;

    /// <summary>The root of the game's sources.</summary>
    public static string GameRoot => Path.Combine(RepositoryFiles.Root, "src", "CandyFactory");

    static IReadOnlyList<FolderUse> Find()
    {
        var compilation = Compile();
        var uses = new Dictionary<(string, string), FolderUse>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            var from = FolderOf(tree.FilePath);
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var symbol = model.GetSymbolInfo(name).Symbol ?? model.GetSymbolInfo(name).CandidateSymbols.FirstOrDefault();
                if (symbol == null || DeclaringFile(symbol) is not { } file)
                    continue;
                var to = FolderOf(file);
                if (to == from || uses.ContainsKey((from, Relative(file))))
                    continue;
                var line = name.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                uses[(from, Relative(file))] = new FolderUse(from, to, Relative(file), Relative(tree.FilePath) + ":" + line + " names " + symbol.Name);
            }
        }
        return [.. uses.Values.OrderBy(u => u.From, StringComparer.Ordinal).ThenBy(u => u.File, StringComparer.Ordinal)];
    }

    static CSharpCompilation Compile()
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = Directory.EnumerateFiles(GameRoot, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(path))
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "ImplicitUsings.cs"));
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        // Everything the test process can load but the game itself, which is compiled from its sources.
        var references = platform
            .Concat(Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
            .Where(path => Path.GetFileName(path) is not ("CandyFactory.dll" or "CandyFactory.Desktop.dll" or "Engine.Samples.dll"))
            .DistinctBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("CandyFactory", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(5).ToImmutableArray();
        if (!errors.IsEmpty)
            throw new InvalidOperationException("The game's sources did not compile here: " + string.Join("; ", errors));
        return compilation;
    }

    // The file that declares a symbol of the game: a member's own file; a type's file named after it.
    static string? DeclaringFile(ISymbol symbol)
    {
        symbol = symbol.OriginalDefinition;
        if (symbol is IMethodSymbol { ReducedFrom: { } extension })
            symbol = extension;
        var files = symbol.Locations.Where(l => l.IsInSource).Select(l => l.SourceTree!.FilePath).Where(f => f.StartsWith(GameRoot, StringComparison.Ordinal)).ToList();
        if (files.Count == 0 || symbol is INamespaceSymbol || symbol is ILocalSymbol || symbol is IParameterSymbol || symbol is ITypeParameterSymbol)
            return null;
        if (symbol is INamedTypeSymbol && files.Count > 1)
            return files.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f) == symbol.Name) ?? files[0];
        return files[0];
    }

    /// <summary>The top folder of the game a source file is in ("core", "ui", ...).</summary>
    public static string FolderOf(string path) => Path.GetRelativePath(GameRoot, path).Split(Path.DirectorySeparatorChar)[0];

    static string Relative(string path) => Path.GetRelativePath(GameRoot, path);

    static bool IsBuildOutput(string path)
    {
        var relative = Path.GetRelativePath(GameRoot, path);
        return relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;
}
