namespace Ads;

/// <summary>One place in the game where an ad may show, and how often.</summary>
public sealed class AdPlacementSettings : RemoteAsset
{
    public enum Location
    {
        Start,
        LevelComplete,
        LevelEnd,
        GameScreen,
        MainMenu,
        Resume,
        SpinAgain,
        ShopItemCoins,
        ShopItemHints,
        GamePlayScreenSkipMini,
        ShopItemSkips,
        RemoveAdsForXHours,
        NonWatchers,
        BckupRVOffer,
    }
}
