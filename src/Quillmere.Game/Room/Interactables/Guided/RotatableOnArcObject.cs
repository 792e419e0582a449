namespace Interfaces.Interactable;

/// <summary>
/// Swings about a pivot, as a lever or a clock's hand does. Its arc is given in degrees clockwise from straight above the pivot.
/// </summary>
public sealed class RotatableOnArcObject : MovableObject
{
    /// <summary>A finger that has left the arc takes the object along again only this near the end at which it left.</summary>
    private const float ReentryDegrees = 50;

    public Vector3 pivotPosition;
    public float arcAngle = 45;
    public float arcStartAngle;

    /// <summary>Turns the object to face along the radius.</summary>
    public bool rotateImage = true;

    /// <summary>Added to that facing, in radians.</summary>
    public float angleOffset;

    /// <summary>Follows the finger round the whole circle.</summary>
    public bool allowFree = true;

    /// <summary>The finger has left the arc past its upper end, or past its lower end.</summary>
    [NotAuthored]
    public bool exitOnMax, exitOnMin;

    [NotAuthored]
    public float distanceFromPivot;

    private float aheadOfFinger;

    public override void MouseDown(Vector2 position)
    {
        base.MouseDown(position);
        var radius = (Owner.Position - pivotPosition).XY();
        (distanceFromPivot, aheadOfFinger) = (radius.Length(), radius.Angle() - FingerAngle(position));
        Log.Info($"distanceFromPivot: {distanceFromPivot}");
        Log.Info($"currentAngle: {radius.Angle()}");

        // The finger is on the object again, wherever it left the arc before.
        (exitOnMax, exitOnMin) = (false, false);
    }

    public override void MouseDrag(Vector2 position)
    {
        base.MouseDrag(position);
        var angle = FingerAngle(position) + aheadOfFinger;
        var onArc = Scalar.DeltaAngle(angle, 90);
        if (!allowFree && (onArc > arcAngle || onArc < arcStartAngle))
        {
            exitOnMax |= onArc > arcAngle && !exitOnMin;
            exitOnMin |= onArc < arcStartAngle && !exitOnMax;
        }
        else if (IsBackOnArc(onArc))
        {
            SwingTo(angle);
        }
    }

    private bool IsBackOnArc(float onArc)
    {
        if (exitOnMax || exitOnMin)
        {
            Log.Info($"Min dist = {MathF.Abs(onArc - arcStartAngle)} Max dist = {MathF.Abs(onArc - arcAngle)}");
        }

        if (exitOnMax && MathF.Abs(onArc - arcAngle) < ReentryDegrees)
        {
            Log.Info("Enter on max");
            exitOnMax = false;
        }
        else if (exitOnMin && MathF.Abs(onArc - arcStartAngle) < ReentryDegrees)
        {
            Log.Info("Enter on min");
            exitOnMin = false;
        }

        return !exitOnMax && !exitOnMin;
    }

    public void ResetArc() => pivotPosition = Owner.Position;

    private float FingerAngle(Vector2 position) => (WorldPoint(position) - pivotPosition.XY()).Angle();

    private void SwingTo(float angle)
    {
        Owner.Position = (pivotPosition.XY() + Vectors.FromAngle(angle) * distanceFromPivot).WithZ((Owner.Parent ?? Owner).Position.Z);
        if (rotateImage)
        {
            Owner.Rotation = Rotations.AboutZ(angle + angleOffset * Scalar.RadiansToDegrees);
        }
    }
}
