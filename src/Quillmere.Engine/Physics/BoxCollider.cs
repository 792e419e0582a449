namespace Quillmere.Engine.Physics;

/// <summary>A rectangle that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Left at zero (<c>fit</c> in a file), the box is fitted to the object's picture when it wakes.</summary>
    [Shorthand]
    public Vector2 Size { get; set => Reshape(ref field, value); }

    protected override void Awake()
    {
        if (Size == Vector2.Zero)
        {
            var picture = PictureOf(Owner) ?? Rect.FromCenter(Vector2.Zero, Vector2.One);
            (Size, Offset) = (picture.Size, Offset + picture.Center);
        }
    }

    private protected override void Describe(Shape shape, in Matrix4x4 pose)
    {
        var (x, y) = (Size.X / 2, Size.Y / 2);
        shape.Clear();
        shape.AddOutline([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], Offset, pose);
    }

    /// <summary>The object's own sprite, or else all that its active children show, in its own space.</summary>
    private static Rect? PictureOf(SceneObject shown)
    {
        if (shown.Get<SpriteRenderer>() is { LocalBounds.Width: > 0 } sprite)
        {
            return sprite.LocalBounds;
        }

        Rect? all = null;
        foreach (var child in shown.Children.Where(child => child.ActiveSelf))
        {
            var pose = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation);
            pose.Translation = child.LocalPosition;
            if (PictureOf(child)?.Transformed(pose) is { } part)
            {
                all = Rect.FromCorners(Vector2.Min(part.Min, all?.Min ?? part.Min), Vector2.Max(part.Max, all?.Max ?? part.Max));
            }
        }

        return all;
    }
}
