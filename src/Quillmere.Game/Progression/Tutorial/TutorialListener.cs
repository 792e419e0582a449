using Quillmere.Game.Room.Reactions;
using static Quillmere.Game.Room.Reactions.ReactionObject;

namespace Quillmere.Game.Progression.Tutorial;

/// <summary>Ends the room when its tutorial ends.</summary>
public sealed class TutorialListener : Component
{
    protected override void Start() => ReactionController.instance.hint.AddListener(LevelFinishedReaction);

    /// <summary>The bus listener: the tutorial's last reaction finishes the room.</summary>
    public void LevelFinishedReaction(string reactionId, CompletionType type)
    {
        if (reactionId == "FinishTutorial" && type == CompletionType.Normal)
        {
            Log.Info("TutorialListener: 1");
            ReactionController.instance.InvokeReaction("Finish level");
        }
    }
}
