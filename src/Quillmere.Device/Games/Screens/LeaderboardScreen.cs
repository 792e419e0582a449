/*
 * Opens the leaderboard sheet and fills its prepared rows with the scores, in the order given.
 */
namespace Quillmere.Device.Games.Screens;

/// <summary>The profile's best scores.</summary>
internal static class LeaderboardScreen
{
    public static void Show(string player, List<PlayerProfile.Score> scores)
    {
        var sheet = Sheet.Open("leaderboard");
        sheet.Find("empty").SetActive(scores.Count == 0);
        // Zip stops at the shorter list: three scores fill three rows, and scores beyond the last
        // row are not shown.
        foreach (var (row, score) in sheet.Find("rows").Children.Zip(scores))
        {
            row.SetActive(true);
            row.FindChild("player")!.Require<Label>().Text = player is "" ? Host.Get<IGameTexts>().Line("live_event.me") : player;
            row.FindChild("date")!.Require<Label>().Text = $"{score.Date:d}";
            row.FindChild("points")!.Require<Label>().Text = $"{score.Points:N0}";
        }
    }
}
