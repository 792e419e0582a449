/*
 * Drives a complete game for the live event tests, with short methods for what a player does
 * between one dialog and the next. The constructor builds twelve rooms from the files of one,
 * launches once to gain preferences and managers, writes the wanted progress into them and
 * launches again so that the game reads it. The methods depend on where the player stands:
 * PlayRooms ends in the following room, Restart ends in the main menu, and Collect needs a race
 * that is over. The static members look up the running game's singletons at each call, so they
 * stay valid after a restart.
 */
using Quillmere.Tests.Progression;

namespace Quillmere.Tests.LiveOps;

/// <summary>The whole game with twelve one-tap rooms, played by someone who is signed in and has passed some of them.</summary>
internal sealed class Race : IDisposable
{
    /// <summary>
    /// Lies inside the workday block from Monday 2 March to Saturday 7 March, so adding two days
    /// stays within it and adding four reaches the weekend.
    /// </summary>
    public static readonly DateTimeOffset Wednesday = new(2026, 3, 4, 14, 0, 0, TimeSpan.Zero);

    private const string Rooms = "ABCDEFGHIJKL";

    /// <param name="options">The device's configuration and data folder, if the race needs its own.</param>
    public Race(int passed = 5, DateTimeOffset? at = null, Action<GameRun>? prepare = null, RunOptions? options = null)
    {
        // The campaign's files come first and the caller's replace them. The level order and rooms
        // B to L are written last, so a caller can change those rooms only through the files of
        // room A.
        var files = Campaign.Options().Files;
        foreach (var (path, text) in options?.Files ?? [])
        {
            files[path] = text;
        }
        files["settings/level-order.yaml"] = $"[{string.Join(", ", Rooms.Select(room => $"rooms/{room}/level"))}]";
        foreach (var room in Rooms[1..])
        {
            files[$"rooms/{room}/room.yaml"] = files["rooms/A/room.yaml"];
            // Rooms differ only in their names, which also appear in the preference keys set
            // below.
            files[$"rooms/{room}/level.yaml"] = files["rooms/A/level.yaml"].Replace("levelName: A", $"levelName: {room}");
        }

        // The hook is not passed to this first launch, so a test that counts or refuses database
        // calls sees only those from the second launch on.
        Run = new GameRun((options ?? new RunOptions()) with { Files = files, StartsAt = at ?? Wednesday });
        Run.UntilPlayable();
        // With passed at 5, rooms A to E are completed and F is the next to play.
        foreach (var room in Rooms[..passed])
        {
            Prefs.SetString($"LevelStateOffice01{room}", "Completed");
        }

        // Offers and ads would come between the rooms.
        Prefs.SetString("TutorialCompleted", "aaa");
        EconomyManager.instance.inventory.RemoveAds();
        Restart(prepare: prepare);
    }

    public static LiveOpsController Event => LiveOpsController.instance!;
    public static List<LeaderboardPerson> Table => FirebaseCustomController.instance!.liveOpsLeaderboardData.listOfPeople;
    /// <summary>
    /// Throws unless exactly one entry is the local player's, so call it only after joining.
    /// </summary>
    public static int MyPoints => Table.Single(person => person.isLocalPerson).statValue;

    public static (int Coins, int Hints, int Skips) Wallet =>
        EconomyManager.instance.inventory is var wallet ? (wallet.coinsBalance, wallet.hintsBalance, wallet.skipsBalance) : default;

    public GameRun Run { get; }
    public Player Player => Run.Player;

    /// <summary>The rows on show, as "place name points".</summary>
    public List<string> Rows =>
        Run.Stage.FindAll<PlayerFieldLeaderBoard>().ConvertAll(row => $"{row.rankText.Text} {row.nameText.Text} {row.balansText.Text}");

    public static (int, int, int) GainedSince((int Coins, int Hints, int Skips) before) =>
        (Wallet.Coins - before.Coins, Wallet.Hints - before.Hints, Wallet.Skips - before.Skips);

    /// <summary>
    /// A dialog may exist on the stage without being shown, so both its ID and its state are
    /// checked.
    /// </summary>
    public bool Shows(DialogIDs id) => Run.Stage.FindAll<DialogInstance>().Exists(dialog => dialog.dialogInstanceId == id && dialog.dialogShown);

    public void Await(DialogIDs id) => Run.Until(() => Shows(id), $"{id} shows");

    /// <summary>Launches again, into the main menu.</summary>
    public void Restart(TimeSpan away = default, Action<GameRun>? prepare = null)
    {
        // The hook is replaced even when none is given, so one used for an earlier launch does not
        // carry over.
        Run.Restart(away, kill: true, options => options with { BeforeLaunch = prepare });
        Run.UntilPlayable();
        Run.Wait(3);
    }

    public void Join()
    {
        Player.Tap("race_button", "join");
        CloseLeaderboard();
    }

    public void CloseLeaderboard()
    {
        Await(DialogIDs.LiveOpsLeaderboardDialog);
        // The table needs time to settle before its button is used. A back key after 0.3 seconds
        // does not close it.
        Run.Wait(1.2f);
        Player.Tap("LiveOpsLeaderboardDialogRoot/close");
        Run.Wait(0.5f);
    }

    /// <summary>From the main menu or the room itself, to the room's result.</summary>
    public void FinishRoom()
    {
        // After PlayRooms the player is already in a room and the menu is gone, so play is tapped
        // only when the menu shows.
        if (Shows(DialogIDs.MainMenu))
        {
            Player.Tap("MainMenuRoot/play");
        }

        Player.Tap("door");
        Await(DialogIDs.LevelDone);
        Run.Wait(3);
    }

    public void LeaveResult()
    {
        // A result offers one of two ways out. When miss_out can be touched it is the one taken.
        Run.Until(() => Player.CanTouch("LevelDoneRoot/continue") || Player.CanTouch("miss_out"), "the result can be left");
        Player.Tap(Player.CanTouch("miss_out") ? "miss_out" : "LevelDoneRoot/continue");
        Run.Wait(4);
        // Offers may follow one another, and one left open would cover the next room.
        while (Shows(DialogIDs.SpecialOfferDialog) || Shows(DialogIDs.SpecialOfferRewardedVideo))
        {
            Player.Back();
            Run.Wait(4);
        }
    }

    public void PlayRooms(int count = 1)
    {
        // Leaving a result leads into the next room, so a pause after this call counts as time
        // spent in that room.
        for (var room = 0; room < count; room++)
        {
            FinishRoom();
            LeaveResult();
        }
    }

    /// <summary>From the finished leaderboard: what the prize adds to the wallet.</summary>
    public (int, int, int) Collect()
    {
        Await(DialogIDs.LiveOpsLeaderboardDialog);
        Run.Wait(1.2f);
        // Taken after the table has opened, so coins earned on the way here are not counted as
        // part of the prize.
        var before = Wallet;
        Player.Tap("LiveOpsLeaderboardDialogRoot/collect", "take_prize");
        Run.Wait(0.5f);
        return GainedSince(before);
    }

    public void Dispose() => Run.Dispose();
}
