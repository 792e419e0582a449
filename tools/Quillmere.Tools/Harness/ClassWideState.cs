using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Quillmere.Game;

namespace Quillmere.Tools.Harness;

/// <summary>Puts the game's static fields back to how they were before any game ran, so that one process can run many fresh games.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Kept.GameTypes)]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Kept.GameTypes)]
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
            field.SetValue(null, Copy(value));
        }
    }

    // A collection comes back with copies of what it held at first, as a game that has just started sees it; any other object comes back new.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Kept.MadeInCode)]
    private static object? Copy(object? value)
    {
        switch (value)
        {
            case null or ValueType or string:
                return value;
            case Array array:
                var items = (Array)array.Clone();
                for (var i = 0; i < items.Length; i++)
                {
                    items.SetValue(Copy(array.GetValue(i)), i);
                }

                return items;
            case IDictionary map:
                var mapCopy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry entry in map)
                {
                    mapCopy.Add(entry.Key, Copy(entry.Value));
                }

                return mapCopy;
            case IList list:
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(Copy(item));
                }

                return listCopy;
            default:
                return Activator.CreateInstance(value.GetType(), nonPublic: true);
        }
    }
}
