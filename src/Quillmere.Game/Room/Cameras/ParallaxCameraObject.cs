/*
 * Moves a camera sideways against the pointer: the press records the pointer's world point and the
 * camera's position, and each drag step sets the camera from those two, so MouseDown must come
 * first.
 */
using Interfaces.Interactable;

namespace Quillmere.Game.Room.Cameras;

/// <summary>Pans a camera sideways, within two limits, while the player drags this object.</summary>
public sealed class ParallaxCameraObject : InteractableObject
{
    public SceneObject cameraTransform = null!;
    public float limitLeft;
    public float limitRight;

    private Vector2 mouseStartPosition;
    private Vector3 objectStartPosition;

    public override void MouseDown(Vector2 position) =>
        (mouseStartPosition, objectStartPosition) = (ToWorld(position), cameraTransform.Position);

    public override void MouseDrag(Vector2 position)
    {
        base.MouseDrag(position);
        // A pointer 2 units right of the press puts the camera 2 units left of its start, before
        // the limits apply.
        var x = objectStartPosition.X - (ToWorld(position).X - mouseStartPosition.X);
        cameraTransform.Position = objectStartPosition with { X = Scalar.Clamp(x, limitLeft, limitRight) };
    }

    private static Vector2 ToWorld(Vector2 position) => InteractionController.instance.staticCamera.ScreenToWorld(position);
}
