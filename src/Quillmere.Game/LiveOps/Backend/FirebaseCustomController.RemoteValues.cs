using System.Text.Json;
using Ads;
using Economy;
using Economy.Inventory;
using Economy.Items;
using Quillmere.Game.Economy.Offers;
using Quillmere.Game.Economy.Shop.Rows;
using Quillmere.Game.Economy.Store;
using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Services.Promotion;

namespace Quillmere.Game.LiveOps.Backend;

// Which remote key belongs to whom, and in what order the values and their consumers take effect.
public sealed partial class FirebaseCustomController
{
    private const string InventoryKey = "user_inventory";
    private const string ChurnKey = "churn";
    private const string CheatKey = "cheat_code_enabled";
    private const string ShopOrderKey = "shop_items_order";
    private const string CrossPromoKey = "cross_promo";
    private const string InGameAdsKey = "in_game_ads_settings";
    private const string BackupDialogKey = "show_backup_dialog_only_on_level_done";
    private const string TutorialButtonsKey = "ed_tutorial_buttons_enabled";
    private const string AudioAdsKey = "audio_ads_settings";
    private const string MissOutKey = "miss_out_or_lose_it";
    private const string LiveOpsKey = "live_ops_settings_v3";
    private const string LevelOrderFetchedKey = "LevelOrderFetched";

    /// <summary>Hands a key's text to its consumer. One that is empty or does not parse is passed over, and the answer is false.</summary>
    private static bool Apply(string key, Action<string> load)
    {
        var value = Remote.GetString(key);
        if (value.Length == 0)
        {
            return false;
        }

        try
        {
            load(value);
            return true;
        }
        catch (JsonException error)
        {
            Log.Error($"The remote value of {key} is skipped: {error.Message}");
            return false;
        }
    }

    // An empty value skips its consumer's whole step; one that does not parse still lets the consumer start on what it had.
    private static bool IsGiven(string key) => Remote.GetString(key).Length > 0;

    private static void ApplyToItem(PurchasableItem item)
    {
        var isOffer = item.remoteConfigId == "special_offer_3900_coins";

        // An offer that is running or cooling off keeps the terms on which it began.
        if ((isOffer && Prefs.HasKey("activationTimeSpecialOffer")) || !Apply(item.remoteConfigId, item.LoadFromJson))
        {
            return;
        }

        if (isOffer && item is SpecialOfferItem offer)
        {
            Log.Info("SPECIAL OFFER SET ACTIVE TO FALSE");
            offer.active = false;
        }
        else if (item.remoteConfigId.Equals("hint_pack_3", StringComparison.OrdinalIgnoreCase))
        {
            Constants.oneHintPrice = item.amount == 0 ? 0 : item.priceInCoins / item.amount;
        }
    }

    // The order of the rooms is taken once an install, so that it never changes under a player.
    private static void ApplyLevelOrder()
    {
        if (Prefs.HasKey(LevelOrderFetchedKey))
        {
            return;
        }

        if (Apply("levels_order_v6", StoreLevelOrder))
        {
            LevelOrder.instance.FetchLevelOrderCompleted();
        }
        else
        {
            LevelOrder.instance.FetchLevelOrderFailed();
        }
    }

    private static void StoreLevelOrder(string json)
    {
        PlainJson.Read<LevelOrder.LevelsOrderList>(json);
        Prefs.SetString(LevelOrderFetchedKey, "aaa");
        Prefs.SetString(LevelOrder.OrderKey, json);
    }

    private static void ApplySwitches()
    {
        Constants.userIsChurn = Remote.GetBool(ChurnKey);
        Constants.cheatEnabled = Remote.GetBool(CheatKey);
        Constants.show_backup_dialog_only_on_level_done = Remote.GetBool(BackupDialogKey);
        Constants.tutorialEnableDisableButtonEnabled = Remote.GetBool(TutorialButtonsKey);
    }

    private static void ApplyInRoomAds()
    {
        if (InGameAdsManager.instance.IfExists() is { } surfaces && IsGiven(InGameAdsKey))
        {
            Apply(InGameAdsKey, surfaces.inGameAdsSettings.LoadFromJson);
            surfaces.InitAll();
        }

        if (AudioAdsManager.instance.IfExists() is { } radios && IsGiven(AudioAdsKey))
        {
            Apply(AudioAdsKey, radios.audioAdsSettings.LoadFromJson);
            radios.InitAll();
        }
    }

    private Dictionary<string, object> Defaults()
    {
        var defaults = RemoteAssets.ToDictionary(asset => asset.remoteConfigId, object (asset) => asset.GetJson());
        defaults[InventoryKey] = userInventoryDefaultsJson;
        defaults[ChurnKey] = Constants.userIsChurn;
        defaults[CheatKey] = Constants.cheatEnabled;
        defaults[ShopOrderKey] = CoinsShopItemsSort.GetCurrentOrderJson();
        defaults[CrossPromoKey] = CrossPromo.GetCurrentCrossPromoJson();
        defaults[InGameAdsKey] = InGameAdsManager.instance.IfExists()?.inGameAdsSettings.GetJson() ?? "";
        defaults[BackupDialogKey] = Constants.show_backup_dialog_only_on_level_done;
        defaults[TutorialButtonsKey] = Constants.tutorialEnableDisableButtonEnabled;
        defaults[AudioAdsKey] = AudioAdsManager.instance.IfExists()?.audioAdsSettings.GetJson() ?? "";
        defaults[MissOutKey] = Constants.missOutOrLoseIt;
        defaults[LiveOpsKey] = LiveOpsController.instance.IfExists()?.liveOpsSettings.GetJson() ?? "";
        return defaults;
    }

    private void ApplyRemoteValues()
    {
        purchasableItems.ForEach(ApplyToItem);
        foreach (var asset in RemoteAssets.Except(purchasableItems))
        {
            Apply(asset.remoteConfigId, asset.LoadFromJson);
        }

        Apply(InventoryKey, SetInventoryDefaults);
        EconomyManager.instance.inventory.LoadInventory();
        ApplyLevelOrder();
        ApplySwitches();
        Apply(ShopOrderKey, CoinsShopItemsSort.SetOrderJson);
        Apply(CrossPromoKey, CrossPromo.SetCurrentCrossPromoJson);
        ApplyInRoomAds();
        Apply(MissOutKey, value => Constants.missOutOrLoseIt = value);
        MyIAPManager.instance.IfExists()?.InitInApps();
        AdsManager.instance.IfExists()?.InitializeAllAds();
        SpecialOfferController.instance.IfExists()?.SetUpSpecialOffer();
        ApplyLiveOps();
        initialized = true;
    }

    private void ApplyLiveOps()
    {
        if (LiveOpsController.instance.IfExists() is { } liveOps && IsGiven(LiveOpsKey))
        {
            Log.Info($"LIVE OPS SETTINGS LOADED : {Remote.GetString(LiveOpsKey)}");
            Apply(LiveOpsKey, liveOps.liveOpsSettings.LoadFromJson);
            LiveOpsRemoteConfigLoaded();
        }
    }

    private void SetInventoryDefaults(string json)
    {
        if (PlainJson.Read<UserInventory>(json).Flaw() is { } flaw)
        {
            throw new JsonException(flaw);
        }

        userInventoryDefaultsJson = json;
    }

    private void StartWithBuiltInSettings()
    {
        MyIAPManager.instance.IfExists()?.InitInApps();
        if (!Prefs.HasKey(LevelOrderFetchedKey))
        {
            LevelOrder.instance.FetchLevelOrderFailed();
        }

        EconomyManager.instance.inventory.LoadInventory();
        InGameAdsManager.instance.IfExists()?.InitAll();
        AudioAdsManager.instance.IfExists()?.InitAll();
        AdsManager.instance.IfExists()?.InitializeAllAds();
        SpecialOfferController.instance.IfExists()?.SetUpSpecialOffer();
        if (LiveOpsController.instance.Exists())
        {
            LiveOpsRemoteConfigLoaded();
        }

        initialized = true;
    }
}
