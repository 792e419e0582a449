namespace Ads;

/// <summary>Puts the cross on the upper right corner of a banner that is docked at the bottom.</summary>
public sealed class BannerXButtonInAppManager : Component
{
    private const float Inset = 20;

    public static BannerXButtonInAppManager? instance;

    public SceneObject? BannerXButton;
    public RectTransform canvasRect = null!;

    public enum Position
    {
        Top,
        Right,
        Bottom,
        Left,
    }

    /// <summary>The size is the banner's, in screen units; every position is treated as the bottom.</summary>
    public void ActivateBannerXButton(Position position, float width, float height)
    {
        if (!BannerXButton.Exists())
        {
            return;
        }

        var (canvas, safe) = (canvasRect.Rect, Screen.SafeArea);
        var scale = canvas.Width / safe.Width;
        var notch = safe.X > 0 ? safe.X : scale * scale * (safe.Width - Screen.Width);
        var corner = new Vector2((width * 0.5f * scale) + notch, canvas.Height / safe.Height * height);
        BannerXButton.Require<RectTransform>().AnchoredPosition = corner - new Vector2(Inset);
        BannerXButton.SetActive(true);
    }

    public void DeactivateBannerXButton() => BannerXButton.IfExists()?.SetActive(false);

    protected override void Awake() => instance = this;
}
