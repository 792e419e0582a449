/*
 * Runs one tagged label under LanguageControllerNew. The tests follow the language from the
 * device's locale to the stored preference and the font, then through a switch that must carry the
 * label's replacements along. The last one compares the language files themselves.
 */
using Quillmere.Device;

namespace Quillmere.Tests.UI;

public sealed class TaggedTextTests
{
    private const string Scene = """
        - {name: texts, LanguageControllerNew: {fonts: [{font: settings/fonts/Standard}, {language: Japanese, font: settings/fonts/Japanese}]}}
        - name: canvas
          Canvas: {}
          children: [{name: line, Label: {}, LocalizedText: {xmlTag: thanks, changeCase: TO_UPPERCASE, replaceTexts: ["[a]", "[b]"]}}]
        """;

    /// <summary>
    /// Dutch ends in English, with the font entry that names no language; Japanese has an entry of
    /// its own. The opposite of English is German, that of Japanese is English.
    /// </summary>
    [Theory]
    [InlineData("nl", "English", "German", "Standard")]
    [InlineData("ja", "Japanese", "English", "Japanese")]
    public void TheDevicesLanguageIsStoredAndASwitchIsNot(string device, string first, string opposite, string font)
    {
        var options = new RunOptions { BeforeLaunch = run => run.Stage.Get<Host>().Provide<ILocale>(new SystemLocale(device)) };
        using var run = GameRun.WithScene(Scene, options);
        Assert.Same(Resources.Load<Font>($"settings/fonts/{font}"), run.Find<Label>().Font);
        LanguageControllerNew.instance!.SetOppositeLang();
        // The preference must still hold the first language while the static field has moved on to
        // the opposite one.
        Assert.Equal((first, opposite), (Prefs.GetString("language"), LanguageControllerNew.language));
    }

    [Fact]
    public void ATextTakesItsScaleCaseAndPlaceholdersIntoANewLanguage()
    {
        var files = new Dictionary<string, string> { ["Lokalization/German.xml"] = """<root><thanks scale="0.5">[a] von [b]</thanks></root>""" };
        using var run = GameRun.WithScene(Scene, new RunOptions { Files = files });
        // Three values meet two placeholders, so the 3 has no place. The later call with one value
        // replaces only the first, and the 2 stays: "[a] von [b]" becomes "X VON 2" once
        // upper-cased.
        run.Find<LocalizedText>().SetReplaceText([1, 2, 3]);
        LanguageControllerNew.instance!.ChangeLanguage("German");
        run.Find<LocalizedText>().SetReplaceText(["x"]);
        Assert.Equal(("X VON 2", 0.5f), (run.Find<Label>().Text, run.Find("line").LocalScale.X));
    }

    [Fact]
    public void EveryGameLanguageHasAFileWithEnglishsTags()
    {
        using var run = GameRun.WithScene(Scene);
        var content = run.Stage.Content;
        string[] TagsOf(string language) =>
            [.. System.Xml.Linq.XElement.Parse(content.ReadText($"Lokalization/{language}.xml")).Elements().Select(line => line.Name.LocalName)];
        Assert.Equal(Languages.Ids.Order(), content.Names("Lokalization", ".xml").Order());
        // The tags are compared in file order and with repeats, so a translation must list them in
        // the same sequence as English.
        Assert.All(content.Names("Lokalization", ".xml"), language => Assert.Equal(TagsOf("English"), TagsOf(language)));
    }
}
