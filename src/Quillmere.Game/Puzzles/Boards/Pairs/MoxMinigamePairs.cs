using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Minigames;

namespace Quillmere.Game.Puzzles.Boards.Pairs;

/// <summary>
/// Parts at the same place of two lists belong together; chosen one after the other, they shrink away. Each part is bound to
/// <see cref="SelectPart"/>, and has an animator that runs while it is chosen.
/// </summary>
public sealed class MoxMinigamePairs : Puzzle
{
    private static readonly Vector3 Gone = new(0.01f, 0.01f, 1);

    /// <summary>The puzzle stands in the room itself, and makes itself the current minigame.</summary>
    public bool inScene;

    public float destroyAnimationDuration = 0.25f;
    public List<SceneObject> firstPairs = [];
    public List<SceneObject> secondPairs = [];
    public EventToInvoke? onFoundPairEvent;
    public MoxEventSystem onClick = new();

    /// <summary>The parts chosen first and second.</summary>
    [NotAuthored] public SceneObject? firstClicked;

    [NotAuthored] public SceneObject? secondClicked;

    public void SelectPart(SceneObject part)
    {
        if (!TakesTouches)
        {
            return;
        }

        onClick.InvokeEvents();
        if (part == firstClicked)
        {
            (firstClicked, canClick) = (null, false);
            Play(Deselect(part));
            return;
        }

        part.Require<Animator>().Enabled = true;
        if (firstClicked is null)
        {
            firstClicked = part;
            return;
        }

        secondClicked = part;
        Check();
    }

    /// <summary>Judges the two chosen parts: a pair shrinks away, anything else is let go.</summary>
    public void Check()
    {
        if (firstClicked is not { } first || secondClicked is not { } second)
        {
            return;
        }

        Log.Warning($"MOX: First :{first.Name} second: {second.Name}");
        (firstClicked, secondClicked, canClick) = (null, null, false);
        var isPair = IsPairAt(second, first) || IsPairAt(first, second);
        if (!isPair)
        {
            Log.Warning("Mox: Wrong pair");
        }

        Play(isPair ? Remove(first, second) : Deselect(first, second));
    }

    public void CompleteMinigame()
    {
        Log.Info("MOX: Finished minigame pairs.");
        MinigameController.instance.Finish();
    }

    protected override void Awake()
    {
        if (inScene && !BecomeCurrentMinigame())
        {
            StartRoutine(LateInitializeGame());
        }
    }

    // The minigame controller may wake after this puzzle, or not be there at all.
    private IEnumerator<Wait> LateInitializeGame()
    {
        yield return Wait.EndOfFrame;
        BecomeCurrentMinigame();
    }

    private bool BecomeCurrentMinigame()
    {
        MinigameController.instance.IfExists()?.SetMinigame(Owner.Require<MinigameObject>());
        return MinigameController.instance.Exists();
    }

    private bool IsPairAt(SceneObject inFirst, SceneObject inSecond) => firstPairs.IndexOf(inFirst) is >= 0 and var place && secondPairs.IndexOf(inSecond) == place;

    private IEnumerator<Wait> Deselect(params SceneObject[] parts)
    {
        yield return Wait.EndOfFrame;
        foreach (var part in parts)
        {
            (part.Require<Animator>().Enabled, part.LocalScale, part.LocalRotation) = (false, Vector3.One, Quaternion.Identity);
        }

        canClick = true;
    }

    private IEnumerator<Wait> Remove(params SceneObject[] parts)
    {
        yield return Wait.EndOfFrame;
        firstPairs.RemoveAll(parts.Contains);
        secondPairs.RemoveAll(parts.Contains);
        Array.ForEach(parts, part => part.Require<Animator>().Enabled = false);
        yield return Together(parts.Select(part => Motion.Scale(part, Gone, destroyAnimationDuration)));
        Array.ForEach(parts, part => part.Destroy());
        if (onFoundPairEvent is { } found)
        {
            Play(Wait.Seconds(found.delayTime), found.eventToTrigger.Invoke);
        }

        canClick = firstPairs.Count > 0;
        if (!canClick)
        {
            CompleteMinigame();
        }
    }
}
