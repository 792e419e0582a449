namespace Quillmere.Game.Economy.Offers;

/// <summary>Counts the standard pack down in the label beside it, and hides that label's parent when the offer is over.</summary>
public sealed class SpecialOfferTimer : Component
{
    public void TimerTick()
    {
        if (SpecialOfferController.instance.IfExists() is { standard_pack.active: true } offers)
        {
            Owner.Require<Label>().Text = offers.GetDurationOfSpecialOffer(SpecialOfferController.SpecialOfferType.StandardPack);
        }
        else
        {
            Owner.Parent?.SetActive(false);
        }
    }

    protected override void OnEnable() => InvokeRepeating(nameof(TimerTick), 0, 1);

    protected override void OnDisable() => CancelInvoke(nameof(TimerTick));
}
