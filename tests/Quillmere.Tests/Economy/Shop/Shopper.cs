using Quillmere.Device.Sheets;
using Quillmere.Tests.Progression;

namespace Quillmere.Tests.Economy.Shop;

/// <summary>A returning player of the small campaign, and the steps that the shop's tests share.</summary>
internal static class Shopper
{
    public static UserInventory Wallet => EconomyManager.instance.inventory;
    public static (int Coins, int Hints, int Skips) Balances => (Wallet.coinsBalance, Wallet.hintsBalance, Wallet.skipsBalance);

    /// <summary>The dialogs that show, without the heads-up display, by their number.</summary>
    public static DialogIDs[] Shown => [.. UIManager.instance.activeDialogs.Where(id => id != DialogIDs.GamePlayMenu).Order()];

    public static GameRun AtMenu(string wallet = "{}")
    {
        var run = new GameRun(Campaign.Options(() =>
        {
            Prefs.SetString("introShown", "introShown");
            Prefs.SetString("FirstEntryWentToGameplay", "aaaa");
            Prefs.SetString(UserInventory.Key, wallet);
        }));
        run.UntilSettled();
        return run;
    }

    /// <summary>Until the room has loaded, and the store and the wheel have woken.</summary>
    public static void UntilSettled(this GameRun run)
    {
        run.Wait(4);
        run.Until(() => !Constants.loadingActive, "the room has loaded");
        run.Wait(0.5f);
    }

    public static void Relaunch(this GameRun run, TimeSpan away = default)
    {
        run.Restart(away, kill: true);
        run.UntilSettled();
    }

    /// <summary>Taps each in turn, and lets the dialogs come and go.</summary>
    public static void Tap(this GameRun run, params string[] paths)
    {
        foreach (var path in paths)
        {
            run.Player.Tap(path);
            run.Wait(0.4f);
        }
    }

    public static void Back(this GameRun run)
    {
        run.Player.Back();
        run.Wait(0.4f);
    }

    public static string Text(this GameRun run, string path) => run.Find(path).Require<Label>().Text;

    public static void WatchVideo(this GameRun run)
    {
        var sheets = run.Stage.Get<SheetStack>();
        run.Until(() => sheets.Top is not null, "the video plays");
        run.Wait(10);
        run.Back();
        Assert.Null(sheets.Top);
    }
}
