/*
 * Plays saving and loading through the game's own dialogs, both for games kept in the cloud
 * profile and for numbered slots in the data folder. Most tests start at the main menu through
 * AtTheMenu, make a save, then damage, replace or withdraw what was stored and look at what the
 * player is told. State is compared before and after through the campaign's room states, the
 * wallet and the chosen language. A refused save must leave them as they were.
 */
using Quillmere.Device;
using Quillmere.Tests.Progression.Downloads;

namespace Quillmere.Tests.Progression.Saves;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so runs within one
    /// case share this folder and separate cases do not.
    /// </summary>
    private readonly DirectoryInfo cloud = Directory.CreateTempSubdirectory("quillmere-profile-");

    private static UserInventory Wallet => EconomyManager.instance.inventory;

    public void Dispose() => cloud.Delete(recursive: true);

    [Fact]
    public void A_cloud_save_restores_a_fresh_data_folder()
    {
        int coins;
        // The first run is disposed before the second starts. AtTheMenu gives both the same
        // profile folder, and that is how the saved game reaches the second.
        using (var old = AtTheMenu("Completed Skipped Active"))
        {
            Wallet.AddCoins(777);
            coins = Wallet.coinsBalance;
            Prefs.SetString("TutorialCompleted", "aaa");
            LanguageManager.instance!.SwitchToLanguage("German");
            // The tap on music switches it off before the save, which is why false is expected for
            // musicOn after loading.
            old.Player.Tap("MainMenuRoot/settings", "MainSettingsRoot/music", "MainSettingsRoot/save", "SavedGames/create");
            old.Wait(0.5f);
        }

        using var run = AtTheMenu("");
        var fresh = Campaign.States;
        run.Player.Tap("MainMenuRoot/settings", "MainSettingsRoot/load", "SavedGames/game_0", "LoadSavedGame/keep");
        run.Wait(1);
        // Answering keep must leave the new game untouched; only the confirm below restores the
        // save.
        Assert.Equal(fresh, Campaign.States);
        run.Player.Tap("SavedGames/game_0", "LoadSavedGame/confirm");
        run.AwaitDialog(DialogIDs.MainMenu);

        // The save was made with states for three rooms; the fourth, D, reads Locked until C is
        // finished further down.
        Assert.Equal("A:Completed B:Skipped C:Active D:Locked", Campaign.States);
        Assert.Equal((coins, "German", false), (Wallet.coinsBalance, Languages.Chosen, SoundManager.musicOn));
        Assert.True(Prefs.HasKey("TutorialCompleted"));
        run.Player.Tap("play", "door");
        run.AwaitDialog(DialogIDs.LevelDone);
        Assert.Equal("A:Completed B:Skipped C:Completed D:Active", Campaign.States);
    }

    [Fact]
    public void A_saved_game_survives_an_outage_and_is_deleted_only_after_asking()
    {
        using var run = AtTheMenu("Completed Active");
        run.Player.Tap("MainMenuRoot/settings", "MainSettingsRoot/save", "SavedGames/create", "MainSettingsRoot/load");
        // The row is sought while the service is up, so the outage falls between listing the game
        // and loading it.
        run.Player.Aim("SavedGames/game_0");
        run.Device.Games.IsAvailable = false;
        run.Player.Tap("SavedGames/game_0", "LoadSavedGame/confirm");
        run.Wait(0.5f);
        Assert.Contains("cannot be reached", run.Find("Toast/message").Require<Label>().Text);

        run.Device.Games.IsAvailable = true;
        run.Player.Tap("MainSettingsRoot/load", "game_0/delete", "DeleteSavedGame/keep");
        Assert.Single(run.Device.Games.Folder.ListGames());
        run.Player.Tap("game_0/delete", "DeleteSavedGame/confirm", "SavedGames/close");
        Assert.Empty(run.Device.Games.Folder.ListGames());
    }

    [Fact]
    public void A_damaged_saved_game_is_named_over_the_picker_and_not_passed_off_as_none()
    {
        using var run = AtTheMenu("Completed Active");
        run.Player.Tap("MainMenuRoot/settings", "MainSettingsRoot/save", "SavedGames/create");
        run.Wait(0.5f);
        // Single also checks that the save made exactly one file, so the one damaged here is the
        // one the picker reads.
        var file = Directory.GetFiles(Path.Combine(run.Device.Games.Folder.Root, "saved-games")).Single();
        File.WriteAllText(file, "{\"damaged");

        run.Player.Tap("MainSettingsRoot/load");
        run.Wait(0.5f);

        Assert.Contains(file + ".damaged", run.Find("SavedGameDamagedSheet/message").Require<Label>().Text);
        run.Player.Tap("SavedGameDamagedSheet/ok");
        Assert.True(File.Exists(file + ".damaged"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("saved-games")]
    public void A_file_where_the_profile_keeps_its_folders_is_set_aside_and_the_game_saved(string where)
    {
        using var run = AtTheMenu("Completed Active");
        // An empty value leaves the profile's root itself, the other gives the folder beneath it.
        // A slash left at the end would put .damaged inside the path instead of after its name.
        var place = Path.Combine(run.Device.Games.Folder.Root, where).TrimEnd('/');
        if (Directory.Exists(place))
        {
            Directory.Delete(place, recursive: true);
        }

        File.WriteAllText(place, "in the way");
        run.Player.Tap("MainMenuRoot/settings", "MainSettingsRoot/save");
        run.Wait(0.5f);
        Assert.Contains(place + ".damaged", run.Find("SavedGameDamagedSheet/message").Require<Label>().Text);
        run.Player.Tap("SavedGameDamagedSheet/ok", "SavedGames/create");
        run.Wait(0.5f);

        Assert.Single(run.Device.Games.Folder.ListGames());
        Assert.Equal("in the way", File.ReadAllText(place + ".damaged"));
    }

    [Theory]
    [InlineData("""{"coinsBalance": -1000, "hintsBalance": -5}""")]
    [InlineData("""{"coinsBalance": 2147483647}""")]
    public void A_saved_game_with_a_wallet_out_of_range_is_refused_through_the_picker(string wallet)
    {
        using var run = AtTheMenu("Completed Active");
        run.Player.Tap("MainMenuRoot/settings", "MainSettingsRoot/save", "SavedGames/create");
        run.Wait(0.5f);
        var folder = run.Device.Games.Folder;
        var stored = folder.ListGames().Single();
        var snapshot = SnapshotReader.Read(stored.Data);
        snapshot.inventoryJson = wallet;
        // Only the data is replaced. The stored game keeps its other properties, so the picker
        // lists it as before and the refusal comes on loading.
        folder.WriteGame(stored with { Data = SnapshotWriter.Write(snapshot) });
        var before = Wallet.GetJson();

        run.Player.Tap("MainSettingsRoot/load", "SavedGames/game_0", "LoadSavedGame/confirm");
        run.Wait(0.5f);

        Assert.Equal(before, Wallet.GetJson());
        Assert.Contains("cannot be", run.Find("Toast/message").Require<Label>().Text);
    }

    [Theory]
    [InlineData(5, "German", "{}")]
    [InlineData(4, "../German", "{}")]
    [InlineData(4, "German", "{\"coinsBalance\": 5, \"hintsBalance\": \"x\"}")]
    public void A_snapshot_that_makes_no_sense_changes_nothing(int levelNumber, string language, string wallet)
    {
        using var run = AtTheMenu("Completed Active");
        var before = (Campaign.States, Wallet.GetJson(), Languages.Chosen);
        var snapshot = AndroidCloudSaveLoad.instance.PrepareToSave();
        // Room A is Completed in the running game. With this change a snapshot applied only in
        // part would show as A:Skipped in the comparison.
        snapshot.levelsState[0] = "Skipped";
        (snapshot.levelNumber, snapshot.currentLanguage, snapshot.inventoryJson) = (levelNumber, language, wallet);

        SaveLoadController.instance.SetCustomSaveFromBytes(SnapshotWriter.Write(snapshot));

        Assert.Equal(before, (Campaign.States, Wallet.GetJson(), Languages.Chosen));
    }

    [Fact]
    public void Slots_are_written_replaced_and_loaded_and_a_lost_one_blocks_nothing()
    {
        using var run = AtTheMenu("Completed Active");
        var coins = Wallet.coinsBalance;
        OpenSlots(run, saving: true);
        run.Player.Tap("slot_2");
        run.AwaitDialog(DialogIDs.MainSettings);
        Wallet.AddCoins(5);
        OpenSlots(run, saving: true);
        // This save goes through the replace dialog, so it overwrites an earlier one. It holds
        // coins + 5, while the automatic save below is made at coins + 55.
        run.Player.Tap("slot_0", "ReplaceProgressDialogRoot/replace");
        run.AwaitDialog(DialogIDs.MainSettings);

        Wallet.AddCoins(50);
        SaveLoadController.instance.SaveGameToFileSlot(0, autoSave: true);
        run.Device.Storage.Write("playerInfo1.dat", [1, 2, 3]);
        OpenSlots(run, saving: false);
        // The three bytes written to playerInfo1.dat are no readable save, so that slot gets no
        // row.
        Assert.Equal(["auto_save", "slot_0"], run.Stage.FindAll<SaveLoadSlotIOS>().Select(row => row.Owner.Name));
        // The file goes after the list is built, so auto_save still has a row with nothing behind
        // it. Tapping it must not keep slot_0 from loading, and the balance of coins + 5 shows
        // which of the two was loaded.
        File.Delete(run.Device.Data.PathOf("playerInfoAutoSave.dat"));
        run.Player.Tap("auto_save", "slot_0");
        run.AwaitDialog(DialogIDs.MainMenu);

        Assert.Equal(coins + 5, Wallet.coinsBalance);
        run.Player.Tap("play");

        // The damaged file's place is free, and what stood there is kept aside.
        OpenSlots(run, saving: true);
        run.Player.Tap("slot_1");
        run.AwaitDialog(DialogIDs.MainSettings);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(run.Device.Data.PathOf("playerInfo1.dat.damaged")));
        Assert.NotNull(SaveLoadController.instance.ReturnDataForSlot("playerInfo1.dat"));
    }

    private static void OpenSlots(GameRun run, bool saving)
    {
        // One dialog serves both saving and loading, so the flag is set before it is shown.
        // Callers come from the main menu or from the settings, hence both are closed.
        Constants.saveDialogActive = saving;
        UIManager.Close(DialogIDs.MainMenu, DialogIDs.MainSettings);
        UIManager.Show(DialogIDs.SaveLoadDialog);
        run.Wait(0.5f);
    }

    /// <summary>
    /// Takes the room states in order, parted by spaces, and returns once the main menu is open.
    /// The caller owns the run and must dispose of it.
    /// </summary>
    private GameRun AtTheMenu(string states)
    {
        var run = new GameRun(BundledCampaign.Options(states) with { Config = new DeviceConfig { Profile = cloud.FullName } });
        run.AwaitDialog(DialogIDs.MainMenu);
        return run;
    }
}
