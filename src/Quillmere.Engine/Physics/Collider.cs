namespace Quillmere.Engine.Physics;

/// <summary>A shape that point tests hit, and that makes contacts when it, or what it meets, belongs to a <see cref="Physics.Body"/>.</summary>
public abstract class Collider : Component
{
    private const float PoseTolerance = 1e-4f;

    private readonly Shape shape = new();
    private Matrix4x4 shapedPose;
    private int seenPose;
    private bool isStale = true;

    /// <summary>
    /// A contact in which either side is a trigger goes to <see cref="ITriggerListener"/>, any other to <see cref="ICollisionListener"/>.
    /// </summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>The upright rectangle around the shape, in the world.</summary>
    public Rect Bounds => Shape.Bounds;

    /// <summary>The body on this object or the nearest above it.</summary>
    public Body? Body => Owner.GetInParent<Body>() is { Enabled: true } body ? body : null;

    /// <summary>Contacts must be looked for anew: the shape has moved or changed, or it has just been switched on.</summary>
    internal bool HasMoved { get; set; }

    internal Shape Shape
    {
        get
        {
            Refresh();
            return shape;
        }
    }

    public bool Contains(Vector2 worldPoint) => Shape.Contains(worldPoint);

    /// <summary>Tests the two shapes as they lie now, whatever their bodies and switches.</summary>
    public bool Overlaps(Collider other) => Shape.Overlaps(other.Shape);

    internal void Refresh()
    {
        if (!isStale && seenPose == Owner.PoseVersion)
        {
            return;
        }

        // Re-parenting gives the same pose but for rounding, and that is no move.
        seenPose = Owner.PoseVersion;
        if (isStale || !IsNear(Owner.LocalToWorld, shapedPose))
        {
            shapedPose = Owner.LocalToWorld;
            Describe(shape, shapedPose);
            (isStale, HasMoved) = (false, true);
        }
    }

    protected override void OnEnable()
    {
        Stage.Current.Get<MouseNotifier>();
        Stage.Current.Get<ContactFinder>().Add(this);
    }

    protected override void OnDisable() => Stage.Current.Get<ContactFinder>().Remove(this);

    private protected override void BeforeDeactivation() => Stage.Current.Get<ContactFinder>().EndContactsOf(this);

    /// <summary>Fills in the shape as it lies in the world.</summary>
    private protected abstract void Describe(Shape shape, in Matrix4x4 pose);

    private protected void Reshape<T>(ref T part, T value) => (part, isStale) = (value, true);

    private static bool IsNear(in Matrix4x4 a, in Matrix4x4 b) =>
        (a.X - b.X).Length() + (a.Y - b.Y).Length() + (a.W - b.W).Length() < PoseTolerance;
}
