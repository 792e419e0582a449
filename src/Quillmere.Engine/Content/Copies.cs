namespace Quillmere.Engine.Content;

/// <summary>Copies of objects that are in the scene.</summary>
public static class Copies
{
    /// <summary>Ends the name of an object made from a template or from another object.</summary>
    public const string NameSuffix = "(Clone)";

    /// <summary>Copies an object and all below it, with its local pose. <paramref name="setUp"/> runs before the copy wakes.</summary>
    public static SceneObject Copy(this SceneObject source, SceneObject? parent = null, Action<SceneObject>? setUp = null) =>
        Place(new Copier().CopyTree(source), parent, setUp);

    /// <summary>Copies an object to a place in the world.</summary>
    public static SceneObject Copy(this SceneObject source, Vector3 position, SceneObject? parent = null) =>
        source.Copy(parent, copy => copy.LocalPosition = parent?.ToLocal(position) ?? position);

    internal static SceneObject Place(SceneObject made, SceneObject? parent, Action<SceneObject>? setUp)
    {
        made.Name += NameSuffix;
        setUp?.Invoke(made);
        made.Attach(parent);
        return made;
    }
}
