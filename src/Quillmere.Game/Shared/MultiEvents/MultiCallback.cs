using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tarnwick.Events;

/// <summary>A call of a component's method, looked up by name and argument types. Without a match it does nothing.</summary>
public sealed class MultiCallback
{
    public Entity? component;
    public string method = "";
    public MultiArgument[] arguments = [];

    /// <summary>Makes the whole event run one callback after another.</summary>
    public bool waitForIt;

    /// <summary>A routine that the method returns is started on the component.</summary>
    public void Invoke()
    {
        if (Call(out _) is { } steps && component is Component host)
        {
            host.StartRoutine(steps);
        }
    }

    /// <summary>The method whose parameters are exactly the arguments' types, or else the first that fits their kinds.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Kept.GameTypes)]
    public MethodInfo? GetMethodInfo()
    {
        var methods = component?.GetType().GetMethods() ?? [];
        return Array.Find(methods, IsExactMatch) ?? Array.Find(methods, IsMethodMatches);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Kept.GameTypes)]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Kept.GameTypes)]
    public MethodInfo? GetExtensionMethodInfo() => component?.GetType() is { } type
        ? new[] { typeof(MultiCallback).Assembly, type.Assembly }.Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(each => each.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .FirstOrDefault(candidate => IsExtensionMethodMatches(type, candidate))
        : null;

    public bool IsMethodMatches(MethodInfo candidate) => candidate.Name == method && FitArguments(candidate.GetParameters());

    /// <summary>The first parameter must be a base class of the component's type, not that type itself.</summary>
    public bool IsExtensionMethodMatches(Type componentType, MethodInfo candidate) =>
        candidate.Name == method
        && candidate.GetParameters() is [var first, .. var rest]
        && componentType.IsSubclassOf(first.ParameterType)
        && FitArguments(rest);

    /// <summary>Calls the method, waits for its routine if it has one, and then for one more frame.</summary>
    internal IEnumerator<Wait> InvokeAndWait()
    {
        if (Call(out var isExtension) is { } steps && (component as Component ?? (isExtension ? MultiEventHost.Instance : null)) is { } host)
        {
            yield return Wait.For(host.StartRoutine(steps));
        }

        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait>? Call(out bool isExtension)
    {
        var own = GetMethodInfo();
        isExtension = own is null;
        if (!component.Exists() || (own ?? GetExtensionMethodInfo()) is not { } found)
        {
            return null;
        }

        var values = arguments.Select(argument => argument.Object);
        return Methods.Call(found, component, isExtension ? [component, .. values] : [.. values]) as IEnumerator<Wait>;
    }

    private bool IsExactMatch(MethodInfo candidate) =>
        candidate.Name == method
        && candidate.GetParameters().Select(parameter => parameter.ParameterType).SequenceEqual(arguments.Select(argument => argument.Type));

    private bool FitArguments(ParameterInfo[] parameters) =>
        parameters.Select(parameter => MultiArgument.MultiTypeOf(parameter.ParameterType))
            .SequenceEqual(arguments.Select(argument => argument.type));
}
