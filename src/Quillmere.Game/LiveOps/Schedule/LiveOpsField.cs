namespace Quillmere.Game.LiveOps.Schedule;

/// <summary>The rules of one live event.</summary>
public sealed class LiveOpsField
{
    public bool eventActive;
    public int scoreForSkippedLevel;
    public int scoreForRepeatLevel;
    public int scoreMinimum;
    public List<LiveOpsTimeScore> scoresScheme = [];
}
