/*
 * Plays a campaign whose rooms C and D arrive as bundles, and checks when a missing connection, a
 * full disk or a failed download stops the player and how play goes on afterwards. A test stores
 * the states of the rooms, pretends a network and an amount of free space, and then works through
 * the dialogs. Tests in which both bundles arrive can end with PlaysOn, which starts at the main
 * menu and plays from room B into C. The dialogs, the download controller and the stored
 * preferences are reached through statics, so they belong to the run that is open.
 */
using static Quillmere.Tests.Progression.Downloads.BundledCampaign;

namespace Quillmere.Tests.Progression.Downloads;

public sealed class WallTests
{
    /// <summary>
    /// The words are states in room order: A is completed and B active, which leaves just the two
    /// bundled rooms ahead.
    /// </summary>
    private const string AtTheWall = "Completed Active";

    [Theory]
    [InlineData(Reachability.LocalNetwork)]
    [InlineData(Reachability.Cellular)]
    public void A_connected_player_never_meets_the_wall_and_keeps_the_rooms_offline(Reachability connection)
    {
        using var run = new GameRun(Options(AtTheWall, run => run.Device.Network.Reachability = connection));
        // C has no content of its own before the download, so playing it later proves that the
        // bundle was used.
        Assert.False(run.Stage.Content.Contains("rooms/C/room.yaml"));
        run.AwaitDialog(DialogIDs.MainMenu);
        PlaysOn(run);

        // Offline, nothing can be fetched again; room C has to come from what the first launch
        // kept.
        run.Restart(change: options => options with { BeforeLaunch = GoOffline });
        run.AwaitDialog(DialogIDs.MainMenu);
        run.Player.Tap("play");
        run.AwaitDialog(DialogIDs.GamePlayMenu);
        Assert.Equal("C", Campaign.Loaded);
        Assert.Equal("Downloaded", Prefs.GetString("LevelDownloadStateOffice01D"));
    }

    /// <summary>
    /// The first two cases fix the order of the checks: offline with 40 MB free the connection is
    /// named, but with 39 MB the space is named first, although the connection is missing too.
    /// </summary>
    [Theory]
    [InlineData(Reachability.None, 40, DialogIDs.AdditionalContentConnectToInternetDialog)]
    [InlineData(Reachability.None, 39, DialogIDs.AdditionalContentClearSpaceDialog)]
    [InlineData(Reachability.LocalNetwork, 4, DialogIDs.AdditionalContentClearSpaceDialog)]
    public void An_obstacle_is_named_until_it_is_gone_and_then_the_download_is_offered(Reachability connection, int megabytes, DialogIDs wall)
    {
        using var run = new GameRun(Options(AtTheWall, run => Set(run, connection, megabytes)));
        run.AwaitDialog(DialogIDs.MainMenu);
        run.Player.Tap("play");
        run.AwaitDialog(wall);
        // The root object of a dialog is named after its enum value plus "Root", so the path can
        // be built from the expected wall.
        run.Player.Tap($"{wall}Root/retry");
        run.Wait(1);
        // A retry that changes nothing must leave exactly one dialog, neither stacked twice nor
        // replaced.
        Assert.Equal([wall], UIManager.instance.activeDialogs);

        Set(run, Reachability.LocalNetwork, 40);
        run.Player.Tap($"{wall}Root/retry");
        run.AwaitDialog(DialogIDs.AdditionalContentWifiDialog);
        run.Player.Tap("offer/download");
        run.AwaitDialog(DialogIDs.MainMenu);
        PlaysOn(run);
    }

    [Fact]
    public void A_download_over_mobile_data_that_fails_can_be_tried_again()
    {
        using var run = new GameRun(Options(AtTheWall, GoOffline));
        run.AwaitDialog(DialogIDs.MainMenu);
        run.Player.Tap("play");
        run.AwaitDialog(DialogIDs.AdditionalContentConnectToInternetDialog);
        Set(run, Reachability.Cellular, 100);
        run.Player.Tap("AdditionalContentConnectToInternetDialogRoot/retry");
        run.AwaitDialog(DialogIDs.AdditionalContentMobileDataDialog);

        // The connection goes after the offer is shown, so the accepted download is the one that
        // fails.
        GoOffline(run);
        run.Player.Tap("offer/download");
        run.Wait(0.5f);
        // Back online, but 4 MB is too little and nothing may be cached; the retry with 5 MB below
        // succeeds.
        Set(run, Reachability.Cellular, 4);
        run.Player.Tap("failure/retry");
        run.Wait(0.5f);
        Assert.Empty(run.CachedBundles());

        Set(run, Reachability.Cellular, 5);
        run.Player.Tap("failure/retry");
        run.AwaitDialog(DialogIDs.MainMenu);
        PlaysOn(run);
    }

    [Fact]
    public void The_wall_rises_after_a_room_and_leads_back_to_the_menu()
    {
        // With C built in, B and C are both ready while A is active, so play can begin. Once A is
        // done, C is the one locked room at hand and the wall rises.
        using var run = new GameRun(Options("Active", GoOffline) with { Files = WithThreeBuiltIn() });
        run.AwaitDialog(DialogIDs.MainMenu);
        run.Player.Tap("play", "door", "LevelDoneRoot/continue");
        run.AwaitDialog(DialogIDs.AdditionalContentConnectToInternetDialog);
        run.Wait(2);

        run.Player.Tap("AdditionalContentConnectToInternetDialogRoot/later");
        Assert.Equal([DialogIDs.MainMenu], UIManager.instance.activeDialogs);

        static Dictionary<string, string> WithThreeBuiltIn() =>
            new(Options("").Files) { ["rooms/C/level.yaml"] = Campaign.Options().Files["rooms/C/level.yaml"] };
    }

    [Theory]
    [InlineData(Reachability.LocalNetwork, "AssetManagement Connected via WiFi/Wired|AssetManagement Downloading online level: D|AssetManagement All levels downloaded")]
    [InlineData(Reachability.Cellular, "AssetManagement Connected via Cellular|LEVELS DownloadNextXLevelsSilent : 8 last downloaded : 2 active : 0 online levels count : 2|Downloading online level: D")]
    public void A_download_in_the_background_tells_the_developer_log_what_it_does(Reachability connection, string lines)
    {
        using var run = new GameRun(Options("Active", run => run.Device.Network.Reachability = connection));
        run.AwaitDialog(DialogIDs.MainMenu);
        run.Until(() => AssetManagementController.instance.onlineLevels.Count == 0, "the rooms are fetched");

        var log = run.Log.ConvertAll(entry => entry.Message);
        // The list is searched for whole messages, so each piece between the bars must match an
        // entry exactly; their order is not checked.
        Assert.All(["AssetManagement: has available levels", .. lines.Split('|')], line => Assert.Contains(line, log));
    }

    [Fact]
    public void A_room_whose_content_is_nowhere_is_not_ready_and_so_stands_behind_the_wall()
    {
        var files = new Dictionary<string, string>(Options("").Files);
        // B is still part of the campaign but has lost its content, so it must be listed for
        // download along with C and D.
        files.Remove("rooms/B/room.yaml");
        using var run = new GameRun(Options("Active", GoOffline) with { Files = files });
        run.AwaitDialog(DialogIDs.MainMenu);
        run.Wait(2);

        Assert.Equal(["B", "C", "D"], AssetManagementController.instance.onlineLevels.Select(level => level.levelName));
        Assert.Equal("NotDownloaded", Prefs.GetString("LevelDownloadStateOffice01B"));
    }

    [Fact]
    public void The_failure_of_a_background_download_is_not_the_dialogs()
    {
        using var run = new GameRun(Options(AtTheWall, GoOffline));
        run.AwaitDialog(DialogIDs.MainMenu);
        Set(run, Reachability.LocalNetwork, 100);
        // Without its published archive the download of D is bound to fail, while C can still be
        // fetched.
        File.Delete(run.Device.Data.PathOf("published/D.zip"));
        UIManager.Close(DialogIDs.MainMenu);
        UIManager.Show(DialogIDs.AdditionalContentWifiDialog);
        run.Wait(0.5f);

        var (downloads, dialog) = (AssetManagementController.instance, run.Find<DownloadOnWifiDialog>());
        // Index 1 is D. Its failing download starts first, so that the failure can fall into the
        // time in which the dialog waits for C.
        downloads.StartRoutine(downloads.DownloadSingleLevel(downloads.onlineLevels[1]));
        downloads.DownloadNextLevelsFromDialog(1, dialog);

        run.AwaitDialog(DialogIDs.MainMenu);
        Assert.Equal(["D"], downloads.onlineLevels.Select(level => level.levelName));
    }

    [Fact]
    public void An_active_room_that_is_missing_opens_once_the_connection_is_back()
    {
        using var run = new GameRun(Options("Completed Completed Completed Active", GoOffline));
        run.AwaitDialog(DialogIDs.NoInternetLevelDialog);
        run.Player.Tap("NoInternetLevelDialogRoot/ok");
        run.Wait(1);
        // Confirming the dialog does not get past it: while the device is offline it comes back.
        run.AwaitDialog(DialogIDs.NoInternetLevelDialog);

        Set(run, Reachability.Cellular, 100);
        run.Wait(1.1f);
        Assert.Empty(UIManager.instance.activeDialogs);
        run.AwaitDialog(DialogIDs.MainMenu);
        run.Player.Tap("play", "door");
        run.AwaitDialog(DialogIDs.LevelDone);
    }

    /// <summary>
    /// Both values are set at once, so a caller that means to change one has to repeat the other.
    /// </summary>
    private static void Set(GameRun run, Reachability connection, int megabytes) =>
        (run.Device.Network.Reachability, run.Device.Storage.PretendedFreeMegabytes) = (connection, megabytes);

    // From the main menu, through room B and into the first room that came as a bundle.
    private static void PlaysOn(GameRun run)
    {
        Assert.Equal(["C.zip", "D.zip"], run.CachedBundles());
        run.Player.Tap("play", "door");
        run.AwaitDialog(DialogIDs.LevelDone);
        run.Player.Tap("LevelDoneRoot/continue");
        // The name of the room alone would not show that it takes input, so the door must be
        // touchable too.
        run.Until(() => Campaign.Loaded == "C" && run.Player.CanTouch("door"), "room C can be played");
    }
}
