using Location = Ads.AdPlacementSettings.Location;

namespace Quillmere.Game.Economy.Shop.Rows;

/// <summary>Keeps looking whether a video can be shown, and turns a row's video card to its usable or its unusable face.</summary>
public sealed class ShopRewardedVideoAvailability : Component
{
    public SceneObject ShopVideoCard = null!;
    public SceneObject ShopVideoCardActiveButton = null!;
    public SceneObject ShopVideoCardInActiveButton = null!;

    /// <summary>Seconds between two looks while there is a video.</summary>
    public float t_offset_available = 10;

    public float t_offset_not_available = 1;

    private Location placement;
    private bool temp_available;
    private float time;

    private static bool IsOnline => Host.Get<INetwork>().Reachability != Reachability.None;

    public bool IsRewardedVideoEnabled(Location location) =>
        IsOnline && AdsManager.instance.IfExists()?.IsRewardedVideoEnabled(location) == true;

    public bool CheckVideoAvailability(Location location) =>
        IsOnline && AdsManager.instance.IfExists()?.IsRewardedVideoReady(location) == true;

    public void SetupVideoCard() => ShowFace(IsRewardedVideoEnabled(placement) && CheckVideoAvailability(placement));

    public void VideoClicked()
    {
        time = 0;
        ShowFace(available: false);
    }

    protected override void OnEnable()
    {
        placement = ShopVideoCard.Require<ShopCard>() switch
        {
            HintsShopCard => Location.ShopItemHints,
            SkipsShopCard => Location.ShopItemSkips,
            _ => Location.ShopItemCoins,
        };
        VideoClicked();
    }

    protected override void Update()
    {
        if (Time.Seconds > time)
        {
            time = Time.Seconds + (temp_available ? t_offset_available : t_offset_not_available);
            SetupVideoCard();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            VideoClicked();
        }
        else
        {
            SetupVideoCard();
        }
    }

    private void ShowFace(bool available)
    {
        temp_available = available;
        ShopVideoCardActiveButton.SetActive(available);
        ShopVideoCardInActiveButton.SetActive(!available);
    }
}
