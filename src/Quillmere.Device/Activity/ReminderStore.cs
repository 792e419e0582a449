using System.Text.Json;
using Quillmere.Device.Storage;

namespace Quillmere.Device.Activity;

/// <summary>The scheduled reminders, in a file that outlasts the game.</summary>
public sealed class ReminderStore(DataFolder data)
{
    private static readonly JsonSerializerOptions Strict =
        DeviceJson.Describing(new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true });

    private readonly string path = data.PathOf("reminders.json");

    public IReadOnlyList<Reminder> Scheduled { get => field ??= Read(); private set; }

    /// <summary>Schedules a reminder in place of the one with its id that is still to come; one that fell due waits to be opened all the same.</summary>
    public void Add(Reminder reminder, DateTime now) =>
        Store([.. Scheduled.Where(other => other.Notification.Id != reminder.Notification.Id || other.Due <= now), reminder]);

    /// <summary>
    /// Forgets the reminders still to come, and returns those whose time has come, the earliest first. These stay, one of each id, until
    /// <see cref="ForgetDue"/>: a card that the player did not open, with the gift that it promises, comes again.
    /// </summary>
    public List<LocalNotification> TakeDue(DateTime now)
    {
        var due = Scheduled.Where(reminder => reminder.Due <= now).OrderBy(reminder => reminder.Due).ToList();
        var kept = due.AsEnumerable().Reverse().DistinctBy(reminder => reminder.Notification.Id).Reverse().ToList();
        if (kept.Count != Scheduled.Count)
        {
            Store(kept);
        }

        return due.ConvertAll(reminder => reminder.Notification);
    }

    /// <summary>The player opened one of the cards, which puts them all away.</summary>
    public void ForgetDue()
    {
        if (Scheduled.Count > 0)
        {
            Store([]);
        }
    }

    private List<Reminder> Read()
    {
        try
        {
            var stored = File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllBytes(path), DeviceJson.Of<Reminder?[]>(Strict)) : null;
            return [.. stored?.OfType<Reminder>() ?? []];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The reminders cannot be read: {error.Message}");
            return [];
        }
    }

    private void Store(List<Reminder> reminders)
    {
        Scheduled = reminders;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(reminders, DeviceJson.Default.ListReminder));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The reminders cannot be stored: {error.Message}");
        }
    }
}
