/*
 * Stands in for a store's review flow: Request yields a ticket, and Launch opens the card and
 * returns an operation that completes when the card closes. The two switches make either step
 * fail.
 */
using Quillmere.Device.Storage;

namespace Quillmere.Device.Activity;

/// <summary>A card with five stars. The rating stays in the data folder.</summary>
public sealed class DesktopReview(DataFolder data) : IReviewFlow
{
    private const int Stars = 5;

    public bool RequestFails { get; set; }
    public bool LaunchFails { get; set; }

    public Operation<object> Request() =>
        Operation.NextStep(() => RequestFails ? throw new DeviceException("The store does not answer.") : new object());

    public Operation Launch(object ticket)
    {
        if (LaunchFails)
        {
            return Operation.NextStep<bool>(() => throw new DeviceException("The review card cannot be shown."));
        }

        var (gone, sheet, rating) = (new Operation<bool>(), Sheet.Open("review"), 0);
        foreach (var stars in Enumerable.Range(1, Stars))
        {
            // All the handlers share one rating, so the last star tapped counts: 4 and then 2
            // keeps 2.
            sheet.On($"star_{stars}", () => Light(sheet, rating = stars));
        }

        sheet.CloseOn("submit", () => Keep(rating));
        // Closing completes the operation whether or not a rating was submitted.
        sheet.Closed += () => gone.Complete(true);
        return gone;
    }

    private static void Light(Sheet sheet, int rating)
    {
        sheet.Find("submit").Require<Button>().Interactable = true;
        for (var star = 1; star <= Stars; star++)
        {
            sheet.Find($"lit_{star}").SetActive(star <= rating);
        }
    }

    private void Keep(int rating)
    {
        try
        {
            // Writes one ASCII digit, so 4 becomes "4"; this holds only while ratings stay below
            // ten.
            AtomicFile.Write(data.PathOf("rating.txt"), [(byte)('0' + rating)]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The rating cannot be stored: {error.Message}");
        }
    }
}
