/*
 * Exchanges two chosen parts at a time until the order in startPosition equals finalPosition.
 * EnableMinigame clears the choice and connects the parts, so that a raised id reaches SelectPart
 * with the part's index in values. A first choice pulses, the same choice again is dropped, and a
 * different one goes through Swap to SwapAnimation. startPosition is the live arrangement and
 * changes with each swap, while values keeps its order, so an index stays tied to its part and not
 * to a place.
 */
using Interfaces.Interactable;
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Parts;

/// <summary>Two chosen parts change places, until each place holds the right one.</summary>
public sealed class MoxSwapMinigame : ReactionDrivenPuzzle
{
    private const float SwapDelay = 0.25f;
    private const float PulseGrowth = 0.2f;

    public float swapAnimationDuration = 0.25f;
    public List<ClickEventObject> startPosition = [];
    public List<ClickEventObject> finalPosition = [];
    public List<ClickEventObject> values = [];
    public MoxEventSystem onSelect = new();
    public MoxEventSystem onSwap = new();

    /// <summary>
    /// Both fields are static, so instances share them; EnableMinigame resets them for a new round.
    /// </summary>
    private static bool blocking;
    private static int selected = -1;

    protected override string FinishedNote => "MOX: Finished minigame swap.";

    public override void EnableMinigame()
    {
        (blocking, selected) = (false, -1);
        if (startPosition.Count != finalPosition.Count)
        {
            Log.Error("MOX: Please assign parts for both start and final positions");
            return;
        }

        Connect(values.Take(startPosition.Count), "minigame");
    }

    public override void SelectPart(int index)
    {
        if (blocking)
        {
            return;
        }

        onSelect.InvokeEvents();
        if (index == selected)
        {
            LetGo();
            return;
        }

        StartRoutine(SelectAnimation(values[index].Owner));
        if (selected == -1)
        {
            Log.Error($"MOX: SELECTED {index}");
            selected = index;
        }
        else
        {
            Log.Error($"MOX: SWAP {index}");
            Play(Wait.Seconds(SwapDelay), () => Swap(index));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // The choice outlasts a closed close-up, but its pulse does not.
        if (values.ElementAtOrDefault(selected) is { } part)
        {
            // With no choice, selected is -1, which finds no part, and nothing pulses.
            StartRoutine(SelectAnimation(part.Owner));
        }
    }

    private void LetGo()
    {
        // The pulse never ends by itself and may stop at any size, so the scales are set back once
        // the routines are stopped.
        StopMoves();
        StopAllRoutines();
        values.ForEach(static part => part.Owner.LocalScale = Vector3.One);
        selected = -1;
    }

    private IEnumerator<Wait> SelectAnimation(SceneObject part)
    {
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            // A triangle wave: with a duration of 0.25, swell is 0 at 0 s, 1 at 0.25 s and 0 again
            // at 0.5 s, so the scale runs from 1 to 1.2 and back.
            var swell = 1 - MathF.Abs(Scalar.Repeat(elapsed / swapAnimationDuration, 2) - 1);
            part.LocalScale = Vector3.One * (1 + PulseGrowth * swell);
            yield return Wait.NextFrame;
        }
    }

    private void Swap(int index)
    {
        // The first part must be read before LetGo, which sets selected to -1.
        var first = values[selected];
        LetGo();
        Play(SwapAnimation(first, values[index]));
        onSwap.InvokeEvents();
    }

    private IEnumerator<Wait> SwapAnimation(ClickEventObject a, ClickEventObject b)
    {
        blocking = true;
        var (placeA, placeB) = (startPosition.IndexOf(a), startPosition.IndexOf(b));
        (startPosition[placeA], startPosition[placeB]) = (b, a);
        // Both places are read before either part moves, since each is the other's target.
        var (from, to) = (a.Owner.Position, b.Owner.Position);
        yield return Together(Motion.Move(a.Owner, to, swapAnimationDuration), Motion.Move(b.Owner, from, swapAnimationDuration));
        if (startPosition.SequenceEqual(finalPosition))
        {
            CompleteMinigame();
        }

        blocking = false;
    }
}
