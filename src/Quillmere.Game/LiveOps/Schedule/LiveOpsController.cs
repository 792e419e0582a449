namespace Quillmere.Game.LiveOps.Schedule;

/// <summary>Runs the timed competition.</summary>
public sealed class LiveOpsController : Component
{
    public static LiveOpsController? instance;

    [NotAuthored] public bool finishedLevelInSession;

    public void LevelFinished() => finishedLevelInSession = true;

    public void StartLiveOpsOnLevelStart() { }

    public bool CanShowLevelDoneLeaderboardDialog() => false;

    protected override void Awake() => instance = this;
}
