using Economy.Rewards;
using Quillmere.Game.UI.Dialogs;
using Quillmere.Game.UI.Localisation;

namespace Ads;

/// <summary>Explains, at the first tap on a radio, what listening to it earns.</summary>
public sealed class AudioAdDialog : BackKeyDialog
{
    /// <summary>Its children are the icons of coins, hints and skips.</summary>
    public SceneObject rewardHolder = null!;

    public Label rewardAmountText = null!;
    public Label listenToAdText = null!;

    /// <summary>The offer of coins, of hints and of skips, with "[x]" for the amount.</summary>
    public ScriptableText[] offers = [];

    public void BackButton() => UIManager.Close(DialogIDs.AudioAdRewardedDialog);

    public void CollectButton()
    {
        AudioAdsManager.instance.IfExists()?.AudioAdClicked();
        BackButton();
    }

    public void SetUpReward(RewardableItem item)
    {
        var (kind, amount) = ((int)item.rewards[0].itemType, item.rewards[0].amount.ToString());
        for (var i = 0; i < rewardHolder.Children.Count; i++)
        {
            rewardHolder.Children[i].SetActive(i == kind);
        }

        rewardAmountText.Text = amount;
        var offer = offers.ElementAtOrDefault(kind) ?? throw new ArgumentOutOfRangeException(nameof(item));
        listenToAdText.Text = offer.textData.Replace("[x]", amount);
    }

    protected override void OnBackKey() => BackButton();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (AudioAdsManager.instance.IfExists() is { } manager)
        {
            SetUpReward(manager.audioAdsReward);
        }
        else
        {
            BackButton();
        }
    }

    protected override void OnDisable()
    {
        BlurRenderer.instance.IfExists()?.HideBlur();
        base.OnDisable();
    }
}
