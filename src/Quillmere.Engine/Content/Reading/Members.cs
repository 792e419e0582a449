using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quillmere.Engine.Content.Reading;

/// <summary>The members of one type that files can set and copies take: what is public and settable, and signals and lists that are filled in place.</summary>
internal sealed class Members
{
    /// <summary>Stands in a map for the shorthand member, whatever its name.</summary>
    public const string ShorthandKey = "=";

    private static readonly ConcurrentDictionary<Type, Members> Known = new();

    private readonly Dictionary<string, Member> byName = [];
    private readonly Member? namedShorthand;

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Kept.GameTypes)]
    private Members(Type type)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        All = [.. type.GetFields(Public).Concat<MemberInfo>(type.GetProperties(Public).Where(IsPlain))
            .Where(info => !info.IsDefined(typeof(NotAuthoredAttribute)))
            .Select(info => new Member(info))
            .Where(member => member.CanSet ? !member.Type.IsAssignableTo(typeof(Delegate)) : IsFilledInPlace(member))];
        foreach (var member in All)
        {
            byName.TryAdd(member.Name, member);
        }

        foreach (var member in All)
        {
            byName.TryAdd(char.ToLowerInvariant(member.Name[0]) + member.Name[1..], member);
        }

        var shorthands = Array.FindAll(All, member => member.Info.IsDefined(typeof(ShorthandAttribute)));
        Shorthand = shorthands.LastOrDefault();
        namedShorthand = Array.Find(shorthands, member => member.Type.IsEnum);
    }

    public Member[] All { get; }
    public Member? Shorthand { get; }
    public IEnumerable<string> Names => byName.Keys;

    public static Members Of(Type type) => Known.GetOrAdd(type, static type => new Members(type));

    public Member? Find(string name) => name == ShorthandKey ? Shorthand : byName.GetValueOrDefault(name);

    /// <summary>Of two shorthands, the enumeration takes a name and the other takes the rest.</summary>
    public Member? ShorthandFor(Node node) => node is Word { Text: [var first, ..] } && char.IsLetter(first) ? namedShorthand ?? Shorthand : Shorthand;

    private static bool IsPlain(PropertyInfo property) => property.CanRead && property.GetIndexParameters().Length == 0;

    // Of the properties without a setter only those that keep their value count; the others are computed.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Kept.GameTypes)]
    private static bool IsFilledInPlace(Member member) =>
        (member.Info is FieldInfo || member.Info.DeclaringType!.GetField($"<{member.Name}>k__BackingField", BindingFlags.NonPublic | BindingFlags.Instance) is not null)
        && (member.Type.IsAssignableTo(typeof(SignalBase)) || member.Type.IsAssignableTo(typeof(IDictionary))
            || (member.Type.IsAssignableTo(typeof(IList)) && !member.Type.IsArray));
}
