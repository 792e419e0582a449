using Ads;
using Economy.Inventory;
using Economy.Rewards;
using GameServices;
using static Economy.Items.PurchasableItem;

namespace Economy;

/// <summary>The one door to the wallet: balances, spending hints and skips, buying, and granting what was bought or won.</summary>
public sealed partial class EconomyManager : Component
{
    private const string OwedRewardKey = "OwedReward";
    private const string LiveEventHintsKey = "number_Of_Hints_During_Live_Event";
    private const string LiveEventSkipsKey = "number_Of_Skips_During_Live_Event";
    private const string LiveEventMinigameSkipsKey = "number_Of_Minigame_Skips_During_Live_Event";

    public static EconomyManager instance = null!;

    /// <summary>Raised after grants and purchases, for whatever shows a balance.</summary>
    public static Signal refreshInventory = new();

    /// <summary>Raised with the skips and the hints bought for coins, for the backend's record of what the player spends.</summary>
    public readonly Signal<int, int> helpBoughtWithCoins = new();

    public UserInventory inventory = null!;

    /// <summary>Where ads stop once the player has paid for that.</summary>
    public List<AdPlacementSettings.Location> removedLocations = [];

    [NotAuthored] public int numberOfHintsOnLevel;
    [NotAuthored] public int numberOfSkipsOnLevel;
    [NotAuthored] public int numberOfMinigameSkipsOnLevel;

    // Nothing may read or change the wallet before the stored one is in.
    protected override bool GoesFirst => true;

    /// <summary>A room begins.</summary>
    public void Setup() => numberOfHintsOnLevel = numberOfSkipsOnLevel = numberOfMinigameSkipsOnLevel = 0;

    /// <summary>Free hints are not counted.</summary>
    public int GetBalance(ItemType type) => type switch
    {
        ItemType.Coins => inventory.coinsBalance,
        ItemType.Hints => inventory.hintsBalance,
        ItemType.Skips => inventory.skipsBalance,
        _ => 0,
    };

    public bool HasBalance(ItemType type, int n) =>
        type is ItemType.Coins or ItemType.Hints or ItemType.Skips ? GetBalance(type) >= n : throw new ArgumentOutOfRangeException(nameof(type));

    public bool HasFreeHints(int n) => inventory.HasFreeHints(n);

    public bool DidUserRemoveAds(AdPlacementSettings.Location location) => inventory.adsAreRemoved && removedLocations.Contains(location);

    public void RefreshInventoryAfterSave()
    {
        inventory.SaveInventory();
        refreshInventory.Invoke();
    }

    /// <summary>Grants every line of the reward.</summary>
    public void RewardItem(RewardableItem item)
    {
        Log.Info($"Reward: {item.rewards[0].amount} {item.rewards[0].itemType}");
        foreach (var line in item.rewards)
        {
            if (line.itemType == RewardableItem.OneReward.ItemType.Coins)
            {
                LogEarnVirtualCurrencyReward(item);
            }

            if (!TryAdd((ItemType)line.itemType, line.amount))
            {
                throw new ArgumentOutOfRangeException(nameof(item));
            }
        }

        refreshInventory.Invoke();
    }

    /// <summary>
    /// Notes a reward that is won now and paid later, as a dialog closes or the wheel stops, so that a game that ends before then
    /// pays it at its next launch. The note is stored in the same step as what earned it.
    /// </summary>
    public static void OweReward(RewardableItem item) => Prefs.SetString(OwedRewardKey, item.GetJson());

    /// <summary>Pays a reward noted with <see cref="OweReward"/> and strikes the note, in one step.</summary>
    public void PayOwedReward(RewardableItem item)
    {
        Prefs.DeleteKey(OwedRewardKey);
        RewardItem(item);
    }

    public void SpendHint()
    {
        if (inventory.TryToSpendHints(1))
        {
            GameServicesController.instance.IfExists()?.HintUsed();
            numberOfHintsOnLevel++;
            Prefs.Increment(LiveEventHintsKey);
            CheckInventoryForZeroLogs();
        }
    }

    /// <summary>A skipped minigame counts both as that and as a skip.</summary>
    public void SpendSkip(bool minigame)
    {
        if (!inventory.TryToSpendSkips(1))
        {
            return;
        }

        GameServicesController.instance.IfExists()?.SkipUsed();
        if (minigame)
        {
            CountSkip(ref numberOfMinigameSkipsOnLevel, LiveEventMinigameSkipsKey);
        }

        CountSkip(ref numberOfSkipsOnLevel, LiveEventSkipsKey);
        CheckInventoryForZeroLogs();
    }

    public int GetNumberOfHintsOnLevel() => numberOfHintsOnLevel;

    public int GetNumberOfSkipsOnLevel() => numberOfSkipsOnLevel;

    public int GetNumberOfMinigameSkipsOnLevel() => numberOfMinigameSkipsOnLevel;

    public int GetNumberOfHintsUsedDuringLiveEvent() => Prefs.GetInt(LiveEventHintsKey);

    public int GetNumberOfSkipsUsedDuringLiveEvent() => Prefs.GetInt(LiveEventSkipsKey);

    public int GetNumberOfMinigameSkipsUsedDuringLiveEvent() => Prefs.GetInt(LiveEventMinigameSkipsKey);

    public void ResetNumberOfHintsUsedDuringLiveEvent() => Prefs.SetInt(LiveEventHintsKey, 0);

    public void ResetNumberOfSkipsUsedDuringLiveEvent() => Prefs.SetInt(LiveEventSkipsKey, 0);

    public void ResetNumberOfMinigameSkipsUsedDuringLiveEvent() => Prefs.SetInt(LiveEventMinigameSkipsKey, 0);

    public void ResetLiveEventAnalyticsVariables()
    {
        ResetNumberOfHintsUsedDuringLiveEvent();
        ResetNumberOfSkipsUsedDuringLiveEvent();
        ResetNumberOfMinigameSkipsUsedDuringLiveEvent();
    }

    protected override void Awake()
    {
        (instance, refreshInventory) = (this, new());
        inventory.LoadStored();
    }

    protected override void Start()
    {
        PayOwedPurchase();
        PayRewardOwedFromLastRun();
        refreshInventory.Invoke();
    }

    private void PayRewardOwedFromLastRun()
    {
        var owed = new RewardableItem();
        if (PlainJson.TryOverwrite(Prefs.GetString(OwedRewardKey), owed))
        {
            Log.Info($"A reward of the last run is paid: {owed.remoteConfigId}");
            PayOwedReward(owed);
        }
        else
        {
            Prefs.DeleteKey(OwedRewardKey);
        }
    }

    private static void CountSkip(ref int inRoom, string liveEventKey)
    {
        inRoom++;
        var hasJoinedLiveEvent = Prefs.HasKey("databaseKey");
        if (hasJoinedLiveEvent)
        {
            Prefs.Increment(liveEventKey);
        }
    }

    private bool TryAdd(ItemType balance, int amount)
    {
        Action<int>? add = balance switch
        {
            ItemType.Coins => inventory.AddCoins,
            ItemType.Hints => inventory.AddHints,
            ItemType.Skips => inventory.AddSkips,
            _ => null,
        };
        add?.Invoke(amount);
        return add is not null;
    }
}
