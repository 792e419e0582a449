namespace Quillmere.Game.LiveOps.Backend;

/// <summary>Applies remote configuration at start, and talks to the live event's database.</summary>
public sealed class FirebaseCustomController : Component
{
    public static FirebaseCustomController? instance;

    /// <summary>The wallet of a new install.</summary>
    public string userInventoryDefaultsJson = "";

    public void SpendVirtualCurrency(int skipsBought, int hintsBought) => Prefs.Increment("totalHintsSkipsBought", skipsBought + hintsBought);

    protected override void Awake() => instance = this;
}
