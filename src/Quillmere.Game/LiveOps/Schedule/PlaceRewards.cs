/*
 * Keeps an event's prizes in Prefs, one amount for each pairing of day kind, place and item type.
 * Save writes them, Read rebuilds the list for one place and DeleteOldRewards clears them, all by
 * the names that Key builds. Save removes nothing, so a type that newer rules drop stays readable
 * until DeleteOldRewards runs.
 */
using Economy.Rewards;
using Quillmere.Game.LiveOps.Settings;

namespace Quillmere.Game.LiveOps.Schedule;

/// <summary>The prizes are stored when the player joins, so that later settings cannot change what was promised.</summary>
public static class PlaceRewards
{
    private const int Places = 4;

    private static IEnumerable<LiveOpsReward.ItemType> Types => Enum.GetValues<LiveOpsReward.ItemType>();

    public static void Save(LiveOpsField rules)
    {
        Save(workday: false, [rules.reward1stPlace, rules.reward2ndPlace, rules.reward3rdPlace, rules.rewardNthPlace]);
        Save(workday: true, [rules.workdayreward1stPlace, rules.workdayreward2ndPlace, rules.workdayreward3rdPlace, rules.workdayrewardNthPlace]);
    }

    /// <summary>
    /// A place past 3 reads the shared Nth prize, and a type with no stored key is left out. The
    /// cast goes by number, so the two ItemType enums must agree in their values.
    /// </summary>
    public static List<RewardableItem.OneReward> Read(bool workday, int place) =>
    [
        .. from type in Types
           let key = Key(workday, place, type)
           where Prefs.HasKey(key)
           select new RewardableItem.OneReward { itemType = (RewardableItem.OneReward.ItemType)type, amount = Prefs.GetInt(key) },
    ];

    public static void DeleteOldRewards()
    {
        for (var place = 1; place <= Places; place++)
        {
            foreach (var type in Types)
            {
                Prefs.DeleteKey(Key(workday: false, place, type));
                Prefs.DeleteKey(Key(workday: true, place, type));
            }
        }
    }

    private static void Save(bool workday, List<LiveOpsReward>[] byPlace)
    {
        foreach (var (index, rewards) in byPlace.Index())
        {
            // The array's order decides the place; a type listed twice keeps its last amount.
            rewards.ForEach(reward => Prefs.SetInt(Key(workday, index + 1, reward.itemType), reward.amount));
        }
    }

    /// <summary>
    /// Workday, place 2 and Coins give workdayreward2ndPlaceLiveOpsCoins, so renaming an enum
    /// member would orphan stored prizes.
    /// </summary>
    private static string Key(bool workday, int place, LiveOpsReward.ItemType type) =>
        $"{(workday ? "workday" : "")}reward{place switch { 1 => "1st", 2 => "2nd", 3 => "3rd", _ => "Nth" }}PlaceLiveOps{type}";
}
