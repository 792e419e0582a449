/*
 * Lets Members and Copier read and write a field or a property in the same way: fields through
 * FieldInfo, properties through invokers that are made at first use and kept.
 */
using System.Reflection;

namespace Quillmere.Engine.Content.Reading;

/// <summary>A public field or property, seen alike.</summary>
internal sealed class Member
{
    private readonly FieldInfo? field;
    private MethodInvoker? getter;
    private MethodInvoker? setter;

    public Member(MemberInfo info)
    {
        Info = info;
        field = info as FieldInfo;
        Type = field?.FieldType ?? ((PropertyInfo)info).PropertyType;
        // False for a readonly field and for a property without a public setter; an init setter
        // counts as public.
        CanSet = info is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true };
    }

    public MemberInfo Info { get; }
    public string Name => Info.Name;
    public Type Type { get; }
    public bool CanSet { get; }

    public object? Get(object target) =>
        field is not null ? field.GetValue(target) : (getter ??= MethodInvoker.Create(((PropertyInfo)Info).GetMethod!)).Invoke(target);

    /// <summary>
    /// Check CanSet first, since a property without a setter has nothing to invoke.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (field is not null)
        {
            field.SetValue(target, value);
        }
        else
        {
            (setter ??= MethodInvoker.Create(((PropertyInfo)Info).SetMethod!)).Invoke(target, value);
        }
    }
}
