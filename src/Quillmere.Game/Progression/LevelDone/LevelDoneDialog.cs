namespace Quillmere.Game.Progression.LevelDone;

/// <summary>Celebrates a finished room, pays its reward and chooses what follows.</summary>
public sealed class LevelDoneDialog : Component
{
    /// <summary>How the last room ended.</summary>
    public static LevelDoneState levelDoneState;

    public enum LevelDoneState
    {
        FirstTime,
        Skipped,
        NthTime,
    }
}
