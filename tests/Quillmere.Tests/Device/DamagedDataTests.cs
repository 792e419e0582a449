/*
 * Plays one session into a shared data folder, then copies that folder for every case, damages one
 * file or both settings files, and launches the game on the copy. PlayedFolder is the class
 * fixture, so the costly session runs once and its folder is only read afterwards. Each case
 * checks three things in turn: what the player still owns, what was set aside, and that settings,
 * database and save slot accept new data.
 */
using System.Text.Json.Nodes;
using Quillmere.Device.Sheets;
using Quillmere.Tests.Economy.Shop;
using Quillmere.Tests.Progression;

namespace Quillmere.Tests.Device;

/// <summary>Each of the player's data files damaged in turn, and then a launch on the real device services.</summary>
public sealed class DamagedDataTests(DamagedDataTests.PlayedFolder played) : IClassFixture<DamagedDataTests.PlayedFolder>, IDisposable
{
    private const string Settings = "settings.json";
    private const string Backup = "settings.backup.json";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillmere-damaged-");

    /// <summary>
    /// An entry with " and " names two files that are damaged together; the test splits it at that
    /// word. Nine entries by four damages make 36 cases.
    /// </summary>
    private static readonly string[] Files =
        [Settings, Backup, $"{Settings} and {Backup}", "settings.reserve", "live-events.db", "profile/profile.json", "reminders.json", "analytics/main.jsonl", "playerInfo0.dat"];

    public static TheoryData<string, string> Damages()
    {
        var rows = new TheoryData<string, string>();
        foreach (var file in Files)
        {
            foreach (var damage in (string[])["cut short", "garbage", "emptied", "a folder"])
            {
                rows.Add(file, damage);
            }
        }

        return rows;
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_loses_nothing_earned_is_set_aside_and_the_game_goes_on_storing(string files, string damage)
    {
        played.CopyTo(folder.FullName);
        var damaged = files.Split(" and ");
        Array.ForEach(damaged, file => Damage(Path.Combine(folder.FullName, file), damage));

        using var run = new GameRun(Campaign.Options() with { DataFolder = folder.FullName });
        run.UntilSettled();

        // Only the pair of settings files has length 2. With either one damaged alone, the other
        // still holds the progress, so no sheet may appear and nothing earned may be missing.
        var isLost = damaged.Length == 2;
        Assert.Equal(isLost, run.Player.CanTouch("SettingsDamagedSheet/ok"));
        if (isLost)
        {
            run.Player.Tap("SettingsDamagedSheet/ok");
            // The sheet has to be gone before the checks below, because the launch counts as
            // settled while it still waits for a tap.
            run.Until(() => run.Stage.Get<SheetStack>().Top is null, "the player has read it");
        }

        // Progress is expected back at a new player's values only when both copies are gone;
        // damage to any other file must leave it exactly as the fixture recorded it.
        Assert.Equal(isLost ? PlayedFolder.NewPlayer : played.Earned, PlayedFolder.EarnedNow());
        if (files.StartsWith("settings", StringComparison.Ordinal))
        {
            // The prefix also matches settings.reserve, so that file too must reappear with
            // ".damaged" added to its name.
            Assert.All(damaged, file => Assert.True(Path.Exists(Path.Combine(folder.FullName, file + ".damaged")), $"{file} is set aside"));
        }

        // Whatever stood in the way, what happens next is stored.
        Prefs.SetInt("after the damage", 1);
        run.Step();
        // One step has to write the value to both copies, and both have to parse as JSON again,
        // even where a folder stood in their place.
        Assert.All([Settings, Backup], file => Assert.Equal(1, (int?)JsonNode.Parse(File.ReadAllText(Path.Combine(folder.FullName, file)))!["after the damage"]));
        Assert.True(Finish(run, run.Device.Database.Set(DatabasePath.Root / "probe" / "one", ("Full", true))).Succeeded);
        SaveLoadController.instance.SaveGameToFileSlot(0, autoSave: false);
        // Slot 0 is read back under the name playerInfo0.dat, which is itself one of the damaged
        // files.
        Assert.NotNull(SaveLoadController.instance.ReturnDataForSlot("playerInfo0.dat"));
    }

    private static void Damage(string path, string damage)
    {
        // A file that the session did not leave behind gets a small JSON text first, so that there
        // is something to damage: its 24 bytes cut short leave 12, which end after the key.
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : "{\"something\": [1, 2, 3]}"u8.ToArray();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "garbage":
                // The seed is the file's length, so a file of the same length gets the same
                // garbage on each run and a failure can be repeated.
                new Random(bytes.Length).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "emptied":
                File.WriteAllBytes(path, []);
                break;
            default:
                File.Delete(path);
                // The inner folder keeps the obstacle from being empty, so a plain, non-recursive
                // delete cannot remove it.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
        }
    }

    private static Operation<T> Finish<T>(GameRun run, Operation<T> call)
    {
        // The answer arrives while the game runs, so the game is kept going until the call is
        // done.
        run.Until(() => call.IsDone, "the database answers");
        return call;
    }

    /// <summary>A data folder in which the player has finished a room, bought a pack of coins, saved to a slot and used the live event's database.</summary>
    public sealed class PlayedFolder : IDisposable
    {
        public static readonly string NewPlayer = "100 1 1 A:Active B:Locked C:Locked D:Locked";

        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillmere-played-");

        /// <summary>
        /// Plays the session through the game's own buttons. The run is disposed at the end of the
        /// constructor, so the game has let go of the folder before any case copies it.
        /// </summary>
        public PlayedFolder()
        {
            using var run = new GameRun(Campaign.Options() with { DataFolder = folder.FullName });
            run.UntilSettled();
            run.Player.Tap("door");
            run.Until(() => Shopper.Shown.Contains(DialogIDs.LevelDone), "the room is done");
            run.Wait(3);
            run.Tap("LevelDoneRoot/continue");
            run.Restart();
            run.UntilSettled();
            run.Tap("Coins_balance", "money_pack_5", "PurchaseSheet/confirm");
            run.Until(() => Shopper.Shown.Contains(DialogIDs.SuccessfulPurchaseDialog), "the pack is received");
            run.Tap("SuccessfulPurchaseDialogRoot/collect");
            SaveLoadController.instance.SaveGameToFileSlot(0, autoSave: false);
            run.Device.Database.Set(DatabasePath.Root / "probe" / "zero", ("Full", true));
            run.Wait(1);
            Earned = EarnedNow();
            // Pins what was earned. If the session itself goes wrong, the fixture fails here, and
            // the cases do not compare against a wrong record.
            Assert.Equal("630 1 1 A:Completed B:Active C:Locked D:Locked", Earned);
        }

        public string Earned { get; }

        public static string EarnedNow() => $"{Shopper.Wallet.coinsBalance} {Shopper.Wallet.hintsBalance} {Shopper.Wallet.skipsBalance} {Campaign.States}";

        public void CopyTo(string target)
        {
            // Copies files with their relative paths and makes folders as needed. An existing file
            // is not overwritten, so the target must be a fresh folder.
            foreach (var file in Directory.GetFiles(folder.FullName, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(target, Path.GetRelativePath(folder.FullName, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }

        public void Dispose() => folder.Delete(recursive: true);
    }
}
