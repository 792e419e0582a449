namespace Quillmere.Game.Progression.Hints.Hand;

/// <summary>For a box that is turned side by side: points at the arrow that reaches the side with the next task the shorter way.</summary>
public sealed class MoxBoxHintSystem : Component
{
    /// <summary>In turning order; sides are numbered from 1.</summary>
    [Shorthand] public List<BoxSide> boxSides = [];

    public enum ArrowDirection
    {
        LEFT,
        RIGHT,
    }

    public void CheckIfOnRightSide(int sideID) => StartRoutine(HintAction(sideID));

    // The hint that asked for this check points the hand in the same frame, so the arrow has to come after it.
    private IEnumerator<Wait> HintAction(int targetedSideID)
    {
        yield return Wait.EndOfFrame;
        var currentSideID = boxSides.FindLastIndex(side => side.boxSide.ActiveSelf) + 1;
        yield return Wait.EndOfFrame;
        if (currentSideID == targetedSideID || currentSideID == 0)
        {
            yield break;
        }

        HintHandController.instance.StopHint();
        yield return Wait.EndOfFrame;
        if (ChooseArrow(currentSideID, targetedSideID) is { } chosen)
        {
            HintHandController.instance.ShowPointerClickOnPosition(chosen.arrow, loop: false, ui: false, tutorial: false);
        }
    }

    private ArrowSides? ChooseArrow(int current, int target)
    {
        var arrows = boxSides[current - 1].arrows;
        var leftIsShorter = Scalar.Wrap(current - target, boxSides.Count) < Scalar.Wrap(target - current, boxSides.Count);
        var direction = leftIsShorter ? ArrowDirection.LEFT : ArrowDirection.RIGHT;
        return arrows.Find(each => arrows.Count < 2 || each.arrowDirection == direction);
    }

    /// <summary>One side, whose object is active while it faces the player.</summary>
    public sealed class BoxSide
    {
        public SceneObject boxSide = null!;
        public List<ArrowSides> arrows = [];
    }

    /// <summary>A button that turns the box.</summary>
    public sealed class ArrowSides
    {
        public ArrowDirection arrowDirection;
        public SceneObject arrow = null!;
    }
}
