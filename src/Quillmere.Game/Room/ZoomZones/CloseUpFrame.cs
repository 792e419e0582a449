namespace Quillmere.Game.Room.ZoomZones;

/// <summary>
/// Sizes a close-up's frame, its ground and the mark of its close button for the shape of the screen. On a screen a little squarer than
/// those where close-ups are drawn smaller, a close-up has its full size and a frame of the usual width would reach under the bar.
/// </summary>
public sealed class CloseUpFrame : Component
{
    private const float Rim = 0.3f;
    private const float CornerInset = 0.35f;

    [Shorthand]
    public Vector2 size = new(14, 10.3f);

    /// <summary>The frame's size on a squarish screen where close-ups are at full scale.</summary>
    public Vector2 squarishSize = new(13.3f, 10.3f);

    /// <summary>The widest shape, width over height, that takes the squarish size.</summary>
    public float squarishUpTo = 1.42f;

    public SpriteRenderer ground = null!;
    public SceneObject corner = null!;

    private Vector2 fitted;

    private Vector2 SizeForShape => ZoomZoneController.OpenScale == 1 && Screen.HeightOverWidth >= 1 / squarishUpTo ? squarishSize : size;

    protected override void OnEnable() => Fit();

    // A window can be given another shape while the close-up is open.
    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (SizeForShape is var wanted && wanted == fitted)
        {
            return;
        }

        fitted = wanted;
        Owner.Require<SpriteRenderer>().Size = wanted;
        ground.Size = wanted - new Vector2(Rim);
        corner.LocalPosition = ((wanted / 2) - new Vector2(CornerInset)).WithZ(corner.LocalPosition.Z);
    }
}
