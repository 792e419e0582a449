using Ads;
using Quillmere.Game.Economy.Shop.Cards;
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

    /// <summary>The looks run: the card's place takes videos now.</summary>
    [NotAuthored] public bool init;

    private Location placement;
    private bool temp_available;
    private float time;

    private static bool IsOnline => Host.Get<INetwork>().Reachability != Reachability.None;

    public bool IsRewardedVideoEnabled(Location location) =>
        IsOnline && AdsManager.instance.IfExists()?.IsRewardedVideoEnabled(location) == true;

    public bool CheckVideoAvailability(Location location) =>
        IsOnline && AdsManager.instance.IfExists()?.IsRewardedVideoReady(location) == true;

    public void SetupVideoCard()
    {
        if (!IsRewardedVideoEnabled(placement))
        {
            ShowUnusable();
            return;
        }

        ShowFace(CheckVideoAvailability(placement));
    }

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
        init = IsRewardedVideoEnabled(placement);
        if (!init)
        {
            ShowUnusable();
            return;
        }

        VideoClicked();
    }

    protected override void Update()
    {
        if (init && Time.Seconds > time)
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

    // A place that takes no videos is not looked at again while the row is open. The row orders its cards anew around the unusable face.
    private void ShowUnusable()
    {
        ShowFace(available: false);
        Owner.Get<ShopItemsSort>()?.SetChildIndexAfter1Frame();
    }

    private void ShowFace(bool available)
    {
        temp_available = available;
        ShopVideoCardActiveButton.SetActive(available);
        ShopVideoCardInActiveButton.SetActive(!available);
    }
}
