/*
 * Turns the small campaign into one where rooms C and D must be downloaded, and adds helpers for
 * tests of that. Options changes the level files and replaces the action run before launch, and
 * the returned options can be adjusted further before a run is made from them.
 */
namespace Quillmere.Tests.Progression.Downloads;

/// <summary>The four small rooms, of which C and D come as bundles, for a player who has played before.</summary>
internal static class BundledCampaign
{
    public static RunOptions Options(string states, Action<GameRun>? prepare = null)
    {
        var options = Campaign.Options();
        foreach (var room in "CD")
        {
            // The two spaces place the line under SingleLevel, so it depends on how the level text
            // is indented and ends.
            options.Files[$"rooms/{room}/level.yaml"] += "\n  downloadState: NotDownloaded";
        }

        return options with
        {
            BeforeLaunch = run =>
            {
                Campaign.Store(states);
                Prefs.SetString("FirstEntryWentToGameplay", "aaaa");
                // Runs last and receives the run, so it can change stored values or the device, as
                // GoOffline does.
                prepare?.Invoke(run);
            },
        };
    }

    public static void GoOffline(GameRun run) => run.Device.Network.Reachability = Reachability.None;

    public static void AwaitDialog(this GameRun run, DialogIDs dialog)
    {
        run.Until(() => UIManager.instance.activeDialogs.Contains(dialog), $"{dialog} shows");
        run.Wait(0.5f);
    }

    /// <summary>
    /// The pattern also catches names that go on after .zip, so leftovers beside a bundle are
    /// listed too. Without a cache folder the list is empty.
    /// </summary>
    public static string[] CachedBundles(this GameRun run) => Directory.Exists(run.Device.Data.PathOf("bundles"))
        ? [.. Directory.GetFiles(run.Device.Data.PathOf("bundles"), "*.zip*").Select(file => Path.GetFileName(file)).Order()]
        : [];
}
