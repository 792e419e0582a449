using Interfaces.Interactable;

namespace Quillmere.Game.Room.Minigames;

/// <summary>Knows the puzzle that the player is at, and tells the room when it is won or skipped.</summary>
public sealed class MinigameController : Component
{
    public static MinigameController instance = null!;

    /// <summary>Raised as a won puzzle closes, before the room hears of its win: the heads-up display leaves the puzzle's mode.</summary>
    public readonly Signal closingWonMinigame = new();

    /// <summary>Stays current after its win, until another is named or its room is released.</summary>
    public MinigameObject? currentMinigame;

    public bool IsMiniGameOpened() => currentMinigame.Exists();

    public bool IsMiniGameActive() => currentMinigame.Exists() && currentMinigame.isActive;

    public bool IsInScene() => currentMinigame.Exists() && currentMinigame.isInScene;

    public void SetMinigame(MinigameObject mgo) => currentMinigame = mgo;

    /// <summary>What a puzzle calls when it is won.</summary>
    public void SetEndFinish(MinigameObject minigameObject)
    {
        currentMinigame = minigameObject;
        Finish();
    }

    public void Finish()
    {
        if (CurrentOrComplain() is { } minigame)
        {
            minigame.isActive = false;
            closingWonMinigame.Invoke();
            InteractableObjectEvents.instance.completeMinigame.Invoke(minigame);
        }
    }

    /// <summary>Closing the skipped puzzle is left to the puzzle and to the room's reactions.</summary>
    public void Skip()
    {
        if (CurrentOrComplain() is { } minigame)
        {
            InteractableObjectEvents.instance.skipMinigame.Invoke(minigame);
        }
    }

    protected override void Awake() => instance = this;

    private MinigameObject? CurrentOrComplain()
    {
        if (!currentMinigame.Exists())
        {
            Log.Error("You must have an active mini game");
        }

        return currentMinigame.IfExists();
    }
}
