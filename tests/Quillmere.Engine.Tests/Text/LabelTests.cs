/*
 * Checks how labels wrap, shrink, grow, borrow glyphs from other fonts, find links, swap digits
 * and choose their side. Most tests go through Write, which shows a 400 by 150 label of size 60
 * and then sets its text. The stage steps before the text is set, not after, so what a test reads
 * straight from the label must already reflect the new text.
 */
using Quillmere.Engine.Tests.Widgets;

namespace Quillmere.Engine.Tests.Text;

public sealed class LabelTests : WidgetTest
{
    [Theory]
    [InlineData("Play", 60, 60, false)]
    [InlineData("Two short lines of text", 60, 60, false)]
    [InlineData("Datenschutzeinstellungen", 30, 40, false)]
    [InlineData("ドアをタップして次の部屋へ進みましょう。", 36, 50, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaftskapitän", 30, 30, true)]
    public void A_text_wraps_then_shrinks_and_tells_when_that_is_not_enough(string text, float least, float most, bool overflows)
    {
        var label = Write(text);
        // The second text still gets 60, so wrapping is tried before shrinking; the last one stops
        // at 30 and overflows.
        Assert.InRange(label.FittedSize, least, most);
        Assert.Equal(overflows, label.Overflows);
    }

    [Fact]
    public void Other_fonts_stand_in_and_only_what_none_has_is_missing()
    {
        Assert.Equal("\U000F0000", Write("Tiếng\nРусский العربية ไทย 한국어 \U000F0000").MissingGlyphs);
        Assert.True(new Font().CanDraw("Zoë"));
        Assert.False(new Font().CanDraw("Zoë 한"));
    }

    /// <summary>
    /// The label reaches from -200 to 200. Terms is read first at its left end, while the Arabic
    /// line starts at the right, so its first link is found at 170 and not at -170.
    /// </summary>
    [Theory]
    [InlineData("<#80ff80><link=\"terms\"><u>Terms</u></link></color > ok", -170, "terms")]
    [InlineData("<#80ff80><link=\"terms\"><u>Terms</u></link></color > ok", 20, null)]
    [InlineData("<link=first>الشروط</link> نعم", 170, "first")]
    [InlineData("<link=first>الشروط</link> نعم", -170, null)]
    public void A_link_is_found_where_it_is_read(string text, float x, string? link) => Assert.Equal(link, Write(text).LinkAt(At(x, 0)));

    // A squarish screen shrinks a canvas that keeps half of its width: its labels grow back to the least size that reads on screen, and no further.
    [Theory]
    [InlineData("Free", 30, 36f / 0.785f)]
    [InlineData("Free", 60, 60)]
    [InlineData("Most popular", 40, 36f / 0.785f)]
    public void A_label_on_a_shrunk_canvas_is_no_smaller_on_screen_than_its_scaler_allows(string text, float size, float fitted)
    {
        Show($"- {{name: label, RectTransform: [2000, 150], Label: {{size: {size}, minSize: 20, text: {text}}}}}", "Canvas: {}\nCanvasScaler: {match: 0.5, smallestText: 36}");
        Stage.Resize(1656, 1242);
        Step();

        // 36 on screen is 36 / 0.785, about 45.9, on the canvas. Sizes 30 and 40 are raised to
        // that; 60 shows as about 47 and stays.
        Assert.Equal(fitted, Find<Label>("label").FittedSize, 0.5f);
    }

    [Fact]
    public void A_growing_label_follows_its_text()
    {
        var label = Write("one\ntwo\nthree");
        label.Grow = Growth.Height;
        Step();
        // Three lines at 70 each replace the height of 150, and the width stays.
        Assert.Equal(new Vector2(400, 210), Area("label").Size);
    }

    [Fact]
    public void Latin_letters_keep_their_spacing_under_a_font_that_has_none()
    {
        var text = new SceneObject("sign").Add<TextRenderer>(text => text.Text = "little");
        var width = text.LocalBounds.Width;
        text.Font = new Font { Families = "Noto Sans Arabic" };
        Assert.Equal(width, text.LocalBounds.Width, 0.001f);
    }

    [Theory]
    [InlineData(false, "30 coins", "30 coins")]
    [InlineData(true, "30 coins", "٣٠ coins")]
    [InlineData(true, "<#80ff80>Level 12</color>", "<#80ff80>Level ١٢</color>")]
    [InlineData(true, "2 in \u2066rooms/R7.zip\u2069", "٢ in \u2066rooms/R7.zip\u2069")]
    public void Digits_show_in_the_style_of_the_stage_and_tags_keep_theirs(bool indic, string text, string shown)
    {
        var label = Write(text);
        Stage.Get<Numerals>().ArabicIndic = indic;
        Assert.Equal(shown, label.Shown);
    }

    [Theory]
    [InlineData("日本語")]
    [InlineData("简体中文")]
    public void A_word_that_lines_keep_together_draws(string text)
    {
        Write(text);
        using var picture = Screenshot.Take(Stage, Screen.Width, Screen.Height);
        Assert.Contains(Enumerable.Range(0, picture.Width), x => picture.GetPixel(x, picture.Height / 2).Red > 128);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Right_to_left_text_mirrors_its_side_unless_it_keeps_it(bool keepSide, bool onTheLeft)
    {
        var label = Write("أنا");
        label.KeepSide = keepSide;
        using var picture = Screenshot.Take(Stage, Screen.Width, Screen.Height);
        var inked = Enumerable.Range(0, picture.Width).Where(x => picture.GetPixel(x, picture.Height / 2).Red > 128).ToList();
        // The mean x of the bright pixels on the middle row tells the side. Average throws on an
        // empty list, so a label that draws nothing fails as well.
        Assert.Equal(onTheLeft, inked.Average() < picture.Width / 2f);
    }

    private Label Write(string text)
    {
        Show("- {name: label, RectTransform: [400, 150], Label: {size: 60, align: left}}");
        Find<Label>("label").Text = text;
        return Find<Label>("label");
    }
}
