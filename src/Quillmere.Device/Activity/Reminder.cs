namespace Quillmere.Device.Activity;

/// <summary>A notification with the time, in UTC, at which it falls due.</summary>
public sealed record Reminder(LocalNotification Notification, DateTime Due);
