/*
 * Exercises the settings dialogs, from the menu and from within a room, together with what they
 * store. Tests walk through the dialogs by button paths and compare the stack of open dialogs,
 * whose last entry is the one on top. Those about lasting choices restart the game and read the
 * state again. Others cover restarting a room, the story with and without a network, and the
 * secret sequence in the credits.
 */
using Quillmere.Tests.Progression;
using static Quillmere.Game.UI.Dialogs.DialogIDs;

namespace Quillmere.Tests.Menus;

public sealed class SettingsTests : MenuTest
{
    [Fact]
    public void ProgressWalletLanguageAndSwitchesOutliveARestart()
    {
        Launch();
        Tap("play");
        FinishRoom();
        // Music is switched off inside a room and sound in the main settings. After the restart
        // both are read in the main settings, so the two dialogs must share one stored state.
        Tap("continue", "settings_button", "SettingsDialogRoot/music", "home", "settings", "MainSettingsRoot/sound", "language", "German", "ok");
        Run.Restart(kill: true);
        Settle();

        Assert.Equal([MainMenu], Open);
        Assert.Equal(("R2", 130, "German"), (Campaign.Loaded, Coins, ScriptableTextContainer.instance!.currentLanguage));
        Assert.EndsWith("2", TextOf("MainMenuRoot/play/caption"));
        Tap("settings");
        Assert.True(Sees("sound_off") && Sees("music_off") && !Sees("sound_on") && !SoundManager.soundOn && !SoundManager.musicOn);
        Tap("credits");
        // The German thanks prove that the restored language reaches the texts and not only the
        // setting.
        Assert.Equal("Danke fürs Spielen!", TextOf("thanks"));
        Tap("made_by/who");
        Assert.EndsWith("/credits", TextOf("LinkSheet/address"));
    }

    [Theory]
    [InlineData("quit", QuitGameDialog, MainMenu)]
    [InlineData("levels", ChooseLevel, MainMenu)]
    [InlineData("settings", MainSettings, MainMenu)]
    [InlineData("shop", MainShopDialog, MainMenu)]
    [InlineData("Hints_balance", HintsShopDialog, MainMenu)]
    [InlineData("settings language", ChooseLanguageDialog, MainSettings)]
    [InlineData("settings credits", CreditsInfoDialog, MainSettings)]
    [InlineData("settings privacy", PrivacyPolicyDialog, MainSettings)]
    [InlineData("play settings_button", DialogIDs.SettingsDialog, GamePlayMenu)]
    [InlineData("play settings_button restart", ResetLevelDialog, DialogIDs.SettingsDialog)]
    [InlineData("play settings_button pause", DialogIDs.PauseDialog, GamePlayMenu)]
    [InlineData("play settings_button pause restart", ConfirmRestartDialog, DialogIDs.PauseDialog)]
    public void TheCrossAndTheBackKeyLeadBack(string taps, DialogIDs opened, DialogIDs origin)
    {
        Launch();
        Tap(taps.Split(' '));
        Assert.Contains(opened, Open);
        Tap("close");
        Assert.Equal(origin, Open[^1]);
        // Only the last button is tapped again, because the dialog it sits in is still open. Pause
        // is the exception: it takes the place of the settings dialog, so closing it leads to the
        // game and settings_button is needed first.
        Tap(taps.Split(' ')[^1] is "pause" ? ["settings_button", "pause"] : [taps.Split(' ')[^1]]);
        Back();
        Assert.Equal(origin, Open[^1]);
        Assert.DoesNotContain(opened, Open);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void RestartingTheFourthRoomReloadsItWhetherItIsActiveOrReplayed(int active)
    {
        Launch(rooms: 6, active);
        Tap("levels", "Level 4 btn", "play");
        // Keeps hold of the old door. That it no longer exists afterwards shows that the room was
        // built anew, not just put back in order.
        var door = Run.Find("door");
        Tap("settings_button", "restart", "yes");
        Assert.Equal([GamePlayMenu], Open);
        Assert.Equal(("R4", false, false), (Campaign.Loaded, door.Exists(), BlurRenderer.instance.blurActive));
    }

    [Fact]
    public void TheStoryPlaysOnlineAndSaysWhyNotOffline()
    {
        Launch();
        Tap("settings", "MainSettingsRoot/intro");
        Assert.True(Sees("Intro"));
        Tap("night", "Intro/skip");
        Assert.False(Sees("Intro"));

        Run.Device.Network.Reachability = Reachability.None;
        Tap("intro_offline");
        // The notice is the only open dialog, yet "ok" leads back to the settings, where "close"
        // then returns to the main menu.
        Assert.Equal([NoInternetDialog], Open);
        Tap("ok", "close", "quit");
        // Tapped through the player itself, so that nothing waits for a playable game once
        // quitting has been requested.
        Run.Player.Tap("yes");
        Assert.True(Run.Stage.QuitRequested);
    }

    [Fact]
    public void RatingHidesItsButtonForGood()
    {
        Launch();
        Tap("settings", "rate");
        Run.Restart();
        Settle();
        Tap("settings");
        Assert.False(Sees("MainSettingsRoot/rate"));
    }

    /// <summary>
    /// The start of 100 grows by 50,000 on success. A leading "13" is dropped and the sequence
    /// counts afresh, but a leading "1" gives 111212…, which spoils it even though the exact
    /// sequence follows within.
    /// </summary>
    [Theory]
    [InlineData(true, "", 50_100)]
    [InlineData(true, "13", 50_100)]
    [InlineData(true, "1", 100)]
    [InlineData(false, "", 100)]
    public void TheSecretSequencePaysOnlyWhenExactAndAllowed(bool allowed, string before, int coins)
    {
        Launch();
        Tap("settings", "credits");
        Constants.cheatEnabled = allowed;
        Run.Player.Tap($"{before}11212321133221331231323".Select(button => $"emblem_{button}"));
        Assert.Equal(coins, Coins);
    }
}
