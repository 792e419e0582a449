using Interfaces.Interactable;
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Minigames;
using Quillmere.Game.Room.Reactions;

namespace Quillmere.Game.Puzzles.Dials.Parts;

/// <summary>A puzzle whose parts are chosen by raising their reaction ids: "part01", "part02" and so on.</summary>
public abstract class ReactionDrivenPuzzle : Puzzle
{
    public bool enableOnStart;

    private readonly HashSet<ReactionObject> connected = [];

    /// <summary>The highest part number whose id has a leading zero.</summary>
    protected virtual int LastPaddedNumber => 10;

    public abstract void EnableMinigame();

    public abstract void SelectPart(int index);

    /// <summary>What the developer log says when the puzzle is done.</summary>
    protected abstract string FinishedNote { get; }

    public void CompleteMinigame()
    {
        Log.Info(FinishedNote);
        MinigameController.instance.Finish();
    }

    protected static bool StandsAt(SceneObject part, int angle) => Scalar.Wrap(Scalar.RoundToInt(part.LocalAngle), 360) == angle;

    protected override void Awake()
    {
        if (enableOnStart)
        {
            EnableMinigame();
        }
    }

    /// <summary>Makes each part answer to its id, once however often the puzzle is set up.</summary>
    protected void Connect(IEnumerable<ClickEventObject> parts, string kind = "puzzle")
    {
        foreach (var (index, part) in parts.Index())
        {
            if (!part.Owner.TryGet<ReactionObject>(out var reactions))
            {
                Log.Error($"MOX: Every part of {kind} must have reaction object attached. Please check {part.Owner.Name}");
                return;
            }

            if (connected.Add(reactions))
            {
                reactions.reactionEvents.Add(Choice(index, ReactionObject.CompletionType.Undone));
                reactions.reactionEvents.Add(Choice(index, ReactionObject.CompletionType.Normal));
            }
        }
    }

    private ReactionObject.ReactionEvent Choice(int index, ReactionObject.CompletionType completion)
    {
        var choose = new MoxEvent();
        choose.eventToInvoke.AddListener(() => SelectPart(index));
        return new()
        {
            reactionId = index < LastPaddedNumber ? $"part0{index + 1}" : $"part{index + 1}",
            completionType = completion,
            reactionType = ReactionObject.ReactionType.MoxEvent,
            moxEvent = choose,
        };
    }
}
