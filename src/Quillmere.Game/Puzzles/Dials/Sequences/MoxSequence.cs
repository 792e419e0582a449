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

    private readonly List<SceneObject> clickedSequence = [];
    private int correctObjectPositionInList;

    public void SequenceCheck(SceneObject piece)
    {
        if (!canPlay || !IsActiveAndEnabled)
        {
            return;
        }

        piece.Children.ElementAtOrDefault(1)?.SetActive(true);
        if (clickedSequence.Count < sequenceList.Count)
        {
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
        correctObjectPositionInList = 0;
    }

    protected override void FireFinishEvents() => InvokeEvents(onWrong);

    private void JudgeTap(SceneObject piece)
    {
        if (piece != sequenceList[correctObjectPositionInList].sequenceObject)
        {
            InvokeEvents(onWrong);
            correctObjectPositionInList = 0;
        }
        else if (correctObjectPositionInList == sequenceList.Count - 1)
        {
            InvokeEvents(onFinish);
        }
        else
        {
            correctObjectPositionInList++;
        }
    }

    private void JudgeAll()
    {
        if (clickedSequence.SequenceEqual(sequenceList.Select(static entry => entry.sequenceObject)))
        {
            InvokeEvents(onFinish);
            return;
        }

        InvokeEvents(onWrong);
        clickedSequence.Clear();
    }

    private void InvokeEvents(List<MoxEvent> events) => events.ForEach(entry => Play(Wait.Seconds(entry.delayTime), entry.eventToInvoke.Invoke));
}
