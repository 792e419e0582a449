namespace Quillmere.Device.Games.Screens;

/// <summary>One achievement on the achievements sheet.</summary>
public sealed class AchievementTile : Component
{
    public SceneObject lockedLook = null!;
    public SceneObject unlockedLook = null!;

    /// <summary>Holds the bar and the count, which show once a step has been taken.</summary>
    public SceneObject progress = null!;

    public Image bar = null!;
    public Label count = null!;

    public void Show(bool isUnlocked, int steps, int needed)
    {
        lockedLook.SetActive(!isUnlocked);
        unlockedLook.SetActive(isUnlocked);
        progress.SetActive(!isUnlocked && steps > 0);
        bar.FillAmount = (float)steps / needed;
        count.Text = $"{steps} / {needed}";
    }
}
