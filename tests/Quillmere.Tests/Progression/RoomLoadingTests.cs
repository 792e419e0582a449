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
        run.Wait(8);

        Assert.Single(Targets.Named("door"));
    }

    private sealed class FailingSource : ILocationSource
    {
        public bool Fails { get; set; } = true;

        public IEnumerable<Location> Find(IReadOnlyList<string> labels) =>
            Fails && labels[0] == "ActionListeners" ? throw new IOException("offline") : [];
    }
}
