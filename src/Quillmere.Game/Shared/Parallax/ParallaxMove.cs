namespace Quillmere.Game.Shared.Parallax;

/// <summary>A layer that follows a part of the camera's sideways motion: at 1 it moves with the camera, at 0 it stays.</summary>
public sealed class ParallaxMove : Component
{
    public SceneObject cameraTransform = null!;
    public float speedCoefficient;

    private Vector3 lastPosition;

    protected override void Start() => lastPosition = cameraTransform.Position;

    protected override void Update()
    {
        Owner.Position += Vector3.UnitX * (cameraTransform.Position.X - lastPosition.X) * speedCoefficient;
        lastPosition = cameraTransform.Position;
    }
}
