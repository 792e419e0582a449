/*
 * Passes start and finish requests to the shared MinigameController, while subclasses report
 * completion through the hub with Complete, which does not itself call FinishMinigame.
 */
using Interfaces.Interactable;
using Quillmere.Game.Room.Minigames;

namespace Quillmere.Game.Puzzles.Boards.Placeholders;

/// <summary>Stands in for a minigame while a room is being built. Its first child is what shows.</summary>
public abstract class PlaceholderMinigame(string logColor) : InteractableObject
{
    public void ActivateThisMG(MinigameObject minigame) => MinigameController.instance.SetMinigame(minigame);

    public void FinishMinigame(bool includeEvents)
    {
        if (!MinigameController.instance.IsMiniGameActive())
        {
            return;
        }

        // The flag only adds a log line in the subclass's colour; Finish below is called either
        // way.
        if (includeEvents)
        {
            Log.Info($"<color={logColor}>Nije bio moguc poziv Finish eventa.</color>");
        }

        MinigameController.instance.Finish();
    }

    protected void Complete() => Hub.completeMinigame.Invoke(this);

    /// <summary>
    /// The owner needs at least one child, or the index fails here and in OnDisable.
    /// </summary>
    protected override void OnEnable() => Owner.Children[0].SetActive(true);

    protected override void OnDisable() => Owner.Children[0].SetActive(false);
}
