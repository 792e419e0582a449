/*
 * Decides whether an ad may show at one place, and plays it through the units of that place.
 * CanShowAd weighs the limits against two pieces of state: the stored show times and the count of
 * levels finished since the last show. DidShowAd updates both. The TryAndShow methods look at
 * neither the limits nor isEnabled, so a caller has to ask CanShowAd first. LoadTimes must run
 * before the time limits can take earlier sessions into account.
 */
using Economy.Items;

namespace Ads;

/// <summary>One place in the game where an ad may show: how often, and from which units.</summary>
public sealed class AdPlacementSettings : RemoteAsset
{
    /// <summary>
    /// A time limit looks back numOfImpressions entries, so this must not be smaller than the
    /// largest numOfImpressions in use, or that limit could not block right after a restart.
    /// </summary>
    private const int TimesKeptOverRestart = 11;

    /// <summary>The stem of the key under which the show times are stored.</summary>
    public string uniqueId = "";

    public bool isEnabled = true;

    /// <summary>One unit, or a regular unit followed by a native one.</summary>
    public List<AdUnitId> adUnitIds = [];

    public bool nativeIsFirst;
    public Location location;
    public List<AdLimit> limitConditions = [];

    /// <summary>Without it, one limit that allows a show is enough.</summary>
    public bool allLimitsMustBeOk = true;

    /// <summary>When its ads were closed, by the local clock, oldest first.</summary>
    [NotAuthored] public List<DateTime> timesWhenShown = [];

    /// <summary>
    /// Counts LevelDone calls since the last DidShowAd, not ads. It is not stored, so it starts at
    /// zero in each session.
    /// </summary>
    private int numOfLevelsShown;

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

    /// <summary>
    /// Asks the first unit only, and is false when there are no units.
    /// </summary>
    public bool IsFirstUnitReady => adUnitIds is [var first, ..] && first.HasAdReady();

    private string TimesKey => uniqueId + "_times";

    public void LoadTimes()
    {
        if (Prefs.HasKey(TimesKey))
        {
            // The cut comes before the parsing: of 15 stored texts the last 11 are read, and if 2
            // of those are unreadable, 9 times remain. Without a stored key the list in memory
            // stays as it is.
            timesWhenShown = [.. PrefsArrays.GetTexts(TimesKey).TakeLast(TimesKeptOverRestart).Select(ParseTime).OfType<DateTime>()];
        }
    }

    /// <summary>
    /// ToBinary keeps the kind of the time along with its ticks, and ParseTime turns it back.
    /// </summary>
    public void SaveTimes() => PrefsArrays.SetTexts(TimesKey, [.. timesWhenShown.Select(time => time.ToBinary().ToString())]);

    public void DidShowAd()
    {
        // Adding at the end keeps the list oldest first, which BlockedUntil relies on when it
        // counts from the end.
        timesWhenShown.Add(Time.Now);
        SaveTimes();
        numOfLevelsShown = 0;
    }

    public void LevelDone() => numOfLevelsShown++;

    public bool CanShowAd()
    {
        if (!isEnabled)
        {
            return false;
        }

        foreach (var limit in limitConditions)
        {
            // The first limit that settles the answer ends the loop: a refusal when all must
            // agree, a permission when one is enough.
            if (CheckLimit(limit) != allLimitsMustBeOk)
            {
                return !allLimitsMustBeOk;
            }
        }

        // Here no limit settled it. Either all of them allowed the show, or one was needed and
        // none did; a placement without limits is allowed in both modes.
        return allLimitsMustBeOk || limitConditions.Count == 0;
    }

    /// <summary>
    /// True means that the limit allows a show. With levelNumberLimit 3, counts 0 to 2 refuse and 3
    /// allows. An unknown type refuses.
    /// </summary>
    public bool CheckLimit(AdLimit limit) => limit.limitType switch
    {
        AdLimit.LimitType.MaxNumberInLevelFrame => numOfLevelsShown >= limit.levelNumberLimit,
        AdLimit.LimitType.MaxNumberInTimeFrame => BlockedUntil(limit) is null,
        _ => false,
    };

    /// <summary>When the first limit on time allows a show, whatever the other limits say.</summary>
    public DateTime GetNextAvailableTime() =>
        limitConditions.Find(static limit => limit.limitType == AdLimit.LimitType.MaxNumberInTimeFrame) is { } first
            ? BlockedUntil(first) ?? Time.Now
            : Time.Now;

    public bool IsInterstitial() => AllUnitsAre(AdUnitId.AdType.Interstitial, AdUnitId.AdType.NativeInterstitial);

    public bool IsBanner() => AllUnitsAre(AdUnitId.AdType.Banner, AdUnitId.AdType.NativeBanner);

    public bool IsRewarded() => AllUnitsAre(AdUnitId.AdType.RewardedVideo);

    public bool IsRewardedInterstitial() => AllUnitsAre(AdUnitId.AdType.RewardedInterstitial);

    public bool IsAppOpen() => AllUnitsAre(AdUnitId.AdType.AppOpen);

    public bool TryAndShowInterstitial() =>
        HasUnits("Interstitial No Ad Units") && ShowWaterfall("Interstitial: first must be regular, second must be native interstitial");

    public void TryAndShowBanner() => _ = HasUnits() && ShowWaterfall("Banner: first must be regular, second must be native banner");

    public void HideBanner()
    {
        if (HasUnits())
        {
            // Either unit of a pair may be the one on screen, so each is told to hide.
            adUnitIds.ForEach(unit => unit.HideAd());
        }
    }

    public bool TryAndShowRewarded()
    {
        if (adUnitIds is [var first, ..] && !first.HasAdReady())
        {
            Log.Info($"SHOP AD NOT READY : {first.remoteConfigId}");
        }

        return ShowFirstUnit();
    }

    public bool TryAndShowRewardedInterstitial() => ShowFirstUnit();

    public void TryAndShowAppOpen() => ShowFirstUnit();

    /// <summary>Takes everything but the units and the show times from the text. What it leaves out goes back to its default.</summary>
    public override void LoadFromJson(string json)
    {
        Log.Info($"Loading to :{remoteConfigId} \n{json}");
        // The ids are set beforehand, so a text that leaves them out keeps the current ones.
        var fresh = new AdPlacementSettings { remoteConfigId = remoteConfigId, uniqueId = uniqueId };
        PlainJson.Overwrite(json, fresh);
        (remoteConfigId, uniqueId, isEnabled, nativeIsFirst) = (fresh.remoteConfigId, fresh.uniqueId, fresh.isEnabled, fresh.nativeIsFirst);
        (location, limitConditions, allLimitsMustBeOk) = (fresh.location, fresh.limitConditions, fresh.allLimitsMustBeOk);
        numOfLevelsShown = 0;
        // Must follow the copying of uniqueId, because the storage key is built from it.
        LoadTimes();
    }

    private static DateTime? ParseTime(string text)
    {
        try
        {
            // TryParse turns away text that is no number; FromBinary throws ArgumentException for
            // a number that is no valid time.
            return long.TryParse(text, out var binary) ? DateTime.FromBinary(binary) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private DateTime? BlockedUntil(AdLimit limit)
    {
        // A limit of zero or fewer impressions never blocks. The check also keeps the index from
        // the end within the list.
        if (limit.numOfImpressions <= 0 || timesWhenShown.Count < limit.numOfImpressions)
        {
            return null;
        }

        // With 3 impressions in 3600 seconds and shows at 10:00, 10:20 and 10:50, the third from
        // the end is 10:00, so the block lasts until 11:00, that moment included.
        var end = timesWhenShown[^limit.numOfImpressions].AddSeconds(limit.timeLimit);
        return Time.Now > end ? null : end;
    }

    /// <summary>
    /// Without orType only the one type passes, since no unit's type equals null. An empty list has
    /// no format at all.
    /// </summary>
    private bool AllUnitsAre(AdUnitId.AdType type, AdUnitId.AdType? orType = null)
    {
        foreach (var unit in adUnitIds)
        {
            if (unit.adType != type && unit.adType != orType)
            {
                return false;
            }
        }

        return adUnitIds.Count > 0;
    }

    private bool HasUnits(string error = "No Ad Units")
    {
        if (adUnitIds.Count == 0)
        {
            Log.Error(error);
        }

        return adUnitIds.Count > 0;
    }

    private bool ShowFirstUnit() => HasUnits() && ShowIfReady(adUnitIds[0]);

    private bool ShowWaterfall(string layoutError)
    {
        switch (adUnitIds)
        {
            case [var only]:
                return ShowIfReady(only);
            case [{ isNative: false } regular, { isNative: true } native, ..]:
                // The second unit is tried only when the first has no ad ready, so at most one is
                // shown.
                return nativeIsFirst ? ShowIfReady(native) || ShowIfReady(regular) : ShowIfReady(regular) || ShowIfReady(native);
            default:
                Log.Error(layoutError);
                return false;
        }
    }

    /// <summary>
    /// True means that the unit was told to show its ad, not that the ad was seen to its end.
    /// </summary>
    private bool ShowIfReady(AdUnitId unit)
    {
        if (!unit.HasAdReady())
        {
            return false;
        }

        unit.ShowAd(this);
        return true;
    }

    /// <summary>At most so many shows within some seconds, or at least so many finished rooms between two shows.</summary>
    public sealed class AdLimit
    {
        /// <summary>
        /// The type decides which numbers count: numOfImpressions and timeLimit, in seconds, for
        /// the time frame; levelNumberLimit for the level frame.
        /// </summary>
        public LimitType limitType;
        public int numOfImpressions;
        public int timeLimit;
        public int levelNumberLimit;

        public enum LimitType
        {
            MaxNumberInTimeFrame,
            MaxNumberInLevelFrame,
        }
    }
}
