/*
 * Checks the earnings, session and currency figures in a small scene that holds just the logging
 * and earnings controllers. Earnings come in through static events; the totals are read from the
 * tracker and the reports from the analytics file. Sessions are shaped by skipping the clock and
 * by pauses or restarts, and exchange rates come from a temporary folder that acts as the remote.
 */
namespace Quillmere.Tests.Services;

public sealed class RevenueTests
{
    private const string Scene = "{name: Earnings, EventLoggingController: {}, UserEarningsController: {}}";

    private static UserEarningsController Tracker => UserEarningsController.instance!;

    [Fact]
    public void Earnings_pass_each_floor_once_and_are_reported_at_a_pause()
    {
        using var run = GameRun.WithScene(Scene);
        var main = run.Device.Analytics.Main;
        UserEarningsController.addNewUserEarningsEvent.Invoke(0.05f, true);
        Assert.Empty(main.Names("ltv_0"));

        // The price must be known before the purchase is counted. At 0.92 euros to the dollar, 4.6
        // euros make 5 dollars, which pass five floors at once; the unknown pack adds nothing.
        UserEarningsController.addNewInAppPriceEvent.Invoke("pack", new(4.6f, "EUR"));
        UserEarningsController.addNewInappToEarnings.Invoke("pack");
        UserEarningsController.addNewInappToEarnings.Invoke("unknown");
        Assert.Equal(["ltv_0005", "ltv_0010", "ltv_0050", "ltv_0100", "ltv_0500"], main.Names("ltv_"));
        Assert.Equal(5, Tracker.getTotalUserInappEarningsInUsDollars(), 0.001);
        Assert.Equal(1, Tracker.getInappsCount());

        run.Pause(TimeSpan.Zero);
        Assert.StartsWith("""{"value":0.05""", main.Last("ltv_adrevenue"));
        // Nothing was earned since the last pause, so the total now reported is zero: reports
        // carry the increase only.
        run.Pause(TimeSpan.Zero);
        Assert.StartsWith("""{"value":0.0,""", main.Last("ltv_total"));
    }

    [Theory]
    [InlineData(30, false, 1, 140)]
    [InlineData(31, false, 2, 110)]
    [InlineData(20, true, 1, 130)]
    [InlineData(31, true, 2, 110)]
    public void A_short_break_belongs_to_the_session_and_no_earlier_time_is_lost(int away, bool relaunch, int moreSessions, int seconds)
    {
        using var run = GameRun.WithScene(Scene);
        run.Stage.Clock.Skip(TimeSpan.FromSeconds(100));
        // An hour away starts a second session. After it, a break of up to 30 seconds counts as
        // time spent, 100 + 10 + 30 = 140, while 31 seconds start a third session and leave 110.
        run.Pause(TimeSpan.FromHours(1));
        run.Stage.Clock.Skip(TimeSpan.FromSeconds(10));
        if (relaunch)
        {
            run.Restart(TimeSpan.FromSeconds(away));
        }
        else
        {
            run.Pause(TimeSpan.FromSeconds(away));
        }

        Assert.Equal(1 + moreSessions, Tracker.GetSessionsCount());
        Assert.Equal(seconds, Tracker.GetTimeSpentInApplication().TotalSeconds, 0.5);
    }

    [Fact]
    public void The_session_begins_behind_the_consent_screen_whose_scene_had_the_focus()
    {
        using var run = new GameRun(new RunOptions { AskConsent = true });
        run.Wait(20);
        run.Player.Tap("accept");
        run.Wait(10);
        // The 20 seconds on the consent screen are left out; only the 10 after it count.
        Assert.Equal(10, Tracker.GetTimeSpentInApplication().TotalSeconds, 1);
        run.Pause(TimeSpan.FromHours(1));
        Assert.Equal((2, 10), (Tracker.GetSessionsCount(), (int)Tracker.GetTimeSpentInApplication().TotalSeconds));
    }

    [Theory]
    [InlineData("""{"rates": {"USD": 1.1, "EUR": 0.9}}""", 11, true)]
    [InlineData("""{"rates": {"EUR": 0.9}}""", 9 / 0.92, false)]
    [InlineData("""{"rates": 7}""", 9 / 0.92, false)]
    [InlineData("<html>Sign in to this network</html>", 9 / 0.92, false)]
    [InlineData("""{"rates": {"USD": 1e39, "EUR": 0.9}}""", 9 / 0.92, false)]
    [InlineData("""{"rates": {"USD": 1.1, "EUR": 1e39}}""", 0, true)]
    [InlineData("""{"rates": {"USD": 1.1, "EUR": -0.9}}""", 0, true)]
    [InlineData("""{"rates": {"USD": 3e38, "EUR": 1e-30}}""", 0, true)]
    public void Only_a_table_with_a_finite_dollar_rate_replaces_the_rates_and_only_finite_rates_above_0_convert(string answer, double dollars, bool counts)
    {
        var remote = Directory.CreateTempSubdirectory("quillmere-");
        // With both rates, 9 euros give 9 / 0.9 * 1.1 = 11 dollars. 1e39 is too large for a float:
        // as the dollar rate it rejects the table and 0.92 stays, as the euro rate it converts to
        // 0. In the last case both rates are finite but the result overflows, which also gives 0.
        File.WriteAllText(Path.Combine(remote.CreateSubdirectory("rates").FullName, "latest.json"), answer);
        using var run = GameRun.WithScene(Scene, new RunOptions { Config = new() { Remote = remote.FullName } });
        run.Step(3);
        // The rates have been fetched by now, so the folder can go before the assertions.
        remote.Delete(recursive: true);

        Assert.Equal(dollars, CurrencyConversationHelper.ReturnPriceInUSDollars("EUR", 9), 0.001);
        Assert.Equal(counts, Prefs.HasKey(UserEarningsController.currency_fetch_success_time_prefs_key));
    }
}
