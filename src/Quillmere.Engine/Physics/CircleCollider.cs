namespace Quillmere.Engine.Physics;

/// <summary>A disc. It stays round: the larger of its object's two scales counts.</summary>
public sealed class CircleCollider : Collider
{
    [Shorthand]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override void Describe(Shape shape, in Matrix4x4 pose) =>
        shape.SetCircle(Vector2.Transform(Offset, pose), Radius * MathF.Max(pose.X.Length(), pose.Y.Length()));
}
