using Quillmere.Game.UI.Localisation.Components;

namespace Quillmere.Game.Economy.Offers;

/// <summary>How the time left to an offer or a free spin is written.</summary>
internal static class Countdown
{
    public static string Format(double secondsLeft)
    {
        var seconds = (long)Math.Max(0, secondsLeft);
        return $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    /// <summary>Fills the first placeholder of a localised label with the time left to an offer.</summary>
    public static void ShowOffer(Label label, SpecialOfferController.SpecialOfferType type) =>
        label.Owner.Require<LocalizeMe>().SetReplaceText(0, SpecialOfferController.instance!.GetDurationOfSpecialOffer(type));
}
