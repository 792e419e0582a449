namespace Quillmere.Game.LiveOps.Settings;

/// <summary>The points for finishing a room in less than so many seconds.</summary>
public sealed class LiveOpsTimeScore
{
    public float maxtime;
    public int score;
}
