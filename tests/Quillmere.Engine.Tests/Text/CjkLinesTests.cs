/*
 * Checks where CjkLines.Kept lets a line break, and that its joiners add no width. Kept puts
 * CjkLines.Joiner between letters that must stay together; Marked turns the result into readable
 * text by dropping the joiners and writing a bar where two wide letters meet without one.
 */
namespace Quillmere.Engine.Tests.Text;

public sealed class CjkLinesTests : StageTest
{
    /// <summary>"|" marks where a line may still break between two letters of these scripts.</summary>
    [Theory]
    [InlineData("短い動画を見ると、24時間バナーなしで遊べます。", "短い|動画を|見ると、24時間バナーなしで|遊べます。")]
    [InlineData("部屋をクリアしてポイント獲得", "部屋を|クリアして|ポイント獲得")]
    [InlineData("クイルミアへようこそ！", "クイルミアへようこそ！")]
    [InlineData("「ちょっと」待って", "「ちょっと」|待って")]
    [InlineData("参加比赛，赢取奖励。", "参|加|比|赛，|赢|取|奖励。")]
    [InlineData("Play now", "Play now")]
    public void Lines_break_only_between_words_and_never_leave_one_letter_alone(string text, string breaks) =>
        Assert.Equal(breaks, Marked(CjkLines.Kept(text)));

    [Fact]
    public void A_kept_text_draws_as_wide_as_the_text_itself()
    {
        var (plain, kept) = (new SceneObject("a").Add<TextRenderer>(), new SceneObject("b").Add<TextRenderer>());
        plain.Text = "部屋をクリアしてポイント獲得";
        kept.Text = CjkLines.Kept(plain.Text);
        Assert.Equal(plain.LocalBounds.Width, kept.LocalBounds.Width, 0.01f);
    }

    private static string Marked(string kept)
    {
        var marked = new System.Text.StringBuilder();
        for (var i = 0; i < kept.Length; i++)
        {
            if (kept[i] == CjkLines.Joiner)
            {
                continue;
            }

            // With J for the joiner, "短Jい動" becomes "短い|動": い follows a joiner and gets no bar, 動
            // follows い directly and gets one.
            if (i > 0 && kept[i - 1] != CjkLines.Joiner && IsWide(kept[i - 1]) && IsWide(kept[i]))
            {
                marked.Append('|');
            }

            marked.Append(kept[i]);
        }

        return marked.ToString();
    }

    /// <summary>
    /// Includes punctuation such as 、 and 「 but not Latin letters or digits, so no bar is expected
    /// between 、 and 24.
    /// </summary>
    private static bool IsWide(char letter) => letter >= '\u2E80';
}
