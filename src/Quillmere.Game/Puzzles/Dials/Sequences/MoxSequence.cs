/*
 * Records the tapped objects and judges them against sequenceList, at each tap or once as many are
 * recorded as the list has entries. SequenceCheck is the way in: it marks and records the object,
 * then hands over to JudgeTap or JudgeAll. JudgeTap follows the expected entry, while JudgeAll
 * compares whole lists and ignores that entry. Both answer through the delayed onWrong and
 * onFinish events.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>Objects to tap once each, in order. The scene passes the taps in, and its events carry the result.</summary>
public sealed class MoxSequence : Puzzle
{
    public CheckSequence checkIfCorrect;
    public List<SequenceObject> sequenceList = [];
    public List<MoxEvent> onWrong = [];
    public List<MoxEvent> onFinish = [];

    /// <summary>The recorded taps, in order.</summary>
    [NotAuthored] public List<SceneObject> clickedSequence = [];

    /// <summary>When each tap is judged: the entry expected next, and its object.</summary>
    [NotAuthored] public int correctObjectPositionInList;

    [NotAuthored] public SceneObject? correctObject;

    /// <summary>When the whole is judged: the recorded taps that stand at their entry's place.</summary>
    [NotAuthored] public int numberOfCorrectPieces;

    public void SequenceCheck(SceneObject piece)
    {
        if (!canPlay || !IsActiveAndEnabled)
        {
            return;
        }

        piece.Children.ElementAtOrDefault(1)?.SetActive(true);
        if (clickedSequence.Count < sequenceList.Count)
        {
            // An object already recorded is not judged again, so a repeated tap is neither right
            // nor wrong.
            if (clickedSequence.Contains(piece))
            {
                return;
            }

            clickedSequence.Add(piece);
        }

        if (checkIfCorrect == CheckSequence.OnCLICK)
        {
            JudgeTap(piece);
        }
        else if (clickedSequence.Count == sequenceList.Count)
        {
            JudgeAll();
        }
    }

    public void ResetSequence()
    {
        clickedSequence.Clear();
        ExpectEntry(0);
    }

    protected override void FireFinishEvents() => InvokeEvents(onWrong);

    protected override void Awake() => ExpectEntry(0);

    /// <summary>
    /// An index outside the list, as with an empty list, leaves correctObject null.
    /// </summary>
    private void ExpectEntry(int index) => (correctObjectPositionInList, correctObject) = (index, sequenceList.ElementAtOrDefault(index)?.sequenceObject);

    private void JudgeTap(SceneObject piece)
    {
        if (piece != correctObject)
        {
            InvokeEvents(onWrong);
            // Only the expectation goes back to the first entry; the recorded taps stay until
            // ResetSequence clears them.
            ExpectEntry(0);
        }
        else if (correctObjectPositionInList == sequenceList.Count - 1)
        {
            InvokeEvents(onFinish);
        }
        else
        {
            ExpectEntry(correctObjectPositionInList + 1);
        }
    }

    private void JudgeAll()
    {
        // Each tap is compared with the entry of the same index: for A, B, C, the taps A, C, B
        // give 1.
        numberOfCorrectPieces = clickedSequence.Where((tap, index) => tap == sequenceList[index].sequenceObject).Count();
        if (numberOfCorrectPieces == sequenceList.Count)
        {
            InvokeEvents(onFinish);
            return;
        }

        InvokeEvents(onWrong);
        numberOfCorrectPieces = 0;
        // Clearing the record lets the same objects be tapped again in the next attempt.
        clickedSequence.Clear();
    }

    private void InvokeEvents(List<MoxEvent> events) => events.ForEach(entry => Play(Wait.Seconds(entry.delayTime), entry.eventToInvoke.Invoke));
}
