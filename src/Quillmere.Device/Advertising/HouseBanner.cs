/*
 * Keeps one strip, built at the first Show after a load and then only hidden or shown again.
 * Showing it does not claim the screen; a tap does, through the inherited Present.
 */
namespace Quillmere.Device.Advertising;

/// <summary>The strip at the edge of the screen. A tap on it opens a card.</summary>
public sealed class HouseBanner(HouseAds service, BannerPosition position) : HouseAd(service, format: null), IBannerAd
{
    private SceneObject? view;

    /// <summary>Low enough to stay under everything in a close-up.</summary>
    public Vector2 Size => new(900, 100);

    private Vector2 Dock => position switch
    {
        BannerPosition.Top => new(0.5f, 1),
        BannerPosition.TopLeft => new(0, 1),
        BannerPosition.TopRight => new(1, 1),
        BannerPosition.BottomLeft => new(0, 0),
        BannerPosition.BottomRight => new(1, 0),
        BannerPosition.Center => new(0.5f, 0.5f),
        _ => new(0.5f, 0),
    };

    public override void Show()
    {
        if (IsLoaded)
        {
            (view ??= Build()).SetActive(true);
        }
    }

    /// <summary>
    /// Does nothing if the strip was never built or is already gone.
    /// </summary>
    public void Hide() => view.IfExists()?.SetActive(false);

    public void Destroy() => view.IfExists()?.Destroy();

    private SceneObject Build()
    {
        var root = Resources.Load<Template>("device/ads/banner").Instantiate(setUp: made =>
        {
            // Anchors and pivot share one point, so the strip lies flush with its edge: (0.5, 1)
            // is the middle of the top.
            var strip = made.Children[0].Require<RectTransform>();
            (strip.AnchorMin, strip.AnchorMax, strip.Pivot, strip.Size) = (Dock, Dock, Dock, Size);
            // The tapped card uses up the load, so IsLoaded is false until the next Load.
            strip.Owner.Require<Button>().OnClick.AddListener(() => Present("banner-page"));
        });
        root.SurvivesSceneChange = true;
        return root;
    }
}
