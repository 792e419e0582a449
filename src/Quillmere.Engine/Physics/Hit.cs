namespace Quillmere.Engine.Physics;

/// <summary>What a point test found. The default value is the empty hit, and one whose collider has been destroyed reads as empty.</summary>
public readonly struct Hit(Collider? collider)
{
    public Collider? Collider => collider.IfExists();
    public SceneObject? Object => Collider?.Owner;
    public bool IsEmpty => Collider is null;

    /// <summary>The component on the object that was hit, or null.</summary>
    public T? Get<T>() where T : class => Object?.Get<T>();
}
