/*
 * Follows the advert for other games on the main menu, and the sharing and rating of this one.
 * Returning.AtMenu brings each run to the menu, with installed packages, preferences or a desktop
 * shell set up before launch. Store pages open in a LinkSheet, whose address label or recorded
 * browser call is then checked.
 */
using Quillmere.Device.Activity;
using Quillmere.Device.Sheets;

namespace Quillmere.Tests.Services;

public sealed class PromotionTests
{
    [Fact]
    public void The_banner_passes_over_installed_games_moves_on_each_day_and_opens_the_store()
    {
        // With the first game installed, the impression must name the next one.
        using var run = Returning.AtMenu(game => game.Device.Activity.InstalledPackages.Add("com.brackwin.saltlantern"));
        Assert.Contains("nightrail", run.Device.Analytics.Main.Last("cross_promo_imp"));
        Assert.False(run.Player.CanTouch("MainMenuRoot/more_games"));

        // Twenty-five hours carry the clock past a full day, which moves the banner on.
        run.Restart(TimeSpan.FromHours(25));
        run.UntilMenu();
        Assert.True(run.Find("promotion_variants/coming_soon").ActiveSelf);
        run.Player.Tap("promotion_banner");
        Assert.EndsWith("/store/apps/details?id=com.brackwin.fernglass", Address(run));
        run.Player.Back();
        run.Wait(0.5f);
        // Back may close the store sheet only, without reaching the menu beneath and opening
        // another dialog.
        Assert.Equal([DialogIDs.MainMenu], UIManager.instance.activeDialogs);
        Assert.True(run.Player.CanTouch("MainMenuRoot/more_games"));
    }

    [Theory]
    [InlineData("""{"CrossPromos": []}""")]
    [InlineData("""{"CrossPromos": [{"bundleName": "one"}]}""")]
    [InlineData("""{"CrossPromos": [{}, {"bundleName": "two", "imageUrl": "file:///etc/passwd"}]}""")]
    public void A_shortened_list_or_a_bad_picture_only_hides_the_banner(string remote)
    {
        using var run = Returning.AtMenu(_ => Prefs.SetInt("currentCrossPromoID", 0));
        // The banner has to be there first, otherwise its absence after the new list would prove
        // nothing.
        Assert.True(run.Player.CanTouch("promotion_banner"));
        CrossPromo.SetCurrentCrossPromoJson(remote);
        run.Step(3);
        Assert.False(run.Player.CanTouch("promotion_banner"));
    }

    [Fact]
    public void A_player_rates_and_shares_from_the_settings_and_gets_the_store_page_when_the_review_fails()
    {
        var shell = new Shell();
        using var run = Returning.AtMenu(game => game.Device.Activity.Shell = shell);
        run.Player.Tap("MainMenuRoot/settings", "share", "ShareSheet/copy");
        Assert.StartsWith("Playing Vantrell: Quillmere https://", shell.Clipboard);

        run.Player.Tap("rate");
        run.Wait(2);
        run.Player.Tap("star_4", "submit");
        run.Wait(0.5f);
        Assert.Equal("4", File.ReadAllText(run.Device.Data.PathOf("rating.txt")));
        Assert.Null(run.Stage.Get<SheetStack>().Top);

        // When the review request fails, the player gets a link sheet with the store page instead.
        run.Device.Review.RequestFails = true;
        GPlayAppReview.instance.CallAppRate(fromSettings: true);
        run.Player.Tap("LinkSheet/open");
        Assert.EndsWith("?id=com.brackwin.quillmere", shell.Page);
    }

    private static string Address(GameRun run) => run.Find("LinkSheet/address").Require<Label>().Text;

    /// <summary>
    /// Records what would have gone to the desktop. Both methods store their argument and report
    /// success for anything but null, so copying "a" leaves "a" in Clipboard and returns true.
    /// </summary>
    private sealed class Shell : IDesktopShell
    {
        public string? Clipboard { get; private set; }
        public string? Page { get; private set; }

        public bool CopyToClipboard(string text) => (Clipboard = text) is not null;

        public bool OpenInBrowser(string address) => (Page = address) is not null;
    }
}
