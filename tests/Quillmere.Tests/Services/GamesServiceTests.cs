/*
 * Checks achievements, scores and their sheets, partly by playing rooms and partly by calling the
 * games controller directly. AtTheMenu starts a bundled campaign and returns once the main menu is
 * open. Results are read from two sides: the labels the player sees, and the profile in the
 * device's games folder. Restarts in between show that progress outlives the process.
 */
using Quillmere.Tests.Progression;
using Quillmere.Tests.Progression.Downloads;

namespace Quillmere.Tests.Services;

public sealed class GamesServiceTests
{
    /// <summary>
    /// Looked up at each use, so that it still points to the current controller after a restart.
    /// </summary>
    private static GameServicesController Games => GameServicesController.instance;

    /// <summary>
    /// The banner object can exist while it is still faded out, so its opacity decides.
    /// </summary>
    private static bool BannerShows => Targets.Named("AchievementUnlocked/banner").Any(banner => banner.Require<CanvasGroup>().Alpha > 0.5f);

    [Fact]
    public void Escaping_the_rooms_unlocks_achievements_and_sets_scores_that_the_menu_shows()
    {
        using var run = AtTheMenu();
        run.Player.Tap("play");
        for (var room = 0; room < 3; room++)
        {
            run.Player.Tap("door");
            run.AwaitDialog(DialogIDs.LevelDone);
            Assert.Equal(room == 2, Targets.Named("AchievementUnlocked").Any());

            // The banner waits for the dialog, whose title it would cover, and shows in the next room.
            run.Wait(1);
            Assert.False(BannerShows);
            run.Player.Tap("LevelDoneRoot/continue");
            run.Wait(2);
            Assert.Equal(room == 2, BannerShows);
        }

        run.Restart();
        run.Player.Tap("MainMenuRoot/achievements");
        run.Wait(0.5f);
        // Three quick rooms earn one of the twenty achievements, quick_1, and bring rooms_1
        // halfway to its six.
        Assert.Equal(("1 / 20", "3 / 6"), (TextOf(run, "Achievements/total"), TextOf(run, "rooms_1/count")));
        Assert.True(run.Find("quick_1/unlocked").ActiveSelf);

        run.Player.Tap("Achievements/close", "MainMenuRoot/leaderboard");
        run.Wait(0.5f);
        Assert.Equal($"{Prefs.GetInt("previousScore")}", TextOf(run, "Leaderboard/row_0/points"));
    }

    [Fact]
    public void What_happened_before_the_sign_in_counts_once_but_not_against_the_clock()
    {
        using var run = AtTheMenu(run => run.Device.Games.IsAvailable = false);
        // Six rounds without the service are just enough for rooms_1, and the scores climb from
        // 100 to 600.
        for (var i = 1; i <= 6; i++)
        {
            Games.LevelComplete();
            Games.SendScoreToLeaderboard(i * 100);
            Games.HintUsed();
        }

        Games.SkipUsed();
        Games.TutorialCompleted();
        run.Restart();
        run.Player.Tap("MainMenuRoot/leaderboard");
        Assert.False(Games.isLoggedIn());

        run.Player.Tap("MainMenuRoot/settings", "MainSettingsRoot/load", "SavedGames/close", "Leaderboard/close");
        run.Restart();
        run.AwaitDialog(DialogIDs.MainMenu);
        // A seventh hint after the sign-in: hints_3 must stand at 7, which is the six earlier ones
        // counted once and this one.
        Games.HintUsed();

        var profile = run.Device.Games.Folder.ReadProfile();
        // quick_1 is missing although six rooms were finished in a row, because rooms from before
        // the sign-in carry no time. Of the six scores only 600 remains.
        Assert.Equal(["hints_1", "hints_2", "rooms_1", "skips_1", "tutorial"], profile.Unlocked.Order());
        Assert.Equal((7, 600), (profile.Steps["hints_3"], profile.Scores["total_points"].Single().Points));
    }

    [Theory]
    [InlineData(4.9, true)]
    [InlineData(5.1, false)]
    public void A_timed_achievement_measures_its_latest_rooms(double minutesApart, bool unlocks)
    {
        using var run = AtTheMenu();
        // The hour sets the first room apart, so only the last three can count. They span twice
        // the given minutes: 9.8 unlocks and 10.2 does not, which puts the limit at ten.
        foreach (var minutes in new[] { 0, 60, minutesApart, minutesApart })
        {
            run.Stage.Clock.Skip(TimeSpan.FromMinutes(minutes));
            Games.LevelComplete();
        }

        Assert.Equal(unlocks, run.Device.Games.Folder.ReadProfile().Unlocked.Contains("quick_1"));
    }

    [Fact]
    public void Every_achievement_can_be_earned_and_announced_also_on_a_damaged_profile()
    {
        using var run = AtTheMenu();
        Games.HintUsed();
        // Leaves a file that parses but has null where the step counts belong; the reset and all
        // later events must cope with it.
        File.WriteAllText(Path.Combine(run.Device.Games.Folder.Root, "profile.json"), "{\"Steps\": null}");
        Games.ResetAllAchievements();
        Action[] events =
        [
            Games.HintUsed, Games.SkipUsed, Games.RewardedVideoWatched, Games.MiniGameCompleted, Games.LevelComplete,
            Games.TutorialCompleted, Games.AllLevelsCompleted,
        ];
        for (var i = 0; i < 50; i++)
        {
            Array.ForEach(events, happen => happen());
        }

        // Announcements take their turn on screen, so the wait is long. It ends when no banner
        // object is left.
        run.Until(() => !Targets.Named("AchievementUnlocked").Any(), "all are announced", seconds: 70);
        Assert.Equal(20, run.Device.Games.Folder.ReadProfile().Unlocked.Count);
    }

    private static string TextOf(GameRun run, string path) => run.Find(path).Require<Label>().Text;

    private static GameRun AtTheMenu(Action<GameRun>? prepare = null)
    {
        var run = new GameRun(BundledCampaign.Options("", prepare));
        run.AwaitDialog(DialogIDs.MainMenu);
        return run;
    }
}
