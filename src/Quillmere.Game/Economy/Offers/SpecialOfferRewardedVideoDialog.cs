namespace Quillmere.Game.Economy.Offers;

/// <summary>Offers a pack for watching a video.</summary>
public sealed class SpecialOfferRewardedVideoDialog : Component
{
    public static SpecialOfferRewardedVideoType rewardedVideoType;

    public enum SpecialOfferRewardedVideoType
    {
        Non_watchers,
        Backup_offer_Level_Done,
        Backup_offer_GamePlay,
    }
}
