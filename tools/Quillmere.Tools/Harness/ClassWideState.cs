using System.Reflection;
using System.Runtime.CompilerServices;
using Quillmere.Game;

namespace Quillmere.Tools.Harness;

/// <summary>Puts the game's static fields back to how they were before any game ran, so that one process can run many fresh games.</summary>
internal static class ClassWideState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly List<(FieldInfo Field, object? Value)> Initial =
    [
        .. typeof(Launcher).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsInitOnly && !field.IsLiteral)
            .Select(field => (field, field.GetValue(null))),
    ];

    public static void Reset()
    {
        foreach (var (field, value) in Initial)
        {
            field.SetValue(null, value switch
            {
                null or ValueType or string => value,
                Array array => array.Clone(),
                _ => Activator.CreateInstance(value.GetType(), nonPublic: true),
            });
        }
    }
}
