namespace Quillmere.Game.Room.Reactions;

/// <summary>Raises reaction ids in an endless loop with random pauses, for things that happen in a room by themselves.</summary>
public sealed class ReactionSimulator : Component
{
    public float initialDelay = 0.1f;
    public List<ReactionSession> sessions = [];

    protected override void Start() => StartRoutine(Simulate());

    private IEnumerator<Wait> Simulate()
    {
        yield return Wait.Seconds(initialDelay);
        for (var i = 0; sessions.Count > 0; i = (i + 1) % sessions.Count)
        {
            ReactionController.instance.InvokeReaction(sessions[i].reactionId);
            yield return Wait.Seconds(Rng.Range(sessions[i].minPause, sessions[i].maxPause));
        }
    }

    /// <summary>An id and the pause after it.</summary>
    public sealed class ReactionSession
    {
        public string reactionId = "";
        public float minPause;
        public float maxPause;
    }
}
