/*
 * Builds the desktop's services in one constructor and registers them with the stage's host, under
 * the types by which the game asks for them. The order of the lines matters, since later services
 * take earlier ones as arguments: the data folder comes before the settings, and both before the
 * store. Provide also notes each disposable service on a stack, and Dispose flushes the settings
 * and then empties that stack, so that a service goes before those it was built on.
 */
using System.Globalization;
using Quillmere.Device.Storage;
using Quillmere.Device.Store;
using Quillmere.Game.Platform;
using Quillmere.Game.Platform.Store;

namespace Quillmere.Device;

/// <summary>This computer as the game sees it: makes every service and provides it to a stage.</summary>
public sealed class DesktopDevice : IDisposable
{
    /// <summary>
    /// A stack, so that the service made last is disposed first.
    /// </summary>
    private readonly Stack<IDisposable> owned = new();
    private readonly Host host;

    /// <exception cref="DeviceException">The data folder cannot be used.</exception>
    public DesktopDevice(Stage stage, string dataFolder, LaunchOptions launch, DeviceConfig? config = null)
    {
        // Read before the data folder is touched, so a configuration that cannot be used stops the
        // launch there. A configuration passed in takes the place of the file and is not checked
        // here.
        Config = config ?? DeviceConfig.Load();
        host = stage.Get<Host>();
        Data = Provide(new DataFolder(dataFolder));
        Provide(launch);
        Provide<ILocale>(new SystemLocale(CultureInfo.CurrentUICulture.Name));
        Settings = Provide<ISettingsStore>(SettingsFile = new FileSettingsStore(Data));
        TellOfSettingsTrouble(stage);
        Provide<IAppConfig>(Config);
        Provide<INetwork>(Network);
        Provide<IStore>(Store = new DesktopStore(Data, Settings, Network));
        Provide<INativeActivity>(Activity = new DesktopActivity(Data, Config));
        Provide<IReviewFlow>(Review = new DesktopReview(Data));
        Analytics = new AnalyticsSinks(Data);
        Provide<IMainAnalytics>(Analytics.Main);
        Provide<IAttribution>(Analytics.Attribution);
        Provide<ISocialEvents>(Analytics.Social);
        Provide<IFunnelAnalytics>(Analytics.Funnel);
        Fetcher = Provide(new Fetcher(Network, TimeSpan.FromSeconds(Config.TimeLimitSeconds)));
        Provide<IWeb>(Web = new DesktopWeb(Fetcher, Config.Remote));
        Provide<IRemoteConfig>(RemoteConfig = new DesktopRemoteConfig(Web));
        Database = new DesktopDatabase(Data.PathOf("live-events.db"), Network);
        // The text is looked up only when the event comes, as this constructor does not provide
        // the game's texts.
        Database.CannotStore += () => Activity.ToastMessage(Host.Get<IGameTexts>().Line("device.cannot_store_race"));
        ProvideDatabase();
        Provide<IAvatarFiles>(new AvatarFiles(Data));
        Provide<IContentBundles>(new DesktopBundles(stage.Content, Data, Config, Fetcher));
        Provide<IDeviceStorage>(Storage = new DesktopStorage(Data));
        // A relative profile counts from the data folder and a full path stands as it is: with the
        // root /games/data, "profile" gives /games/data/profile and "../cloud" gives /games/cloud.
        Provide<IGamesService>(Games = new DesktopGames(new ProfileFolder(Path.GetFullPath(Config.Profile, Data.Root)), Config, Network, Activity));
        Provide<IAdService>(Ads = Provide(new HouseAds(Network)));
        Provide<IRoomVideoAds>(Ads);
        // The result is not kept: the call is made for its effect on the stage, after the settings
        // are provided.
        stage.Get<SettingsFlusher>();
    }

    public DeviceConfig Config { get; }
    public Fetcher Fetcher { get; }
    public DesktopWeb Web { get; }
    public DesktopRemoteConfig RemoteConfig { get; }
    public HouseAds Ads { get; }
    public DataFolder Data { get; }
    public DesktopStorage Storage { get; }
    public DesktopGames Games { get; }
    public DesktopStore Store { get; }
    public ISettingsStore Settings { get; }
    public FileSettingsStore SettingsFile { get; }
    public DesktopActivity Activity { get; }
    public DesktopReview Review { get; }
    public AnalyticsSinks Analytics { get; }
    /// <summary>
    /// Set by an initializer, which runs before the constructor's body, so services can take it
    /// from the start.
    /// </summary>
    public DesktopNetwork Network { get; } = new();

    public void Dispose()
    {
        // Comes first, while the settings and the data folder that they are written to are still
        // in use.
        SettingsFile.FlushNow();
        while (owned.TryPop(out var service))
        {
            service.Dispose();
        }
    }

    /// <summary>The live event's file, unless the configuration names a shared database.</summary>
    public DesktopDatabase Database { get; }

    /// <summary>
    /// Null while the live event is kept in the local file.
    /// </summary>
    public SharedDatabase? SharedDatabase { get; private set; }

    private void ProvideDatabase()
    {
        if (Config.Database is { } address)
        {
            // The local file is made in either case but not provided here, so Provide cannot note
            // it for disposal. Pushed before the shared database, it is disposed after it.
            owned.Push(Database);
            Provide<IDocumentDatabase>(SharedDatabase = new SharedDatabase(new Uri(address), Settings, Network, TimeSpan.FromSeconds(Config.TimeLimitSeconds)));
        }
        else
        {
            Provide<IDocumentDatabase>(Database);
        }
    }

    /// <summary>The player hears once, at the next step, that progress was lost or cannot be kept.</summary>
    private void TellOfSettingsTrouble(Stage stage)
    {
        if (SettingsFile.WasDamaged)
        {
            stage.Post(() => Sheet.Open("settings-damaged").CloseOn("ok"));
        }

        // This stays subscribed for later failures, whereas damage is known as soon as the store
        // is made and is asked about just once.
        SettingsFile.CannotSave += () => stage.Post(() => Sheet.Open("cannot-save").CloseOn("ok"));
    }

    /// <summary>
    /// T is the type under which the host gets the service, so callers name the interface. A
    /// disposable service provided under several types is pushed for each, and its Dispose must
    /// bear being called again.
    /// </summary>
    private T Provide<T>(T service) where T : class
    {
        host.Provide(service);
        if (service is IDisposable disposable)
        {
            owned.Push(disposable);
        }

        return service;
    }
}
