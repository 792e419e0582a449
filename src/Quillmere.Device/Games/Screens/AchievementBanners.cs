namespace Quillmere.Device.Games.Screens;

/// <summary>Announces unlocked achievements at the top of the screen, one after another.</summary>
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

    private void ShowNext()
    {
        if (unannounced.TryPeek(out var id))
        {
            Sheet.Open("achievement-unlocked").SetText("achievement", GamesText.AchievementTitle(id)).CloseAfter(ShownSeconds).Closed += () =>
            {
                unannounced.Dequeue();
                ShowNext();
            };
        }
    }
}
