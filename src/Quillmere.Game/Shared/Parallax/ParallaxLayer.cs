namespace Quillmere.Game.Shared.Parallax;

/// <summary>A layer that seems far away: it shifts and scales a little with the main camera's position and zoom.</summary>
public sealed class ParallaxLayer : Component
{
    public float xParallax = 0.2f;
    public float yParallax = 0.2f;
    public float sizeParallax = 0.2f;

    private Camera camera = null!;
    private float referenceSize;

    protected override void Start()
    {
        camera = Camera.Main;
        referenceSize = camera.Size;
    }

    protected override void LateUpdate()
    {
        var scale = 1 + sizeParallax * (camera.Size / referenceSize - 1);
        var share = new Vector2(1 - scale) + new Vector2(xParallax, yParallax) * scale;
        Owner.LocalScale = new Vector3(scale, scale, Owner.LocalScale.Z);
        Owner.Position = (camera.Owner.Position.XY() * share).WithZ(Owner.Position.Z);
    }
}
