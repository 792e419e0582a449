/*
 * Gives promoted games their turns in the main menu's banner. ActivateCrossPromo starts a new turn
 * when the time of the last one is over: it moves to the next slot, sets the new end and calls
 * SetupCrossPromo. That method passes over installed games and fetches the picture, and Show
 * reveals the banner when the picture has arrived. The slot, the impressions left and the end of
 * the turn are kept in the settings, so a turn goes on after a restart. A new list comes in
 * through SetCurrentCrossPromoJson.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Game.Services.Analytics;

namespace Quillmere.Game.Services.Promotion;

/// <summary>
/// The main menu's banner for another of the maker's games. Each game has its turn for a window of time, and shows for so many visits
/// to the menu. Its own object stays active, since remote values arrive whatever is on the screen.
/// </summary>
public sealed class CrossPromo : Component
{
    private const string SlotKey = "currentCrossPromoID";
    private const string ImpressionsKey = "crossPromoImp";
    private const string EndKey = "crossPromoTimeEnd";
    private const int PlainBanner = 0;
    private const int PreRegisterBanner = 1;
    private const int TextBanner = 4;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static CrossPromo? instance;

    public Image crossPromoImage = null!;
    public Label crossPromoTextObj = null!;
    public SceneObject promoHolder = null!;
    public CrossPromoJson crossPromoJson = new();
    public SceneObject[] bannerType = [];
    public SceneObject? MoreGamesButton;

    /// <summary>
    /// Visits left in this turn, with a copy in the settings. Show refills it from the slot when a
    /// turn begins, and OnDisableMainMenu counts it down.
    /// </summary>
    private int currentPromoImpressions;
    private int currentCrossPromoID;

    private static long Now => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Null before the first turn, and when the list has become too short for the remembered place.</summary>
    private CrossPromoSlot? CurrentSlot => crossPromoJson.CrossPromos.ElementAtOrDefault(currentCrossPromoID);

    /// <summary>
    /// Without an instance the result is the JSON of an empty list. The text is parsed and written
    /// again just to indent it, and the call also tries to show the current promotion.
    /// </summary>
    public static string GetCurrentCrossPromoJson()
    {
        var promo = instance.IfExists();
        var json = JsonNode.Parse(PlainJson.Write(promo?.crossPromoJson ?? new()))!.ToJsonString(Indented);
        Log.Info("CROSS PROMO CURRENT JSON : " + json);
        promo?.ShowIfImpressionsAreLeft();
        return json;
    }

    public static void SetCurrentCrossPromoJson(string json)
    {
        Log.Info(json);
        if (instance.Exists())
        {
            // The remembered index is kept, so in the new list it may stand for another game. If
            // it lies past the end, no banner is shown until the next turn starts again from 0.
            instance.crossPromoJson = PlainJson.Read<CrossPromoJson>(json);
            instance.ShowIfImpressionsAreLeft();
        }
    }

    public void ActivateCrossPromo()
    {
        if (isTimeLimitOver())
        {
            // The order matters: SetupCrossPromo reads the current slot, so the move to the next
            // one has to come first.
            NextCrossPromo();
            StartTimeLimit();
            SetupCrossPromo(reset: true);
        }

        if (!isSomethingNotInstalled())
        {
            ActivatePromoHolder(false);
        }
    }

    public void OnDisableMainMenu()
    {
        // With 2 impressions, the first call leaves 1, and the second leaves 0 and hides the
        // banner. Below zero the method returns early, so the stored number stops falling.
        if (currentPromoImpressions < 0)
        {
            return;
        }

        Prefs.SetInt(ImpressionsKey, --currentPromoImpressions);
        if (currentPromoImpressions <= 0)
        {
            ActivatePromoHolder(false);
        }
    }

    public void SetupCrossPromo(bool reset)
    {
        Log.Info("SetupCrossPromo");
        // At least one game must be missing from the device, because the next branch calls this
        // method again for the following slot. If all were installed, that would go round the list
        // without end.
        if (Host.Get<INetwork>().Reachability == Reachability.None || CurrentSlot is not { } slot || !isSomethingNotInstalled())
        {
            ActivatePromoHolder(false);
        }
        else if (isInstalled(slot.bundleName))
        {
            // An installed game gives up its turn at once, and the next one gets a full time limit
            // and new impressions. If slots 0 and 1 of three are installed, a call at slot 0 ends
            // up at slot 2.
            NextCrossPromo();
            StartTimeLimit();
            SetupCrossPromo(reset: true);
        }
        else
        {
            // The reset flag travels with the callback, so the impressions are refilled only after
            // the picture has come.
            GetTexture(slot.imageUrl, PictureFailed, picture => Show(slot, picture, reset));
        }
    }

    public void NextCrossPromo()
    {
        if (crossPromoJson.CrossPromos.Length > 0)
        {
            // With three slots the index runs 0, 1, 2, 0. From a place outside the list it goes to
            // 0.
            currentCrossPromoID = CurrentSlot is null ? 0 : (currentCrossPromoID + 1) % crossPromoJson.CrossPromos.Length;
            Prefs.SetInt(SlotKey, currentCrossPromoID);
        }
    }

    public void StartTimeLimit()
    {
        Prefs.SetLong("crossPromoTimeStart", Now);
        // The limit is in hours and may be a fraction: 1.5 gives 5400 seconds.
        Prefs.SetLong(EndKey, Now + (long)(crossPromoJson.timeLimit * TimeSpan.SecondsPerHour));
    }

    public long GetEndTime() => Prefs.GetLong(EndKey);

    public bool isTimeLimitOver()
    {
        Log.Info($"Seconds left of this promotion: {GetEndTime() - Now}");
        return GetEndTime() < Now;
    }

    public bool isInstalled() => CurrentSlot is { } slot && isInstalled(slot.bundleName);

    public bool isInstalled(string package) => Host.Get<INativeActivity>().CheckIsPackageInstalled(package);

    /// <summary>
    /// An empty list gives false as well, which hides the banner.
    /// </summary>
    public bool isSomethingNotInstalled() => Array.Exists(crossPromoJson.CrossPromos, slot => !isInstalled(slot.bundleName));

    public void ActivatePromoHolder(bool shown)
    {
        promoHolder.SetActive(shown);
        // The button stands in for the banner, so that one of them is visible and the other is
        // not.
        MoreGamesButton.IfExists()?.SetActive(!shown);
    }

    public void SetActiveBanner(int index)
    {
        // The index is a place in bannerType; one that matches no place switches all the banners
        // off.
        foreach (var (i, banner) in bannerType.Index())
        {
            banner.SetActive(i == index);
        }
    }

    public void GetTexture(string address, Action<string> onError, Action<Sprite> onSuccess) =>
        StartRoutine(GetTextureCor(address, onError, onSuccess));

    public void CrossPromoClicked()
    {
        if (CurrentSlot is { crossPromoName: not "block" } slot)
        {
            Outside.Open(Outside.StorePageOf(slot.bundleName));
            Report("cross_promo_cl", slot);
            ActivatePromoHolder(false);
        }
    }

    public void XButtonClicked() => ActivatePromoHolder(false);

    protected override void Awake()
    {
        instance = this;
        // -1 fits no list, so CurrentSlot is null and the first NextCrossPromo chooses slot 0.
        currentCrossPromoID = Prefs.GetInt(SlotKey, -1);
        currentPromoImpressions = Prefs.GetInt(ImpressionsKey);
    }

    /// <summary>
    /// Waits for the download, then calls one of the two callbacks: onError with the message, or
    /// onSuccess with the picture.
    /// </summary>
    private static IEnumerator<Wait> GetTextureCor(string address, Action<string> onError, Action<Sprite> onSuccess)
    {
        var request = Host.Get<IWeb>().GetPicture(address);
        yield return Wait.For(request);
        if (request.Error is { } error)
        {
            onError(error.Message);
        }
        else
        {
            onSuccess(request.Result!);
        }
    }

    private static void Report(string eventName, CrossPromoSlot slot) =>
        EventLoggingController.instance.IfExists()?.LogujFirebaseParamWithName(eventName, "bundleName", slot.bundleName);

    /// <summary>
    /// Passes reset: false, so a refreshed list does not give the running turn more visits.
    /// </summary>
    private void ShowIfImpressionsAreLeft()
    {
        if (currentPromoImpressions > 0)
        {
            SetupCrossPromo(reset: false);
        }
    }

    private void PictureFailed(string error)
    {
        Log.Info("Error: " + error);
        ActivatePromoHolder(false);
    }

    /// <summary>
    /// The slot is the one the picture was requested for, so the text and the picture belong
    /// together even if the index has changed while it loaded.
    /// </summary>
    private void Show(CrossPromoSlot slot, Sprite picture, bool reset)
    {
        crossPromoImage.Sprite = picture;
        crossPromoImage.Owner.SetActive(true);
        crossPromoTextObj.Text = slot.crossPromoText;
        // A text outranks preRegister: a slot with both gets the banner at index 4.
        SetActiveBanner(slot.crossPromoText != "" ? TextBanner : slot.preRegister ? PreRegisterBanner : PlainBanner);
        if (reset)
        {
            Prefs.SetInt(ImpressionsKey, currentPromoImpressions = slot.impressions);
        }

        Report("cross_promo_imp", slot);
        ActivatePromoHolder(true);
    }

    /// <summary>The promotions in their order, and the hours that each one's turn lasts.</summary>
    public sealed class CrossPromoJson
    {
        public double timeLimit = 24;
        public CrossPromoSlot[] CrossPromos = [];
    }

    /// <summary>One promoted game. The name "block" makes its banner deaf to taps.</summary>
    public sealed class CrossPromoSlot
    {
        public string crossPromoName = "";
        public string bundleName = "";
        public string imageUrl = "";
        public bool preRegister;
        public string crossPromoText = "";
        public int impressions;
    }
}
