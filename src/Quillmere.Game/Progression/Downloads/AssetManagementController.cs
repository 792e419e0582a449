namespace Quillmere.Game.Progression.Downloads;

/// <summary>Finds the rooms whose content is missing and fetches it.</summary>
public sealed class AssetManagementController : Component
{
    public static AssetManagementController instance = null!;

    public readonly List<SingleLevel> onlineLevels = [];

    public bool forceWall;

    /// <summary>No further room can be played without a download.</summary>
    public bool DidHitTheWall() => forceWall || (onlineLevels.Count > 0 && LevelOrder.instance.IsWallHit());

    public IEnumerator<Wait> CheckLevelDownloadState(SingleLevel level)
    {
        yield break;
    }

    public void LevelsLoaded(bool onGameStarted) { }

    public void LevelFinishedReaction() => LevelsLoaded(onGameStarted: false);

    public void NoInternetOnLevelLoadShown() { }

    public void StopCheckingOnRepeat() { }

    protected override void Awake() => instance = this;
}
