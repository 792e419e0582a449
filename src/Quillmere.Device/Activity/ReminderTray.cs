/*
 * Opens one sheet for all the due reminders, plays a single sound and fills a numbered card for
 * each one shown. A tapped card closes the sheet and passes its notification's name to the caller,
 * who does the forgetting.
 */
namespace Quillmere.Device.Activity;

/// <summary>
/// Shows the reminders that fell due as cards at the top of the window, for a while, with the sound of the first. Tapping one puts them all away.
/// </summary>
internal static class ReminderTray
{
    private const int Cards = 3;
    private const float Seconds = 12;

    private static readonly string[] Icons = ["bell", "gift", "wheel", "bulb", "cart"];
    private static readonly string[] Sounds = ["reminder", "reminder_gift"];

    public static void Show(List<LocalNotification> due, Action<string> tapped)
    {
        if (due.Count == 0)
        {
            return;
        }

        var sheet = Sheet.Open("reminders").CloseAfter(Seconds);
        var chime = sheet.Find("chime");
        // The list comes earliest first, so the oldest reminder picks the sound. An index outside
        // the list falls back to the first sound.
        chime.Require<AudioSource>().Clip = Resources.Load<AudioClip>($"jingles/{Sounds.ElementAtOrDefault(due[0].SoundIndex) ?? Sounds[0]}");
        chime.SetActive(true);
        // Repeated names share a card: a, a, b, c, d shows a, b and c.
        foreach (var (index, notification) in due.DistinctBy(notification => notification.Name).Take(Cards).Index())
        {
            Fill(sheet, index, notification);
            sheet.CloseOn($"reminder_{index}", () => tapped(notification.Name));
        }
    }

    private static void Fill(Sheet sheet, int index, LocalNotification notification)
    {
        var icon = Icons.ElementAtOrDefault(notification.IconIndex) ?? Icons[0];
        sheet.Find($"reminder_{index}").SetActive(true);
        sheet.Find($"badge_{index}").Require<Image>().Color = new Color(notification.Red, notification.Green, notification.Blue, 1);
        sheet.Find($"icon_{index}").Require<Image>().Sprite = Resources.Load<Sprite>($"ui/icons#{icon}");
        // Trimming removes the line break left over when the title or the body is empty.
        sheet.SetText($"body_{index}", $"{notification.Title}\n{notification.Body}".Trim());
    }
}
