using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quillmere.Engine.Content.Reading;

/// <summary>The types that files may name: the public ones of the engine and of the assemblies that the library was given.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Kept.GameTypes)]
internal sealed class TypeRegistry(IEnumerable<Assembly> assemblies)
{
    // Later assemblies come first, so a game's type hides an engine's type of the same name.
    private readonly ILookup<string, Type> byName = assemblies.Distinct().Reverse().SelectMany(assembly => assembly.GetExportedTypes())
        .OrderBy(type => type.IsNested).ToLookup(type => type.Name);

    public Type? Find(string name, Type kind) => byName[name].FirstOrDefault(type => type.IsAssignableTo(kind));

    public IEnumerable<string> Names(Type kind) => byName.Where(types => types.Any(type => type.IsAssignableTo(kind))).Select(types => types.Key);
}
