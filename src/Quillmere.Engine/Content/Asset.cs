namespace Quillmere.Engine.Content;

/// <summary>Settings that live outside any scene. A stage loads each asset file once, and all who name it share that one.</summary>
public abstract class Asset : Entity
{
    /// <summary>The file's name, unless the file gives another.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Runs when the asset has been given its data.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Runs when the asset is unloaded; not when the game shuts down.</summary>
    protected internal virtual void OnDisable() { }
}
