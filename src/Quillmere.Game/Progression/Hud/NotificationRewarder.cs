/*
 * Pays for a clicked notification whose name may hold several reward tokens run together. Each
 * pass takes one token out, stores the rest under UnpaidKey, pays, and opens the reward dialog.
 * The derived screen calls PayNextNotificationReward when that dialog closes, which starts the
 * next pass. The chain ends when no token is left or after free hints. The check runs each time
 * the game comes back from a pause.
 */
using Economy;
using Economy.Rewards;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Progression.Hud;

/// <summary>A screen that pays the rewards promised by the notification that opened the game, one reward dialog at a time.</summary>
public abstract class NotificationRewarder : Component
{
    private const string UnpaidKey = "RewardNotifClicked";
    private const string ChurnRewardKey = "churn_notif_reward";
    private const string Churn = "churn_notif_1";
    private const string FreeCoins = "free_coins_notif_1";
    private const string Motivation = "motivation_notif_1";
    private const string FreeHints = "free_hints_notif_1";

    /// <summary>
    /// This is the order of payment, whatever the order inside the name. FreeHints stands last
    /// because it ends the chain.
    /// </summary>
    private static readonly string[] Tokens = [Churn, FreeCoins, Motivation, FreeHints];

    public RewardableItem churnReward1 = null!;
    public RewardableItem churnReward2 = null!;
    public RewardableItem freeCoinsReward1 = null!;
    public RewardableItem motivationReward1 = null!;
    public RewardableItem freeHintsReward1 = null!;

    /// <summary>Another reward may follow when the reward dialog closes.</summary>
    protected bool serial_rewards;

    public void CheckRewardedNotification()
    {
        if (Host.Get<INativeActivity>().GetNotificationClicked() is { Length: >= 2 } name)
        {
            RewardedNotificationClicked(name);
        }
    }

    /// <summary>Pays the first reward that the notification's name holds, and stores the rest of the name.</summary>
    public void RewardedNotificationClicked(string type)
    {
        // For "motivation_notif_1free_coins_notif_1" the first pass pays the coins and stores
        // "motivation_notif_1", the second pays the motivation reward, and the third finds no
        // token and stops without a dialog.
        var token = Array.Find(Tokens, type.Contains);
        serial_rewards = token is not (null or FreeHints);
        Prefs.SetString(UnpaidKey, token is null ? type : type.Replace(token, ""));
        if (token is null)
        {
            return;
        }

        if (TakeReward(token) is { } reward)
        {
            EconomyManager.instance.RewardItem(reward);
            EconomyManager.instance.SetShownReward(reward);
        }

        UIManager.Show(DialogIDs.SuccessfulPurchaseDialog);
    }

    protected void PayNextNotificationReward() => RewardedNotificationClicked(Prefs.GetString(UnpaidKey));

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            CheckRewardedNotification();
        }
    }

    private RewardableItem? TakeReward(string token) => token switch
    {
        FreeCoins => freeCoinsReward1,
        Motivation => motivationReward1,
        FreeHints => freeHintsReward1,
        _ => TakeChurnReward(),
    };

    private RewardableItem? TakeChurnReward()
    {
        // The stored number is read before it is reset to 1, so a 3 earns churnReward2 only once.
        // Any number but 1 and 3 pays nothing, though the dialog still opens.
        var due = Prefs.GetInt(ChurnRewardKey, 1);
        Prefs.SetInt(ChurnRewardKey, 1);
        return due switch { 1 => churnReward1, 3 => churnReward2, _ => null };
    }
}
