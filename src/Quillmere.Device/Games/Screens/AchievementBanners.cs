namespace Quillmere.Device.Games.Screens;

/// <summary>Announces unlocked achievements at the top of the screen, one after another, each once no dialog of the game is open.</summary>
internal sealed class AchievementBanners
{
    private const float ShownSeconds = 3;

    private readonly Queue<string> unannounced = new();

    public void Announce(string id)
    {
        unannounced.Enqueue(id);
        if (unannounced.Count == 1)
        {
            ShowNext();
        }
    }

    private static bool IsScreenFree() => Host.Find<IGameScreen>() is not { ShowsDialog: true };

    private void ShowNext()
    {
        if (unannounced.TryPeek(out var id))
        {
            Sheet.Open("achievement-unlocked").SetText("achievement", GamesText.AchievementTitle(id)).ShowWhen(IsScreenFree, ShownSeconds).Closed += () =>
            {
                unannounced.Dequeue();
                ShowNext();
            };
        }
    }
}
