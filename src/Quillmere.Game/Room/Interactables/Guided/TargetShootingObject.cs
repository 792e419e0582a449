using Quillmere.Game.Room.Cameras;

namespace Interfaces.Interactable;

/// <summary>
/// Is aimed by turning it, and flies when it is let go, until it meets its target or its range ends. Enabling it again brings it back,
/// and so does a new press or a flight that ends outside the room.
/// </summary>
public sealed class TargetShootingObject : SimpleRotatableObject
{
    private const float ArrivedWithinSquared = 0.05f;

    /// <summary>The world point that it flies to if it is not turned.</summary>
    public Vector3 anchorPosition;

    public float speed;

    /// <summary>The name of the <see cref="TargetSpotObject"/> that stops the flight.</summary>
    public string targetId = "target";

    /// <summary>The first pose, to which enabling it brings it back.</summary>
    [NotAuthored]
    public Vector3 startingPosition;

    [NotAuthored]
    public Quaternion startingQuaternion;

    [NotAuthored]
    public bool isSet;

    /// <summary>In flight.</summary>
    [NotAuthored]
    public bool isFired;

    private SceneObject? anchor;

    public override void MouseDown(Vector2 position)
    {
        // The aim point is fixed in the world: it holds only for a throw from the hand.
        EndFlight();
        BackToHand();
        base.MouseDown(position);
        anchor = new SceneObject("anchor", Owner) { Position = anchorPosition };
    }

    public override void MouseUp(Vector2 position, bool isClick)
    {
        if (anchor.Exists())
        {
            anchor.SetParent(Owner.Parent);
            isFired = true;
            Log.Info("Fire");
        }
    }

    public override void OnEnterTriggerInteractable(InteractableCollection other)
    {
        Log.Info($"OnEnterTriggerInteractable: {other.Owner.Name}");
        if (isFired && other.Owner.Has<TargetSpotObject>() && other.interactableName == targetId)
        {
            EndFlight();
        }
    }

    protected override void OnEnable() => BackToHand();

    protected override void OnDisable() => EndFlight();

    protected override void Update()
    {
        if (!isFired || !anchor.Exists())
        {
            return;
        }

        Owner.Position = Vectors.MoveTowards(Owner.Position, anchor.Position, speed * Time.Delta);
        if (Vector3.DistanceSquared(Owner.Position, anchor.Position) < ArrivedWithinSquared)
        {
            EndFlight();
            if (CameraMoveController.instance.IfExists()?.CanShow(Owner.Position.XY()) == false)
            {
                BackToHand();
            }
        }
    }

    /// <summary>Puts it back in its first pose; the first time, takes the pose that it has as the first.</summary>
    private void BackToHand()
    {
        if (isSet)
        {
            (Owner.Position, Owner.Rotation) = (startingPosition, startingQuaternion);
        }
        else
        {
            (startingPosition, startingQuaternion, isSet) = (Owner.Position, Owner.Rotation, true);
        }
    }

    private void EndFlight()
    {
        anchor.IfExists()?.Destroy();
        (anchor, isFired) = (null, false);
    }
}
