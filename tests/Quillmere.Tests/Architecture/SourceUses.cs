using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quillmere.Tests.Architecture;

/// <summary>
/// Reads the game's source with the compiler's semantic model and lists every type that each type names: also the uses that the
/// compiler writes into the assembly as plain numbers or strings (constants, enum values, default arguments), which the assembly
/// alone cannot show. It also tells which folder holds each written type.
/// </summary>
internal static class SourceUses
{
    /// <summary>The uses in the files, and for each type declared there the folder under the project that holds its file.</summary>
    public sealed record Reading(List<TypeUses.Use> Uses, Dictionary<string, string> Folders);

    /// <summary>Reads every source file of a project, compiled against the assemblies beside the tests.</summary>
    public static Reading OfProject(string folder, string assemblyName)
    {
        var files = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(static file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
        var trees = files.Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), Options, Path.GetRelativePath(folder, file)));
        return Of([.. trees], assemblyName, References(except: assemblyName));
    }

    /// <summary>Reads the given files as an assembly of that name, compiled against the given references.</summary>
    public static Reading Of(List<SyntaxTree> trees, string assemblyName, IEnumerable<MetadataReference> references)
    {
        var compilation = CSharpCompilation.Create(assemblyName, trees, references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        var uses = new HashSet<TypeUses.Use>();
        var folders = new Dictionary<string, string>();
        Parallel.ForEach(trees, tree =>
        {
            var (found, declared) = Read(compilation.GetSemanticModel(tree), assemblyName);
            lock (uses)
            {
                uses.UnionWith(found);
                foreach (var type in declared)
                {
                    folders[type] = FolderOfFile(tree.FilePath);
                }
            }
        });
        return new Reading([.. uses], folders);
    }

    /// <summary>The source file of a test, parsed as the game's files are.</summary>
    public static SyntaxTree Parse(string text, string path) => CSharpSyntaxTree.ParseText(text, Options, path);

    /// <summary>The assemblies that the tests run with, the runtime's and the packages', less the one being read from source.</summary>
    public static List<MetadataReference> References(string except)
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var beside = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll");
        return [.. platform.Concat(beside).Where(file => Path.GetFileNameWithoutExtension(file) != except)
            .DistinctBy(Path.GetFileName).Select(static file => MetadataReference.CreateFromFile(file))];
    }

    private static readonly CSharpParseOptions Options = new(LanguageVersion.Preview);

    private static (List<TypeUses.Use> Uses, List<string> Declared) Read(SemanticModel model, string assemblyName)
    {
        var root = model.SyntaxTree.GetRoot();
        var declared = root.DescendantNodes().Where(static node => node is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax)
            .Select(type => Outermost((INamedTypeSymbol)model.GetDeclaredSymbol(type)!)).Select(static type => FullName(type)).Distinct().ToList();
        var uses = new List<TypeUses.Use>();
        foreach (var name in root.DescendantNodes().OfType<SimpleNameSyntax>())
        {
            var user = name.Ancestors().OfType<BaseTypeDeclarationSyntax>().LastOrDefault();
            if (user is null)
            {
                continue; // a using directive or an assembly attribute: what it brings in counts where it is used
            }

            var from = new TypeUses.Named(assemblyName, FullName(Outermost(model.GetDeclaredSymbol(user)!)));
            foreach (var used in TypesNamedBy(model, name))
            {
                var to = new TypeUses.Named(used.ContainingAssembly?.Name ?? assemblyName, FullName(used));
                if (to != from)
                {
                    uses.Add(new TypeUses.Use(from, to));
                }
            }
        }

        return (uses, declared);
    }

    /// <summary>The type that a name stands for, or that holds the member it stands for; a nested type counts as its outermost type.</summary>
    private static IEnumerable<INamedTypeSymbol> TypesNamedBy(SemanticModel model, SimpleNameSyntax name)
    {
        var info = model.GetSymbolInfo(name);
        var symbols = info.Symbol is { } symbol ? [symbol] : info.CandidateSymbols;
        foreach (var each in symbols)
        {
            var type = each switch
            {
                INamedTypeSymbol named => named,
                IMethodSymbol { ReducedFrom: { } extension } => extension.ContainingType,
                INamespaceSymbol or ILocalSymbol or IParameterSymbol or ILabelSymbol or IRangeVariableSymbol or ITypeParameterSymbol => null,
                _ => each.ContainingType,
            };
            if (type is not null && type.TypeKind != TypeKind.Error)
            {
                yield return Outermost(type.OriginalDefinition);
            }
        }
    }

    private static INamedTypeSymbol Outermost(INamedTypeSymbol type)
    {
        while (type.ContainingType is { } outer)
        {
            type = outer;
        }

        return type;
    }

    private static string FullName(INamedTypeSymbol type)
    {
        var space = type.ContainingNamespace is { IsGlobalNamespace: false } name ? name.ToDisplayString() + "." : "";
        return space + type.MetadataName;
    }

    /// <summary>The top folder of a file's path under its project; a file at the root belongs to the root, named by an empty string.</summary>
    private static string FolderOfFile(string path)
    {
        var parts = path.Split('/', '\\');
        return parts.Length > 1 ? parts[0] : "";
    }
}
