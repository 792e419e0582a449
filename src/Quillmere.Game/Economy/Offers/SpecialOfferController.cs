namespace Quillmere.Game.Economy.Offers;

/// <summary>Opens and ends the three time-limited offers.</summary>
public sealed class SpecialOfferController : Component
{
    public static SpecialOfferController? instance;

    public SpecialOfferItem? standard_pack;
    public SpecialOfferItem? s_offer_rv_non_watchers;
    public SpecialOfferItem? bckup_rv_offer;
    [NotAuthored] public SpecialOfferOrigin specialOfferOrigin = SpecialOfferOrigin.Default;

    /// <summary>Where the player was when an offer was shown.</summary>
    public enum SpecialOfferOrigin
    {
        LevelDone,
        Shop,
        MainMenu,
        GamePlay,
        Default,
    }

    public void SetUpSpecialOffer() { }

    public void ZeroCoinsHints() { }

    protected override void Awake() => instance = this;
}
