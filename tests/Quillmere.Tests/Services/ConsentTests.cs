/*
 * Plays the consent scene that stands before the game, from the first question to the language and
 * age screens. Launch starts a run that asks for consent and gives the scene half a second to
 * settle; the tests then tap, press keys or restart, and read labels back. Device settings such as
 * the answer and the locale must go in through its callback, because the scene reads them as it
 * starts. IsInGame tells whether the run has moved on to the game.
 */
using Quillmere.Device;
using Quillmere.Device.Sheets;

namespace Quillmere.Tests.Services;

public sealed class ConsentTests
{
    /// <summary>
    /// The consent scene has no UIManager, so its existence marks the arrival in the game.
    /// </summary>
    private static bool IsInGame => UIManager.instance.Exists();

    [Theory]
    [InlineData("PresentCustomGdprFormIfNeeded", true)]
    [InlineData(null, true)]
    [InlineData("GDPRGoogleFormAccepted", false)]
    [InlineData("GDPRGoogleFormNotRequered", false)]
    public void Every_answer_and_a_failure_lead_into_the_game_and_the_player_is_asked_at_most_once(string? answer, bool asks)
    {
        // The first two answers, null standing for the failure, hold the player at the accept
        // button; the other two go straight on.
        using var run = Launch(game => game.Device.Activity.ConsentAnswer = answer);
        Assert.Equal(asks, !IsInGame);
        if (asks)
        {
            run.Player.Tap("accept");
            Assert.True(IsInGame);
            // The restart proves that the acceptance was stored: the game must come up again
            // without a second tap.
            run.Restart();
            run.Step(3);
        }

        Assert.True(IsInGame);
        Assert.True(LanguageManager.instance.Exists()); // the game's own, not the consent scene's
    }

    [Theory]
    [InlineData("privacy_policy_id", "/privacy", "Open in browser")]
    [InlineData("terms_of_services_id", "/terms", "Im Browser öffnen")]
    public void A_link_in_the_text_opens_its_page_in_the_players_language(string link, string page, string open)
    {
        var german = open != "Open in browser";
        using var run = Launch(game => game.Stage.Get<Host>().Provide<ILocale>(new SystemLocale(german ? "de-DE" : "en-GB")));
        var label = run.Find("terms").Require<Label>();
        // Scans x from 0 to 2180 and y from 0 to 1180 in steps of 20, column by column, so the
        // test needs no fixed place for the link. First throws if no point hits it.
        var points = from x in Enumerable.Range(0, 110) from y in Enumerable.Range(0, 60) select new Vector2(x, y) * 20;
        run.Player.Tap(points.First(point => label.LinkAt(point) == link));
        Assert.EndsWith(page, run.Find("LinkSheet/address").Require<Label>().Text);
        Assert.Equal(open, run.Find("LinkSheet/open/caption").Require<Label>().Text);

        run.Player.Back();
        // Back must close only the sheet and leave the consent question open.
        Assert.Null(run.Stage.Get<SheetStack>().Top);
        Assert.False(IsInGame);
    }

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void The_word_that_a_link_was_copied_leaves_the_accept_button_in_view(int width, int height)
    {
        using var run = new GameRun(new RunOptions { AskConsent = true, Size = (width, height) });
        run.Wait(0.5f);
        var label = run.Find("terms").Require<Label>();
        var points = from x in Enumerable.Range(0, 110) from y in Enumerable.Range(0, 60) select new Vector2(x, y) * 20;
        run.Player.Tap(points.First(point => label.LinkAt(point) is not null));
        run.Player.Tap("LinkSheet/copy");
        run.Wait(0.5f);

        Assert.False(Box(run.Find("Toast/pill")).Overlaps(Box(run.Find("accept"))));
    }

    /// <summary>
    /// Carries the local rectangle into world space, so that widgets under different parents can be
    /// compared.
    /// </summary>
    private static Rect Box(SceneObject widget) => widget.Require<RectTransform>().Rect.Transformed(widget.LocalToWorld);

    [Fact]
    public void The_texts_follow_the_device_and_fit_in_every_language()
    {
        // Polish is appended as a language without texts of its own: it must fall back to English,
        // while each other language must differ from it.
        foreach (var language in Enum.GetNames<LocalizationManager.LaguageEnums>().Skip(1).Append("pl"))
        {
            using var run = Launch(game => game.Stage.Get<Host>().Provide<ILocale>(new SystemLocale($"{language}-XX")));
            // Brings up the age screen, so that its labels are measured as well.
            run.Find<NeutralAgeScreenController>().ActivateScreen();
            run.Step();
            Assert.Equal(language is "en" or "pl", run.Find("accept/caption").Require<Label>().Text == "Accept and play");
            Assert.All(run.Stage.FindAll<Label>(), label => Assert.False(label.Overflows || label.MissingGlyphs != "", label.Text));
        }
    }

    [Fact]
    public void The_z_and_x_keys_step_the_consent_texts_through_the_languages_and_round()
    {
        using var run = Launch();
        var keys = run.Stage.Get<InputQueue>();
        string CaptionAfter(Key key)
        {
            keys.KeyDown(key);
            keys.KeyUp(key);
            run.Step(3);
            return run.Find("accept/caption").Require<Label>().Text;
        }

        var english = run.Find("accept/caption").Require<Label>().Text;
        var arabic = CaptionAfter(Key.Z);
        Assert.NotEqual(english, arabic);
        // Z steps forward and X back. The second X goes past English to the last language, and the
        // next Z comes round again.
        Assert.Equal(english, CaptionAfter(Key.X));
        var last = CaptionAfter(Key.X);
        Assert.NotEqual(english, last);
        Assert.Equal(english, CaptionAfter(Key.Z));
        Assert.Equal(arabic, CaptionAfter(Key.Z));
    }

    [Theory]
    [InlineData("up", "2008", 17)]
    [InlineData("down", "2007", 18)]
    public void The_age_drum_starts_on_no_year_and_a_tap_turns_it_by_one(string arrow, string year, int age)
    {
        using var run = Launch();
        var screen = run.Find<NeutralAgeScreenController>();
        screen.ActivateScreen();
        run.Step();
        // Row 3 is the one that counts as chosen. With no year in it, confirming is impossible.
        Assert.Equal(("----", false), (screen.TransformsArray[3].Text, screen.confirmBtn.Interactable));

        // The age is static, so it is cleared to make sure that the confirm tap sets it. Both
        // cases add up to 2025, as in 2008 and 17.
        GDPRController.UserAge = 0;
        run.Player.Tap(arrow);
        run.Wait(2);
        Assert.Equal(year, screen.TransformsArray[3].Text);
        run.Player.Tap("confirm");
        Assert.Equal(age, GDPRController.UserAge);
    }

    private static GameRun Launch(Action<GameRun>? prepare = null)
    {
        var run = new GameRun(new RunOptions { AskConsent = true, BeforeLaunch = prepare });
        run.Wait(0.5f);
        return run;
    }
}
