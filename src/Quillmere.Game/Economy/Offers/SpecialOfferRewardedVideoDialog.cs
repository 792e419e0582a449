/*
 * Presents the non-watchers pack or the backup pack, as the static rewardedVideoType says, which
 * has to be set before the dialog is enabled. OnEnable fills in the amounts, while one method
 * describes a pack of a single line and another a pack of several, cutting the sentence from a
 * localised template. Closing leads on to the next room if the pack was offered between rooms, and
 * disabling the dialog ends the offer.
 */
using Economy;
using Economy.Items;
using Economy.Rewards;
using Quillmere.Game.Economy.Prizes;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Dialogs;
using Quillmere.Game.UI.Localisation;
using Quillmere.Game.UI.Localisation.Components;

namespace Quillmere.Game.Economy.Offers;

/// <summary>Offers a pack for watching a video.</summary>
public sealed class SpecialOfferRewardedVideoDialog : BackKeyDialog
{
    private const string AmountMark = "[x]";

    /// <summary>Set by whoever opens the dialog.</summary>
    public static SpecialOfferRewardedVideoType rewardedVideoType;

    public Label coinsReward = null!;
    public Label hintsReward = null!;
    public Label skipsReward = null!;
    public SceneObject coinsRewardHolder = null!;
    public SceneObject hintsRewardHolder = null!;
    public SceneObject skipsRewardHolder = null!;
    public LocalizeMe textRewardCoins = null!;
    public LocalizeMe textRewardHints = null!;
    public LocalizeMe textRewardSkips = null!;
    public LocalizeMe textMultipleRewards = null!;

    public enum SpecialOfferRewardedVideoType
    {
        Non_watchers,
        Backup_offer_Level_Done,
        Backup_offer_GamePlay,
    }

    private static SpecialOfferController Offers => SpecialOfferController.instance!;

    private static SpecialOfferItem Offer =>
        rewardedVideoType == SpecialOfferRewardedVideoType.Non_watchers ? Offers.s_offer_rv_non_watchers : Offers.bckup_rv_offer;

    /// <summary>
    /// A kind that the pack lacks and an amount of zero both give an empty string, which drops the
    /// whole part, words included.
    /// </summary>
    private static string Part(string part, string mark, RewardableItem.OneReward.ItemType kind) =>
        Offer.rewards.Find(line => line.itemType == kind)?.amount is > 0 and var amount ? part.Replace(mark, $"{amount}") : "";

    /// <summary>
    /// The order has to match OneReward.ItemType, whose value serves as the index: Coins 0, Hints
    /// 1, Skips 2.
    /// </summary>
    private LocalizeMe[] OneLineTexts => [textRewardCoins, textRewardHints, textRewardSkips];

    /// <summary>
    /// Cuts a template of the form "prefix [x] coins#hints#skips" down to the kinds that the offer holds. Each part but the skips
    /// ends in a blank, which keeps the next one apart.
    /// </summary>
    public static string GetMultipleRewardsText(string template)
    {
        var (mark, first, last) = (template.IndexOf(AmountMark, StringComparison.Ordinal), template.IndexOf('#'), template.LastIndexOf('#'));
        // Equal positions mean either no "#" at all, both being -1, or just one.
        if (mark < 0 || first == last || first < mark)
        {
            Log.Warning($"SO RV : the text \"{template}\" lacks \"{AmountMark}\" and two \"#\" after it");
            return template;
        }

        var prefix = template[..mark];
        // Steps over the mark and the one character after it. In "Win [x] coins#hints#skips" the
        // mark is at 4 and the first "#" at 13, so the range 8..13 gives "coins". The minimum
        // keeps the range valid when "#" follows the mark directly.
        var coins = $"[x] {template[Math.Min(mark + AmountMark.Length + 1, first)..first]} ";
        var hints = $"[y] {template[(first + 1)..last]} ";
        var skips = $"[z] {template[(last + 1)..]}";
        Log.Info($"SO RV : prefix {prefix} coins {coins} hints {hints} skips {skips}");
        // With 50 coins, 3 skips and no hints, the same template becomes "Win 50 coins 3 skips".
        var text = prefix
            + Part(coins, "[x]", RewardableItem.OneReward.ItemType.Coins)
            + Part(hints, "[y]", RewardableItem.OneReward.ItemType.Hints)
            + Part(skips, "[z]", RewardableItem.OneReward.ItemType.Skips);
        Log.Info("SO RV : " + text);
        return text;
    }

    public void SetupDialog() =>
        RewardLines.Show(Offer.rewards, [coinsReward, hintsReward, skipsReward], [coinsRewardHolder, hintsRewardHolder, skipsRewardHolder]);

    public void LocalizedDescriptionText()
    {
        if (Offer.rewards is [var line])
        {
            textMultipleRewards.SetCurrentText("");
            HideOneLineTexts();
            var text = OneLineTexts[(int)line.itemType];
            text.Owner.SetActive(true);
            text.SetReplaceText(0, line.amount);
        }
    }

    public void LocalizedDescriptionTextMultipleRewards()
    {
        // A pack with fewer than two lines only has this text cleared; the one-line labels are
        // left to LocalizedDescriptionText, so the two methods may be called in either order.
        if (Offer.rewards.Count < 2)
        {
            textMultipleRewards.SetCurrentText("");
            return;
        }

        HideOneLineTexts();
        var text = GetMultipleRewardsText(textMultipleRewards.textContainer!.textData);
        var isArabic = LanguageManager.instance.IfExists()?.sTextContainer?.currentLanguage == Languages.Arabic;
        // Arabic is shaped last, after the marks have been found and the amounts put in.
        textMultipleRewards.SetCurrentText(isArabic ? ArabicText.Shape(text) : text);
    }

    public void WatchVideoButtonClicked()
    {
        SoundManager.instance.PlaySound(SoundItem.ButtonRegular);
        EconomyManager.instance.PurchaseItem(Offer);
    }

    public void CancelButtonClick()
    {
        SoundManager.instance.PlaySound(SoundItem.ButtonRegular);
        CloseDialog();
    }

    public void BackButton() => CloseDialog();

    public void CloseDialog()
    {
        Offers.specialOfferOrigin = SpecialOfferController.SpecialOfferOrigin.Default;
        BlurRenderer.instance.IfExists()?.HideBlur();
        UIManager.Close(DialogIDs.SpecialOfferRewardedVideo);
        // The non-watchers pack goes straight on, whereas the backup pack after a room goes by way
        // of a possible ad. For one offered during play neither branch applies, and the player
        // stays in the room.
        if (rewardedVideoType == SpecialOfferRewardedVideoType.Non_watchers)
        {
            LevelOrder.instance.LevelCompletedDialogClosed();
        }
        else if (rewardedVideoType == SpecialOfferRewardedVideoType.Backup_offer_Level_Done)
        {
            SpecialOfferController.GoOnToNextRoom();
        }
    }

    protected override void OnBackKey() => BackButton();

    protected override void OnEnable()
    {
        base.OnEnable();
        SetupDialog();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Ends the offer whether the video was watched or turned down. Offer is looked up anew
        // through rewardedVideoType, so a change of that value while the dialog is open would end
        // the other pack.
        Offer.active = false;
    }

    private void HideOneLineTexts() => Array.ForEach(OneLineTexts, text => text.Owner.SetActive(false));
}
