using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quillmere.Engine.Scenes;

/// <summary>Calls by name: finds an instance method of any visibility, also in base classes.</summary>
public static class Methods
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The method of that name that takes these arguments, or null.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Kept.GameTypes)]
    public static MethodInfo? Find(Type? type, string name, object?[] arguments) => type is null
        ? null
        : type.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>().FirstOrDefault(method => Accepts(method, arguments))
            ?? Find(type.BaseType, name, arguments);

    /// <summary>Calls a method and lets its exceptions through as they are.</summary>
    public static object? Call(MethodInfo method, object? target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    internal static Action Bind(object target, string name)
    {
        var method = Find(target.GetType(), name, []) ?? throw new MissingMethodException(target.GetType().Name, name);
        return method.ReturnType == typeof(void) ? method.CreateDelegate<Action>(target) : () => Call(method, target, []);
    }

    private static bool Accepts(MethodInfo method, object?[] arguments) =>
        method.GetParameters() is var parameters && parameters.Length == arguments.Length
        && parameters.Zip(arguments).All(pair => pair.Second is null || pair.First.ParameterType.IsInstanceOfType(pair.Second));
}
