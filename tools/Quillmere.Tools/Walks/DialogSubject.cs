using Quillmere.Device.Sheets;

namespace Quillmere.Tools.Walks;

/// <summary>A file of <c>content/dialogs</c> that holds a dialog, shown over a room as a player meets it.</summary>
public sealed class DialogSubject(string name, DialogIDs id) : Subject(name)
{
    private const string Backdrop = "Office_05_02";

    private const float Settle = 0.6f;

    /// <summary>
    /// The dialogs that show something only in a state of the game, and how a player gets there. The rest are simply shown.
    /// </summary>
    private static readonly Dictionary<string, Staging> Stagings = new()
    {
        ["level-done"] = new(Reach: _ => Show(DialogIDs.LevelDone), Rest: 3),
        ["tutorial"] = new(Room: TutorialRooms.First, Reach: run => run.Until(() => Shows(DialogIDs.TutorialDialog), "the first lesson shows")),
        ["live-event/leaderboard"] = new(Reach: JoinTheRace),
        ["live-event/reward"] = new(Reach: CollectTheRacePrize),
        ["shop/purchased"] = new(Reach: run => FromTheMenu(run, "Coins_balance", "money_pack_5", "PurchaseSheet/confirm")),
        ["shop/reward"] = new(Reach: run => Grant("settings/rewards/level-hint", DialogIDs.RewardDialog)),
        ["shop/offer"] = new(Wallet: """{"coinsBalance":150,"hintsBalance":0}""", Reach: RunOutAndOpenTheOffer),
        ["shop/wheel"] = new(Reach: run => SpinTheWheel(run, collect: true)),
        ["shop/wheel-prize"] = new(Reach: run => SpinTheWheel(run, collect: false)),
        ["room-unusable"] = new(Reach: _ => GiveUpOn("/home/player/.local/share/quillmere/published/Office_07_03.zip")),
    };

    public override string Kind => "dialog";

    private static void GiveUpOn(string file)
    {
        LevelManager.instance.UnusableFile = file;
        UIManager.Show(DialogIDs.RoomUnusableDialog);
    }

    /// <summary>The dialogs that are reached through play, and not simply shown.</summary>
    public static IEnumerable<string> Staged => Stagings.Keys;

    public DialogIDs Id => id;

    private Staging Setting => Stagings.GetValueOrDefault(Name) ?? new(Reach: _ => Show(id));

    /// <summary>Null for a file that is only a part of dialogs.</summary>
    public static DialogSubject? From(ContentLibrary content, string name) =>
        content.Parse($"dialogs/{name}") is NodeMap file && file["params"] is not null ? null
        : content.Expand($"dialogs/{name}").AsList() is [NodeMap root, ..] && root[nameof(DialogInstance)] is NodeMap instance
            ? new DialogSubject(name, Primitives.Read<DialogIDs>(instance.Require(nameof(DialogInstance.dialogInstanceId))))
            : null;

    protected override RunOptions Prepare(RunOptions options) => options with
    {
        Room = Setting.Room,
        BeforeLaunch = Setting.Wallet is not { } wallet ? options.BeforeLaunch : run =>
        {
            options.BeforeLaunch?.Invoke(run);
            Prefs.SetString(UserInventory.Key, wallet);
        },
    };

    protected override void Reach(GameRun run)
    {
        run.Wait(1);
        Setting.Reach(run);
        run.Until(() => Shows(id), $"{id} shows");
        run.Wait(Setting.Rest);
    }

    private static bool Shows(DialogIDs dialog) => UIManager.instance.activeDialogs.Contains(dialog);

    private static void Show(DialogIDs dialog)
    {
        UIManager.Close(DialogIDs.GamePlayMenu);
        UIManager.Show(dialog);
    }

    private static void Tap(GameRun run, params string[] paths)
    {
        foreach (var path in paths)
        {
            run.Player.Tap(path);
            run.Wait(Settle);
        }
    }

    private static void FromTheMenu(GameRun run, params string[] paths)
    {
        Show(DialogIDs.MainMenu);
        run.Wait(Settle);
        Tap(run, paths);
    }

    /// <summary>As a room does when it pays: the prize goes into the wallet, and the dialog shows what it was.</summary>
    private static void Grant(string reward, DialogIDs dialog)
    {
        var prize = Resources.Load<RewardableItem>(reward);
        EconomyManager.instance.RewardItem(prize);
        EconomyManager.instance.SetShownReward(prize);
        Show(dialog);
    }

    /// <summary>A race opens, the player passes enough rooms while it runs, and joins it from the main menu.</summary>
    private static void JoinTheRace(GameRun run)
    {
        FromTheMenu(run);
        run.Until(() => LiveOpsController.instance?.liveOpsEnabled == true, "a race opens");
        foreach (var level in LevelOrder.instance.defaultLevels.Take(LiveOpsController.instance!.Threshold))
        {
            level.SetLevelState(SingleLevel.LevelState.Completed);
        }

        Tap(run, "race_button", "join");
        run.Until(() => Shows(DialogIDs.LiveOpsLeaderboardDialog), "the leaderboard shows");

        // The player's row climbs to its place, and the opponents' pictures arrive.
        run.Wait(3);
    }

    private static void CollectTheRacePrize(GameRun run)
    {
        JoinTheRace(run);
        Tap(run, "LiveOpsLeaderboardDialogRoot/close");
        run.Restart(TimeSpan.FromDays(3));
        run.UntilPlayable();
        run.Wait(1);
        FromTheMenu(run);
        run.Until(() => Shows(DialogIDs.LiveOpsLeaderboardDialog), "the finished leaderboard shows");

        // The reminders that fell due while the game was closed come first, and go by themselves.
        run.Until(() => run.Stage.FindAll<Sheet>().Count == 0, "the reminders have gone", seconds: 20);
        Tap(run, "LiveOpsLeaderboardDialogRoot/collect");
    }

    private static void RunOutAndOpenTheOffer(GameRun run) =>
        FromTheMenu(run, "Skips_balance", "skip_pack_3", "MainShopDialogRoot/close", "MainMenuRoot/offer");

    private static void SpinTheWheel(GameRun run, bool collect)
    {
        FromTheMenu(run, "MainMenuRoot/wheel");
        run.Until(() => Shows(DialogIDs.SpinCollectRewardDialog), "the wheel has stopped", seconds: 40);
        if (collect)
        {
            run.Wait(Settle);
            Tap(run, "SpinCollectRewardDialogRoot/collect");
        }
    }

    /// <summary>
    /// Where the dialog is met: the room to launch into, the wallet that the player has, the way from there to the dialog, and how long it
    /// takes to come to rest.
    /// </summary>
    private sealed record Staging(Action<GameRun> Reach, string Room = Backdrop, string? Wallet = null, float Rest = Settle);
}
