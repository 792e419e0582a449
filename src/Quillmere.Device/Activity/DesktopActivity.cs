using Quillmere.Device.Storage;

namespace Quillmere.Device.Activity;

/// <summary>What a phone's operating system would do for the game, on a desktop.</summary>
public sealed class DesktopActivity(DataFolder data, DeviceConfig config) : INativeActivity
{
    private const float ToastSeconds = 3;

    private string clickedNotification = "";
    private Sheet? toast;

    public event Action? NotificationTapped;

    /// <summary>A window hides no notch, so it counts as a recent system.</summary>
    public int SdkLevel { get; set; } = 34;

    public PackageInfo Package { get; set; } = Describe(typeof(DesktopActivity).Assembly.GetName().Version!);
    public string DeviceName => $"Desktop {Environment.MachineName}";
    public bool IsDebug => config.IsDebug;

    /// <summary>Without one, there is no clipboard and no browser.</summary>
    public IDesktopShell? Shell { get; set; }

    public ReminderStore Reminders { get; } = new(data);
    public HashSet<string> InstalledPackages { get; } = [];

    /// <summary>A desktop has no consent form of its own, so it leaves the asking to the game. Without an answer, the request fails.</summary>
    public string? ConsentAnswer { get; set; } = "PresentCustomGdprFormIfNeeded";

    public void ToastMessage(string text)
    {
        toast?.Close();
        toast = Sheet.Open("toast").SetText("message", text).CloseAfter(ToastSeconds);
    }

    public void ScheduleNotification(LocalNotification notification, int seconds)
    {
        Reminders.Add(new Reminder(notification, Time.UtcNow.AddSeconds(seconds)), Time.UtcNow);
        Answer("NotificationsManager", "NotifEnabled");
    }

    /// <summary>Those that fell due while the game was away could not be shown then, so they are shown now, and again until one is opened.</summary>
    public void CancelNotifications() => ReminderTray.Show(Reminders.TakeDue(Time.UtcNow), name =>
    {
        Reminders.ForgetDue();
        TapNotification(name);
        NotificationTapped?.Invoke();
    });

    /// <summary>The player came to the game by tapping this notification.</summary>
    public void TapNotification(string name) => clickedNotification = name;

    public string GetNotificationClicked() => Interlocked.Exchange(ref clickedNotification, "");

    public bool CheckIsPackageInstalled(string package) => InstalledPackages.Contains(package);

    public void RequestGDPRStatus(bool underAge) =>
        Answer("GDPRController", ConsentAnswer ?? throw new DeviceException("The consent status is not available."));

    public void Share(string text) => Sheet.Open("share").SetText("message", text).CloseOn("copy", () => Copy(text));

    /// <summary>Asks first, as leaving the window for another program should never be a surprise.</summary>
    public void OpenAddress(string address)
    {
        if (!Fetcher.IsHttp(address, out _))
        {
            Log.Error($"'{address}' is not a web address.");
            return;
        }

        Sheet.Open("link").SetText("address", address).CloseOn("copy", () => Copy(address)).CloseOn("open", () => Browse(address));
    }

    private static PackageInfo Describe(Version version) =>
        new("com.brackwin.quillmere", version.Major * 10000 + version.Minor * 100 + version.Build, version.ToString(3));

    private static void Answer(string receiver, string method) => Stage.Current.Post(() => SceneObject.Find(receiver)?.Send(method, ""));

    private void Copy(string text) => Say(Shell?.CopyToClipboard(text) == true ? "device.copied" : "device.not_copied");

    private void Browse(string address)
    {
        if (Shell?.OpenInBrowser(address) != true)
        {
            Say("device.no_browser");
        }
    }

    private void Say(string key) => ToastMessage(Host.Get<IGameTexts>().Line(key));
}
