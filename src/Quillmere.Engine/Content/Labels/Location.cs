namespace Quillmere.Engine.Content.Labels;

/// <summary>One piece of content that a set of labels led to.</summary>
/// <param name="Key">The name by which a sound or the like is loaded; for an object, its name.</param>
/// <param name="Build">Makes the object, if the location is one.</param>
/// <param name="BuildAhead">
/// Does a share of the work of <paramref name="Build"/> ahead of it, until a <see cref="System.Diagnostics.Stopwatch"/> time; true once
/// no more is left to do ahead. Its errors wait for the build.
/// </param>
public sealed record Location(string Key, Func<SceneObject>? Build = null, Func<long, bool>? BuildAhead = null)
{
    public override string ToString() => Key;
}
