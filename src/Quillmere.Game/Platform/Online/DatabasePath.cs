namespace Quillmere.Game.Platform.Online;

/// <summary>Where a collection or a document is: <c>DatabasePath.Root / "events" / name</c>. A name is one step, whatever it contains.</summary>
public sealed record DatabasePath(DatabasePath? Parent, string Name)
{
    public static DatabasePath Root { get; } = new(null, "");

    public static DatabasePath operator /(DatabasePath parent, string name) => new(parent, name);

    public override string ToString() => Parent is null ? "" : $"{Parent}/{Name.Replace("%", "%25").Replace("/", "%2F")}";
}
