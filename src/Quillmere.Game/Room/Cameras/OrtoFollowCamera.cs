namespace Quillmere.Game.Room.Cameras;

/// <summary>Keeps its own camera's zoom equal to another's.</summary>
public sealed class OrtoFollowCamera : Component
{
    public Camera cameraToFollow = null!;

    private Camera thisCamera = null!;

    protected override void Start() => thisCamera = Owner.Require<Camera>();

    protected override void Update() => thisCamera.Size = cameraToFollow.Size;
}
