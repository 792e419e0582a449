namespace Quillmere.Engine.Content.Labels;

/// <summary>One piece of content that a set of labels led to.</summary>
/// <param name="Key">The name by which a sound or the like is loaded; for an object, its name.</param>
/// <param name="Build">Makes the object, if the location is one.</param>
public sealed record Location(string Key, Func<SceneObject>? Build = null)
{
    public override string ToString() => Key;
}
