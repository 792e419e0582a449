/*
 * Drives the loading of rooms through failures, interruptions and changes of connection. Sources
 * added to Locations stand in for content that fails or for a small known set, and the tests then
 * look at the dialogs, doors and sounds that result. A door found twice means that two loads both
 * set up their room. Sounds are told apart by giving each room a bell with a sound of its own.
 */
using Quillmere.Tests.Progression.Downloads;
using static Quillmere.Tests.Progression.Campaign;

namespace Quillmere.Tests.Progression;

public sealed class RoomLoadingTests
{
    [Fact]
    public void A_room_that_fails_to_load_is_retried_behind_a_notice()
    {
        var source = new FailingSource();
        using var run = new GameRun(Options(() => Locations.AddSource(source)));

        run.Wait(2);
        Assert.Equal(DialogIDs.NoInternetLevelDialog, UIManager.instance.lastOpenedDialog);
        Assert.True(Constants.loadingActive);
        Assert.Empty(Targets.Named("door"));

        // Nothing here asks for the room again, so it can become playable only through the
        // loader's own retry.
        source.Fails = false;
        run.UntilPlayable();
        Assert.True(UIManager.instance.IsInGamePlay());
        Assert.Single(Targets.Named("door"));
    }

    [Fact]
    public void A_new_load_cancels_a_pending_retry()
    {
        var source = new FailingSource();
        using var run = new GameRun(Options(() => Locations.AddSource(source)));
        run.Wait(2);

        source.Fails = false;
        Order.RestartLevel();
        // The wait leaves time for the retry that was pending when the restart came; had it still
        // run, there would be a second door.
        run.Wait(8);

        Assert.Single(Targets.Named("door"));
    }

    [Fact]
    public void A_room_whose_bundle_comes_only_after_a_failed_try_still_has_its_sounds()
    {
        var options = BundledCampaign.Options("Completed Completed Completed Active", BundledCampaign.GoOffline);
        NameSound(options, "D", SoundItem.chime_02);
        using var run = new GameRun(options);
        run.AwaitDialog(DialogIDs.NoInternetLevelDialog);

        // The room's bundle could not be had at the first try, so its sounds must be picked up by
        // the later one, once the network is back.
        run.Device.Network.Reachability = Reachability.LocalNetwork;
        run.UntilPlayable();
        Assert.Equal("D", Loaded);
        Assert.NotNull(SoundManager.instance.GetSoundFromID(SoundItem.chime_02));
    }

    // However far the load of one room has come when another is asked for, that one has its own sounds and none of the first's.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_room_left_while_it_loads_hands_none_of_its_sounds_to_the_next(int steps)
    {
        var options = Options(() => Store("Completed Active"));
        NameSound(options, "A", SoundItem.chime_02);
        NameSound(options, "B", SoundItem.key_click);
        using var run = new GameRun(options);
        run.UntilPlayable();

        // The run starts in B, the active room, goes to A and is sent back to B after 0 to 3
        // steps. A's chime_02 must then be absent and B's key_click present.
        Order.SpawnLevelByIndex(0, forceLoad: true);
        run.Step(steps);
        Order.SpawnLevelByIndex(1, forceLoad: true);
        run.UntilPlayable();
        Assert.Equal(
            ("B", false, true),
            (Loaded, SoundManager.instance.GetSoundFromID(SoundItem.chime_02) is not null, SoundManager.instance.GetSoundFromID(SoundItem.key_click) is not null));
    }

    [Fact]
    public void Content_of_one_label_is_made_in_order_without_a_parent_and_kept_as_the_kind_asked_for()
    {
        using var run = Launch();
        Locations.AddSource(new ShelfSource());
        var loader = LevelManager.instance;
        var collections = new List<InteractableCollection>();

        // Called from the main thread, as a component would, so that the continuations come back to it.
        Task loading = null!, typed = null!;
        run.Stage.Post(() => loading = loader.InitAndWaitUntilLoaded("Shelf"));
        run.Wait(0.5f);
        run.Stage.Post(() => typed = CreateContentLoader.ByLoadedAddress(loader.AssetLocations, collections));
        run.Step(2);

        Assert.True(loading.IsCompletedSuccessfully && typed.IsCompletedSuccessfully);
        Assert.Equal(["cup", "vase"], loader.AssetLocations.Select(location => location.Key));
        Assert.Equal(["cup", "vase"], loader.Assets.Select(made => made.Name));
        Assert.All(loader.Assets, made => Assert.Null(made.Parent));
        Assert.Equal(["cup", "vase"], collections.Select(collection => collection.interactableName));
    }

    /// <summary>
    /// Appends to text that is already there, so the options must hold the room's file before this
    /// is called. The leading line break starts a new list item; the doubled braces come out as
    /// single ones.
    /// </summary>
    private static void NameSound(RunOptions options, string room, SoundItem sound) =>
        options.Files[$"rooms/{room}/room.yaml"] += $"\n- {{name: bell, label: InteractableAssets, MoxOnEnable: SoundManager.PlaySound({sound})}}";

    private sealed class ShelfSource : ILocationSource
    {
        /// <summary>
        /// Matches a list of exactly one label, so a request for Shelf together with another label
        /// finds nothing.
        /// </summary>
        public IEnumerable<Location> Find(IReadOnlyList<string> labels) => labels is ["Shelf"] ? [Made("cup"), Made("vase")] : [];

        private static Location Made(string name) =>
            new(name, () => new SceneObject(name).Add<InteractableCollection>(collection => collection.interactableName = name).Owner);
    }

    private sealed class FailingSource : ILocationSource
    {
        public bool Fails { get; set; } = true;

        /// <summary>
        /// The exception comes from the call itself, not from walking the result. Once Fails is
        /// false the source finds nothing and leaves the room's content to the other sources.
        /// </summary>
        public IEnumerable<Location> Find(IReadOnlyList<string> labels) =>
            Fails && labels[0] == "ActionListeners" ? throw new IOException("offline") : [];
    }
}
