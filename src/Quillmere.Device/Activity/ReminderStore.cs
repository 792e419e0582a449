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

    public void Add(Reminder reminder) => Store([.. Scheduled.Where(other => other.Notification.Id != reminder.Notification.Id), reminder]);

    /// <summary>Forgets every reminder, and returns those whose time has come, the earliest first.</summary>
    public List<LocalNotification> TakeDue(DateTime now)
    {
        var due = Scheduled.Where(reminder => reminder.Due <= now).OrderBy(reminder => reminder.Due).ToList();
        if (Scheduled.Count > 0)
        {
            Store([]);
        }

        return due.ConvertAll(reminder => reminder.Notification);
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
