/*
 * Drives an ad placement by hand: the tests report shows and finished rooms to it, move the game's
 * clock, and ask whether an ad may show again. The run supplies the clock and the preferences,
 * although its scene is empty. The second test goes through those preferences to see which show
 * times survive a reload.
 */
namespace Quillmere.Tests.Economy.Advertising;

/// <summary>The limits of a placement, and how its show times are stored.</summary>
public sealed class PlacementTests : IDisposable
{
    private readonly GameRun run = GameRun.WithScene("name: empty");

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(true, 299, 2, false)]
    [InlineData(true, 301, 1, false)]
    [InlineData(true, 301, 2, true)]
    [InlineData(false, 299, 1, false)]
    [InlineData(false, 299, 2, true)]
    public void LimitsCountFromTheLastShows(bool all, int seconds, int rooms, bool allowed)
    {
        var placement = new AdPlacementSettings();
        placement.LoadFromJson($$"""
            {"allLimitsMustBeOk": {{(all ? "true" : "false")}},
             "limitConditions": [{"numOfImpressions": 2, "timeLimit": 300}, {"limitType": 1, "levelNumberLimit": 2}]}
            """);
        var first = Time.Now;
        placement.DidShowAd();
        // The shows fall at 0 and 120 seconds, so the limit of two in 300 seconds is still closed
        // at 299 and open at 301, when the first show has aged out.
        run.Stage.Clock.Skip(TimeSpan.FromSeconds(120));
        placement.DidShowAd();
        run.Stage.Clock.Skip(TimeSpan.FromSeconds(seconds - 120));
        Enumerable.Range(0, rooms).ToList().ForEach(_ => placement.LevelDone());

        Assert.Equal(allowed, placement.CanShowAd());
        Assert.Equal(seconds > 300 ? Time.Now : first.AddSeconds(300), placement.GetNextAvailableTime());
    }

    [Fact]
    public void TheLatestElevenTimesAreReadBackAndADamagedEntryIsNone()
    {
        var placement = new AdPlacementSettings { uniqueId = "p" };
        for (var i = 0; i < 13; i++)
        {
            run.Step();
            placement.DidShowAd();
        }

        // Thirteen times are held in memory, and dropping the first two leaves the eleven that
        // loading must return.
        var latest = placement.timesWhenShown[2..];
        placement.LoadTimes();
        Assert.Equal(latest, placement.timesWhenShown);

        PrefsArrays.SetTexts("p_times", ["ab", "c"]);
        Assert.Equal("AwIB|abc", Prefs.GetString("p_times"));
        // The front part is kept but the text is cut from "abc" to "a", so the entry holds less
        // than was stored; loading then gives an empty list, not the times from before.
        Prefs.SetString("p_times", "AwIB|a");
        placement.LoadTimes();
        Assert.Empty(placement.timesWhenShown);
    }
}
