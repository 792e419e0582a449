using Quillmere.Game.Room.Reactions;

namespace Quillmere.Game.Room.Events;

/// <summary>How event lists reach the reaction bus.</summary>
public static class Reactions
{
    /// <summary>Raises each id, in order, as a normal completion.</summary>
    public static void Raise(IEnumerable<string> reactionIds)
    {
        foreach (var id in reactionIds)
        {
            ReactionController.instance.InvokeReaction(id, ReactionObject.CompletionType.Normal);
        }
    }
}
