using Economy;
using Quillmere.Game.UI.Dialogs;

namespace Ads;

/// <summary>Offers a day without the banner, for a video, to a player who did not buy its removal.</summary>
public sealed class RemoveBannerOfferDialog : BackKeyDialog
{
    private const string Hours = "24";

    public Label dialog_text = null!;

    public void WatchVideoButtonClicked()
    {
        SoundManager.instance.IfExists()?.PlaySound(SoundItem.ButtonRegular);
        if (RemoveBannerForXController.instance.IfExists()?.removeAdsForXItem is { } item)
        {
            EconomyManager.instance.PurchaseItem(item);
        }
    }

    public void CancelButtonClick()
    {
        SoundManager.instance.IfExists()?.PlaySound(SoundItem.ButtonRegular);
        BackButton();
    }

    public void BackButton()
    {
        BlurRenderer.instance.IfExists()?.HideBlur();
        UIManager.Close(DialogIDs.OfferRemoveBanner);
    }

    /// <summary>Puts the hours in place of "[x]", "[y]" and all between them. A right-to-left line may have the two the other way round.</summary>
    public void LocalizedText()
    {
        var line = dialog_text.Text;
        var (x, y) = (line.IndexOf("[x]", StringComparison.Ordinal), line.IndexOf("[y]", StringComparison.Ordinal));
        if (x >= 0 && y >= 0)
        {
            dialog_text.Text = line[..Math.Min(x, y)] + Hours + line[(Math.Max(x, y) + "[x]".Length)..];
        }
    }

    protected override void OnBackKey() => BackButton();
}
