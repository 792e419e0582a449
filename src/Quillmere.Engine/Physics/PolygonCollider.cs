namespace Quillmere.Engine.Physics;

/// <summary>An area within straight edges; it may be concave, and may have holes and separate parts.</summary>
public sealed class PolygonCollider : Collider
{
    [Shorthand]
    public Vector2[] Points { get; set => Reshape(ref field, value); } = [];

    /// <summary>Further outlines. One that lies inside another is a hole.</summary>
    public Vector2[][] Paths { get; set => Reshape(ref field, value); } = [];

    private protected override void Describe(Shape shape, in Matrix4x4 pose)
    {
        shape.Clear();
        shape.AddOutline(Points, Offset, pose);
        foreach (var path in Paths)
        {
            shape.AddOutline(path, Offset, pose);
        }
    }
}
