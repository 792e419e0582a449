/*
 * Resolves a written path to a target and member when the clip is read, and ties the pair to a
 * channel when a playback is made. Read takes the first candidate from FindTargets on which
 * Drivable finds the member, and that member's type decides how the keys are read.
 */
namespace Quillmere.Engine.Animation.Clips;

/// <summary>The keys of one member of an object or component.</summary>
public sealed class ClipTrack
{
    public Entity Target { get; set; } = null!;

    /// <summary>The member's name, perhaps with a part: "size.x".</summary>
    public string Member { get; set; } = "";

    public Keyframe<object>[] Keys { get; set; } = [];

    /// <summary>Reads <c>object.Component.member.part: keys</c>, of which only the member must be written.</summary>
    internal static ClipTrack Read(Word path, Node keys, Ease ease, ValueReader reader)
    {
        var (candidates, member) = FindTargets(path, reader);
        foreach (var target in candidates)
        {
            if (Drivable.Find(target, member) is { } drivable)
            {
                return new ClipTrack { Target = target, Member = member, Keys = Keyframes.Read(drivable.Type, keys, ease, reader) };
            }
        }

        var names = candidates.SelectMany(Drivable.Names);
        throw member == path.Text && member.Contains('.')
            ? path.Unknown("object or member", member.Split('.')[0], names.Concat(reader.Build.Objects.Select(each => each.Name)))
            : path.Unknown("member", member, names);
    }

    /// <summary>
    /// Looks the member up again, so Target and Member must still name something drivable, as they
    /// do when Read has set them.
    /// </summary>
    internal Channel Bind() => Drivable.Find(Target, Member)!.Bind(Keys);

    private static (Entity[] Candidates, string Member) FindTargets(Word path, ValueReader reader)
    {
        var steps = path.Text.Split('.');
        var owner = reader.Owner ?? throw path.Error("a clip with tracks belongs to an object");
        // A component type wins over an object of the same name. In "size.x", where size is
        // neither, both steps stay in the member.
        if (steps.Length > 1 && ComponentType(steps[0]) is null && References.TryFind(steps[0], reader) is { } named)
        {
            (owner, steps) = (named, steps[1..]);
        }

        // A named component is the sole candidate; otherwise the object comes first, then a
        // CanvasGroup, then the other components in their order.
        return steps.Length > 1 && ComponentType(steps[0]) is { } type
            ? ([(Entity)References.As(type, owner, path)], string.Join('.', steps[1..]))
            : ([owner, .. owner.Components.OrderByDescending(component => component is CanvasGroup)], string.Join('.', steps));

        Type? ComponentType(string name) => reader.Content.Types.Find(name, typeof(Component));
    }
}
