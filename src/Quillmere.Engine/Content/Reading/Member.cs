using System.Reflection;

namespace Quillmere.Engine.Content.Reading;

/// <summary>A public field or property, seen alike.</summary>
internal sealed class Member(MemberInfo info)
{
    public MemberInfo Info => info;
    public string Name => info.Name;
    public Type Type { get; } = (info as FieldInfo)?.FieldType ?? ((PropertyInfo)info).PropertyType;
    public bool CanSet { get; } = info is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true };

    public object? Get(object target) => info is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)info).GetValue(target);

    public void Set(object target, object? value)
    {
        if (info is FieldInfo field)
        {
            field.SetValue(target, value);
        }
        else
        {
            Methods.Call(((PropertyInfo)info).SetMethod!, target, [value]);
        }
    }
}
