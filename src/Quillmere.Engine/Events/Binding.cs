using System.Reflection;

namespace Quillmere.Engine.Events;

/// <summary>A call that scene data binds to a signal.</summary>
/// <param name="Target">The object or component; a static field or property that holds it, read at each call; or null for a static method.</param>
/// <param name="Member">A method, or a field or property to set.</param>
/// <param name="Arguments">Fixed arguments, or null to pass on what the signal carries.</param>
internal sealed record Binding(object? Target, MemberInfo Member, object?[]? Arguments)
{
    public void Invoke(object?[] carried)
    {
        var target = Target switch
        {
            FieldInfo holder => holder.GetValue(null),
            PropertyInfo holder => holder.GetValue(null),
            _ => Target,
        };
        if (Target is not null && target is null or Entity { IsDestroyed: true })
        {
            return;
        }

        try
        {
            Call(target, Arguments ?? carried);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target);
        }
    }

    private void Call(object? target, object?[] arguments)
    {
        if (Member is FieldInfo field)
        {
            field.SetValue(target, arguments[0]);
        }
        else
        {
            Methods.Call(Member as MethodInfo ?? ((PropertyInfo)Member).SetMethod!, target, arguments);
        }
    }
}
