namespace Quillmere.Engine.Content;

/// <summary>The current stage's content, by path.</summary>
public static class Resources
{
    /// <summary>The asset, template, sprite or sound of that name.</summary>
    /// <exception cref="ContentException">There is none, or its file is wrong.</exception>
    public static T Load<T>(string name) where T : class => typeof(T).IsAssignableTo(typeof(Asset))
        ? (T)(object)Stage.Current.Content.LoadAsset(name, typeof(T))
        : Stage.Current.Content.Read<T>(new Word(new SourceLine(name, 1), name));

    /// <summary>The asset at that path, or null when there is no such file or it holds another type.</summary>
    public static T? Find<T>(string name) where T : Asset => Stage.Current.Content.Contains(name + ".yaml") ? Load<Asset>(name) as T : null;

    /// <summary>Runs the asset's disable hook and forgets it; the next load reads its file again.</summary>
    public static void Unload(Asset asset) => Stage.Current.Content.Unload(asset);
}
