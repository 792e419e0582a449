/*
 * Starts remote configuration as a chain of asynchronous steps joined by flags. FirebaseInit
 * checks the dependencies, StartRemoteConfig sets the defaults, Fetch gets and activates the
 * remote values, and ApplyRemoteValues comes last; the callback of one step raises a flag, and
 * Update takes it and begins the next. If the dependency check or the fetch fails,
 * StartWithBuiltInSettings replaces the remaining steps. While it lives, the component also passes
 * watched videos and bought help on to analytics as user properties.
 */
using Ads;
using Economy;
using Economy.Items;
using Economy.Rewards;
using GameServices;
using Quillmere.Game.LiveOps.Schedule;

namespace Quillmere.Game.LiveOps.Backend;

/// <summary>
/// Fetches remote configuration at start and then starts all that waits for it: the store, ads, offers and the live event,
/// whose schedule and tables it keeps.
/// </summary>
public sealed partial class FirebaseCustomController : Component, IValidated
{
    public static FirebaseCustomController? instance;

    /// <summary>The wallet of a new install.</summary>
    public string userInventoryDefaultsJson = "";

    public List<PurchasableItem> purchasableItems = [];
    public List<RewardableItem> rewardableItems = [];
    public List<AdUnitId> adUnits = [];
    public List<AdPlacementSettings> adPlacementSettings = [];

    /// <summary>The consumers have been started, with remote values or with their own.</summary>
    [NotAuthored] public bool initialized;

    /// <summary>
    /// Raised in callbacks and taken in Update, so that the next step runs there and not inside the
    /// callback.
    /// </summary>
    private bool initializeFirebaseRemoteConfig;
    private bool fetchDataAsync;
    private bool fetchRemoteConfigData;

    private static IRemoteConfig Remote => Host.Get<IRemoteConfig>();

    private IEnumerable<RemoteAsset> RemoteAssets => [.. purchasableItems, .. rewardableItems, .. adUnits, .. adPlacementSettings];

    public void FirebaseInit()
    {
        if (initialized)
        {
            return;
        }

        Remote.CheckDependencies().Then(check =>
        {
            if (check.Result)
            {
                initializeFirebaseRemoteConfig = true;
                return;
            }

            StartWithBuiltInSettings();
            Log.Error($"Remote configuration cannot be used: {check.Error?.Message ?? "unavailable"}");
        });
    }

    public void RewardedVideoWatched(int videosCount) => SetUserProperty("rewarded_user_property", videosCount);

    /// <summary>
    /// The property carries the running total and not this purchase: with 5 stored, 1 skip and 2
    /// hints send 8.
    /// </summary>
    public void SpendVirtualCurrency(int skipsBought, int hintsBought) =>
        SetUserProperty("spend_virtual_currency_property", Prefs.Increment("totalHintsSkipsBought", skipsBought + hintsBought));

    public void Validate()
    {
        // With no repeated id, FirstOrDefault yields a default pair whose Key is null, so the
        // pattern fails and nothing is thrown. Ids a, b, a count as a: 2, b: 1, and the exception
        // names a.
        if (RemoteAssets.CountBy(asset => asset.remoteConfigId).FirstOrDefault(id => id.Value > 1).Key is { } repeated)
        {
            throw new ContentException($"two assets have the remoteConfigId '{repeated}'");
        }
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameServicesController.instance.IfExists()?.signedIn.AddListener(PlayerSignedIn);
        AdsManager.instance.IfExists()?.videosWatched.AddListener(RewardedVideoWatched);
        EconomyManager.instance.IfExists()?.helpBoughtWithCoins.AddListener(SpendVirtualCurrency);
        // With an ads manager present, its initialisation goes first and FirebaseInit is not
        // called from here.
        if (AdsManager.instance.Exists())
        {
            AdsManager.instance.InitializeAll();
        }
        else
        {
            FirebaseInit();
        }
    }

    protected override void OnDestroy()
    {
        GameServicesController.instance.IfExists()?.signedIn.RemoveListener(PlayerSignedIn);
        AdsManager.instance.IfExists()?.videosWatched.RemoveListener(RewardedVideoWatched);
        EconomyManager.instance.IfExists()?.helpBoughtWithCoins.RemoveListener(SpendVirtualCurrency);
    }

    protected override void Update()
    {
        // The flags are tested in the order of the steps, so a step whose callback comes at once
        // can be followed by the next in the same update.
        if (Take(ref initializeFirebaseRemoteConfig))
        {
            StartRemoteConfig();
        }

        if (Take(ref fetchDataAsync))
        {
            Fetch();
        }

        if (Take(ref fetchRemoteConfigData))
        {
            ApplyRemoteValues();
        }
    }

    /// <summary>
    /// Clears the flag before the caller acts on it: one request runs once, and one raised during
    /// the work is kept for the next check.
    /// </summary>
    private static bool Take(ref bool flag)
    {
        var wasSet = flag;
        flag = false;
        return wasSet;
    }

    private static void SetUserProperty(string name, int value) => Host.Get<IMainAnalytics>().SetUserProperty(name, $"{value}");

    private void StartRemoteConfig()
    {
        m_DatabaseRef = Host.Get<IDocumentDatabase>();
        Database.WatchServerTimeOffset(OnServerTimeOffset);
        Remote.SetDefaults(Defaults()).Then(_ => fetchDataAsync = true);
    }

    private void Fetch()
    {
        Log.Info("Fetching data...");
        Remote.Fetch().Then(fetch =>
        {
            Log.Info(fetch.Succeeded ? "Fetch completed." : $"Fetch failed: {fetch.Error?.Message}");
            if (fetch.Succeeded)
            {
                // Activation precedes the flag, so ApplyRemoteValues cannot run before it.
                Remote.Activate();
                fetchRemoteConfigData = true;
            }
            else
            {
                StartWithBuiltInSettings();
            }
        });
    }
}
