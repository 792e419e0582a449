using Quillmere.Device;
using Quillmere.Tools.Harness;

namespace Quillmere.Tests.UI;

public sealed class LocalisationTests
{
    private const string Scene = """
        - name: title
          Label: {font: settings/fonts/StandardOutline}
          LocalizeMe: {textContainer: probe.title, replaceTexts: [{code: "[x]", replaceText: "[y]"}, {code: "[y]", replaceText: 12}]}
        - {name: sign, TextRenderer: {}, LocalizeMe: probe.sign}
        - use: scenes/main/text
        - Canvas: {}
          children:
            - name: languages
              GridLayout: 200
              MoxLanguagePick: self
              children: [{repeat: 26, name: entry$i, Image: {}, Button: {}, MoxLanguagePick: parent}]
        """;

    private static readonly RunOptions Texts = new()
    {
        Files =
        {
            ["text/English/probe.yaml"] = "sign: \"well-lit <b>room</b> & hall\\nway out\"\ntitle: Level [x]",
            ["text/German/probe.yaml"] = "title: Raum [x]",
            ["text/Arabic/probe.yaml"] = "title: <#102030>مُستوى [x]",
        },
    };

    [Theory]
    [InlineData("de-AT", true, "German")]
    [InlineData("zh-TW", true, "Taiwan")]
    [InlineData("zh-Hans-HK", true, "Chinese")]
    [InlineData("zh", true, "Chinese")]
    [InlineData("hr-HR", true, "English")]
    [InlineData("uk-UA", true, "English")]
    [InlineData("de-DE", false, "Thai")]
    public void The_first_launch_chooses_the_language_and_later_ones_keep_it(string locale, bool followsDevice, string language)
    {
        using var run = GameRun.WithScene(Scene, new RunOptions
        {
            Files = new(Texts.Files)
            {
                ["settings/game-details.yaml"] = $"GameDetails: {{useSystemLanguageOnFirstEntry: {(followsDevice ? "true" : "false")}, predefinedLanguage: Thai}}",
            },
            BeforeLaunch = run => run.Stage.Get<Host>().Provide<ILocale>(new SystemLocale(locale)),
        });
        Assert.Equal(language, Prefs.GetString("CurrentLanguage"));

        run.Restart();
        Assert.Equal(language, LanguageManager.instance!.sTextContainer.currentLanguage);
    }

    [Fact]
    public void A_click_on_an_entry_switches_the_texts_and_their_fonts_and_missing_lines_are_English()
    {
        using var run = GameRun.WithScene(Scene, Texts);
        var title = run.Find("title").Require<Label>();
        Assert.Equal(("Level 12", 0), (title.Text, MarkedEntry(run)));

        run.Player.Tap("entry9");
        Assert.Equal(("<#102030>مستوى ١٢", "Arabic", 9), (title.Text, title.Font!.Name, MarkedEntry(run)));

        title.Owner.SetActive(false);
        run.Player.Tap("entry1");
        Assert.Equal("Arabic", title.Font.Name);
        title.Owner.SetActive(true);
        Assert.Equal(("Raum 12", "StandardOutline"), (title.Text, title.Font.Name));
        Assert.Equal("well-lit <b>room</b> & hall\nway out", run.Find<TextRenderer>().Text);

        LanguageManager.instance!.SwitchToLanguage("Klingon");
        Assert.Equal(("Raum 12", "Klingon"), (title.Text, Prefs.GetString("CurrentLanguage")));
    }

    [Fact]
    public void The_emblem_holds_the_pen_of_the_chosen_languages_writing()
    {
        using var run = GameRun.WithScene("- use: scenes/main/text\n- {Canvas: {}, children: [{use: kit/ui/brand}]}");
        var logo = run.Find("logo");

        string ShownIn(string language)
        {
            LanguageManager.instance!.SwitchToLanguage(language);
            logo.SetActive(false);
            logo.SetActive(true);
            return logo.Require<Image>().Sprite!.Name;
        }

        Assert.Equal(
            ["ui/logo-brush", "ui/logo-reed", "ui/logo-brush", "ui/logo"],
            new[] { "Japanese", "Arabic", "Taiwan", "German" }.Select(ShownIn));
    }

    [Theory]
    [InlineData(CaseChange.TO_UPPERCASE, "WELL-LIT <B>ROOM</B> & HALL\nWAY OUT")]
    [InlineData(CaseChange.CAPITAL_FIRST_WORD, "Well-lit <b>room</b> & hall\nway out")]
    [InlineData(CaseChange.CAPITAL_EVERY_WORD, "Well-lit <b>room</b> & Hall\nway Out")]
    public void The_case_changes_as_asked(CaseChange change, string expected)
    {
        using var run = GameRun.WithScene(Scene, Texts);
        var sign = run.Find("sign").Require<LocalizeMe>();
        sign.changeCaseType = change;
        sign.RefreshMe();
        Assert.Equal(expected, sign.GetCurrentText());
    }

    [Fact]
    public void Stepping_visits_every_language_of_the_game_and_wraps_round()
    {
        using var run = GameRun.WithScene("- use: scenes/main/text");
        var manager = run.Find<LanguageManager>();
        foreach (var language in Languages.Ids.Reverse())
        {
            manager.NextLanguage(-1);
            Assert.Equal(language, manager.sTextContainer.currentLanguage);
        }
    }

    [Theory]
    [InlineData("English", "titel: x", "unknown text 'probe.title'; did you mean 'probe.titel'?")]
    [InlineData("English", "title: [x] coins", "text/English/probe.yaml:1")]
    [InlineData("English", "title: a\ntitle: b", "text/English/probe.yaml:2")]
    [InlineData("German", "\ntitel: x", "text/German/probe.yaml:2: unknown text 'probe.titel'")]
    public void A_mistake_in_a_text_file_is_told_with_its_place(string language, string lines, string message)
    {
        var files = new MemoryFiles();
        files.Add("text/English/probe.yaml", "title: x");
        files.Add($"text/{language}/probe.yaml", lines);
        var error = Assert.Throws<ContentException>(() =>
        {
            var catalog = TextCatalog.Of(new ContentLibrary(files));
            catalog.Line("probe.title");
            catalog.Resource("Localization/German");
        });
        Assert.Contains(message, error.Message);
    }

    private static int MarkedEntry(GameRun run) => run.Find("languages").Children.Single(entry => entry.Require<Image>().Alpha == 1).SiblingIndex;
}
