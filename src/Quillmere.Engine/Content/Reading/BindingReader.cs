/*
 * Turns the text of a call or an assignment into a Binding by reflection. Read splits the text
 * with a regular expression, FindTargets turns the part before the member into possible receivers,
 * and TryBind tries each matching member until one accepts the arguments. The order of the
 * candidates therefore decides which overload or component wins. Arguments are split into nodes
 * first and read as the parameter types only once a member is being tried.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quillmere.Engine.Content.Reading;

/// <summary>Reads one bound call, such as <c>lid.Animator.SetTrigger(open)</c> or <c>board.CanPlay = true</c>.</summary>
internal sealed partial class BindingReader(Node node, ValueReader reader, Type[] carried)
{
    /// <summary>
    /// FlattenHierarchy adds the static members inherited from base types.
    /// </summary>
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// Without brackets or "=" the arguments are null, which lets TryBind match the carried types;
    /// empty brackets give an empty list and rule that out.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Kept.GameTypes)]
    public Binding Read()
    {
        var match = Call().Match(node.AsText());
        if (!match.Success)
        {
            throw node.Error($"'{node.AsText()}' is no call; write target.Method(arguments) or target.Property = value");
        }

        var name = match.Groups["member"].Value;
        var arguments = match.Groups["arguments"] is { Success: true } given ? Split(given.Value) : null;
        var targets = FindTargets(match.Groups["target"].Value);
        // Sorting happens within each target, so a loose overload on an earlier target still goes
        // before a strict one on a later target.
        var candidates = targets
            .SelectMany(target => target.Type.GetMember(name, Visible).Where(IsCallable).OrderBy(Looseness).Select(member => (target, member)))
            .ToList();
        ContentException? firstError = null;
        foreach (var (target, member) in candidates)
        {
            try
            {
                if (TryBind(target, member, arguments) is { } binding)
                {
                    return binding;
                }
            }
            catch (ContentException error)
            {
                // An argument that cannot be read rules out just this candidate. The first error
                // is kept because it comes from the candidate with the highest rank.
                firstError ??= error;
            }
        }

        throw firstError ?? (candidates.Count > 0
            ? node.Error($"'{name}' does not take {arguments?.Count ?? 0} arguments")
            : node.Unknown("method", name, targets.SelectMany(target => target.Type.GetMembers(Visible).Where(IsCallable)).Select(member => member.Name)));
    }

    /// <summary>
    /// The target is matched lazily, so a dot inside the arguments does not split it: "Play(a.b)"
    /// has no target, while "lid.Animator.Play" has "lid.Animator". Both ways of writing fill the
    /// same group, so "Speed(3)" and "Speed = 3" are read alike.
    /// </summary>
    [GeneratedRegex(@"^(?:(?<target>[^=]+?)\.)??(?<member>[A-Za-z_]\w*)(?:\((?<arguments>.*)\)|\s*=\s*(?<arguments>.+))?$", RegexOptions.Singleline)]
    private static partial Regex Call();

    /// <summary>
    /// Special names are the accessors and operators; a property is offered as itself, and only
    /// with a public setter. Read-only fields and constants cannot be assigned.
    /// </summary>
    private static bool IsCallable(MemberInfo member) => member
        is MethodInfo { IsGenericMethodDefinition: false, IsSpecialName: false }
        or PropertyInfo { SetMethod.IsPublic: true }
        or FieldInfo { IsInitOnly: false, IsLiteral: false };

    /// <summary>
    /// A property or field counts as a method with one parameter of its type.
    /// </summary>
    private static Type[] ParameterTypes(MemberInfo member) =>
        member is MethodInfo method ? [.. method.GetParameters().Select(parameter => parameter.ParameterType)] : [new Member(member).Type];

    // Among overloads the strictest wins: any word is a text, any number a vector, and any whole number a float or an enum.
    private static int Looseness(MemberInfo member) => ParameterTypes(member).Sum(type => type switch
    {
        _ when type == typeof(string) || type == typeof(object) => 4,
        _ when type == typeof(Vector2) || type == typeof(Vector3) => 3,
        { IsEnum: true } => 2,
        _ => type == typeof(float) ? 1 : 0,
    });

    /// <summary>
    /// The object comes first, so its own members win over those of its components.
    /// </summary>
    private static List<Target> Everything(SceneObject found) =>
        [new Target(typeof(SceneObject), found), .. found.Components.Select(component => new Target(component.GetType(), component))];

    private List<Target> FindTargets(string path)
    {
        var dot = path.LastIndexOf('.');
        // Only a capital first letter or a dot makes this a type lookup, and a type found that way
        // wins over an object of the same name.
        var type = path is [>= 'A' and <= 'Z', ..] || dot >= 0 ? reader.Content.Types.Find(path[(dot + 1)..], typeof(object)) : null;
        if (dot >= 0)
        {
            // In "lid.Animator" the part after the last dot is the component type and the rest
            // leads to the object.
            var wanted = type ?? throw node.Unknown("component", path[(dot + 1)..], reader.Content.Types.Names(typeof(Component)));
            var component = References.As(wanted, References.Find(path[..dot], node, reader), node);
            return [new Target(component.GetType(), component)];
        }

        if (type is not null)
        {
            return [FindNearest(type)];
        }

        // A call without a target is looked up on "self".
        if (References.TryFind(path.Length == 0 ? "self" : path, reader) is { } found)
        {
            return Everything(found);
        }

        return path.Contains('/') && reader.Content.Contains(path + ".yaml") && reader.Read<Asset>(new Word(node.Line, path)) is var asset
            ? [new Target(asset.GetType(), asset)]
            : throw node.Unknown("object or type", path, reader.Build.Objects.Select(each => each.Name).Concat(reader.Content.Types.Names(typeof(Component))));
    }

    /// <summary>
    /// Searches the owner and then its parents, so the closest component wins. If there is none,
    /// the value is the static member called Instance or instance, not what it holds, or null if
    /// the type has neither.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Kept.GameTypes)]
    private Target FindNearest(Type type)
    {
        for (var around = reader.Owner; around is not null; around = around.Parent)
        {
            if (around.Components.FirstOrDefault(type.IsInstanceOfType) is { } component)
            {
                return new Target(component.GetType(), component);
            }
        }

        const BindingFlags ClassWide = BindingFlags.Public | BindingFlags.Static;
        return new Target(type, type.GetMember("Instance", ClassWide).Concat(type.GetMember("instance", ClassWide)).FirstOrDefault());
    }

    /// <summary>
    /// Returns null if the number of arguments does not fit, and throws if one cannot be read as
    /// its parameter type.
    /// </summary>
    private Binding? TryBind(Target target, MemberInfo member, List<Node>? arguments)
    {
        var isStatic = member is MethodInfo { IsStatic: true } or FieldInfo { IsStatic: true } or PropertyInfo { SetMethod.IsStatic: true };
        // A target without a value can still serve static members; only an instance member needs a
        // receiver.
        var receiver = isStatic ? null : target.Value ?? throw node.Error($"neither this object nor one above it has a {target.Type.Name}");
        var types = ParameterTypes(member);
        // Nothing was written and the carried types fit one by one, so Arguments stays null. A
        // method without parameters is kept out and gets an empty list below.
        if (arguments is null && types.Length > 0 && types.Length == carried.Length && types.Zip(carried).All(pair => pair.Second.IsAssignableTo(pair.First)))
        {
            return new Binding(receiver, member, Arguments: null);
        }

        arguments ??= [];
        // Defaults fill the parameters left over at the end. For (a, b = 2, c = 3) one argument
        // leaves two defaults, and 1 + 2 matches the three types; with no argument the run stops
        // at a, and 0 does not match.
        var omitted = (member as MethodInfo)?.GetParameters().Skip(arguments.Count).TakeWhile(parameter => parameter.HasDefaultValue).ToList() ?? [];
        return arguments.Count + omitted.Count == types.Length
            ? new Binding(receiver, member, [.. arguments.Select((argument, i) => reader.Read(types[i], argument)), .. omitted.Select(parameter => parameter.DefaultValue)])
            : null;
    }

    /// <summary>Splits arguments at the commas outside quotes and brackets.</summary>
    private List<Node> Split(string text)
    {
        var parts = new List<Node>();
        var (start, depth, quote) = (0, 0, '\0');
        // The loop runs one step past the end, where a made-up comma closes the last part. Blank
        // text gives no parts at all.
        for (var i = 0; i <= text.Length && text.Trim().Length > 0; i++)
        {
            var letter = i < text.Length ? text[i] : ',';
            // Inside quotes commas and brackets are plain text, and only the same kind of quote
            // ends them.
            if (quote != '\0' || letter is '\'' or '"')
            {
                quote = quote == '\0' ? letter : letter == quote ? '\0' : quote;
            }
            else if (letter is '[' or '(' or ']' or ')')
            {
                depth += letter is '[' or '(' ? 1 : -1;
            }
            else if (letter == ',' && depth == 0)
            {
                // "1, [2, 3], 'a, b'" gives the word 1, a list of two and the quoted text "a, b".
                // The inside of a list is split by the same rules, so lists can be nested.
                parts.Add(text[start..i].Trim() switch
                {
                    ['[', .. var items, ']'] => new NodeList(node.Line, Split(items)),
                    ['\'' or '"', .. var quoted, _] => new Word(node.Line, quoted, IsQuoted: true),
                    var plain => new Word(node.Line, plain),
                });
                start = i + 1;
            }
        }

        return quote == '\0' && depth == 0 ? parts : throw node.Error($"a quote or bracket is not closed in '{node.AsText()}'");
    }

    /// <summary>
    /// Type is where members are looked up, Value what they are called on.
    /// </summary>
    private sealed record Target(Type Type, object? Value);
}
