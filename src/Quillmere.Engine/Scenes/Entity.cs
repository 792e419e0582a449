namespace Quillmere.Engine.Scenes;

/// <summary>Anything that is shared by reference and can be destroyed: an object, a component or an asset.</summary>
public abstract class Entity
{
    /// <summary>Tested through <see cref="Existence"/>, which also covers null.</summary>
    internal bool IsDestroyed { get; set; }
}
