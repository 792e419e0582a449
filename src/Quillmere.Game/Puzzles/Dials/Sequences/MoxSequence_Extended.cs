/*
 * Judges taps by the positions that each entry allows, with decoys that are always wrong in click
 * mode. Taps come through Pressed, or straight into SequenceCheck when useTasks is set. In click
 * mode each recorded tap must fit its position at once; in end mode entries and decoys are both
 * recorded, and JudgeAll looks at them when RequiredTaps is reached. Both ways meet in WinCheck,
 * which tests only the number of taps and so relies on the positions having been judged.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>Objects to tap in order, some perhaps several times, among decoys.</summary>
public sealed class MoxSequence_Extended : Puzzle
{
    private const float ClearDelay = 0.3f;

    public bool useTasks;
    public bool allowObjectsRepeating;
    public CheckSequence checkIfCorrect;
    public List<SequenceObject> sequenceList = [];
    public List<SequenceObject> wrongObjects = [];
    public List<MoxEvent> onWrong = [];
    public List<MoxEvent> onFinish = [];
    public MoxEventSystem onClick = new();

    /// <summary>The recorded taps, in order.</summary>
    [NotAuthored] public List<SceneObject> clickedSequence = [];

    public MoxSequence_Extended() => canPlay = false;

    /// <summary>
    /// With repeats, an entry counts once for each of its positions: A at 0 and 2 and B at 1 need 3
    /// taps.
    /// </summary>
    private int RequiredTaps => allowObjectsRepeating ? sequenceList.Sum(static entry => entry.correctPositionInSequence.Count) : sequenceList.Count;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!useTasks && canPlay && hitObject.Object is { } piece)
        {
            SequenceCheck(piece);
        }
    }

    public void SequenceCheck(SceneObject piece)
    {
        var (entry, decoy) = (EntryOf(sequenceList, piece), EntryOf(wrongObjects, piece));
        if (checkIfCorrect == CheckSequence.OnEND)
        {
            // Either lookup may be null, which Answer ignores. The answer comes before Record, so
            // a tap that is not recorded is answered too.
            Answer(entry);
            Answer(decoy);
            if ((entry ?? decoy) is not null && Record(piece) && clickedSequence.Count == RequiredTaps)
            {
                JudgeAll();
            }
        }
        else if (decoy is not null)
        {
            WrongCall();
        }
        else if (entry is not null && Record(piece))
        {
            JudgeTap(entry);
        }
    }

    public void SetActive(bool state) => canPlay = state;

    public void BlockOnWrong(float duration)
    {
        UnblockInput();
        Play(Wait.EndOfFrame, () => BlockInputForDuration(duration));
    }

    public void BlockClickForDuration(float duration) => BlockInputForDuration(duration);

    public void WrongCall()
    {
        clickedSequence.Clear();
        onWrong.ForEach(Run);
    }

    /// <summary>
    /// Only the reaction ids are taken from onClick; its events are not invoked here.
    /// </summary>
    public void CallReactionOnClick() => Raise(onClick.events.SelectMany(static entry => entry.reactionId));

    public void WinCheck()
    {
        if (clickedSequence.Count == RequiredTaps)
        {
            UnblockInput();
            FireFinishEvents();
            ReportWin();
        }
    }

    protected override void FireFinishEvents() => onFinish.ForEach(Run);

    private static SequenceObject? EntryOf(List<SequenceObject> list, SceneObject piece) => list.Find(entry => entry.sequenceObject == piece);

    private bool Record(SceneObject piece)
    {
        // Without repeats, a full record or an object already in it refuses the tap, which is then
        // not judged.
        if (!allowObjectsRepeating && (clickedSequence.Count == sequenceList.Count || clickedSequence.Contains(piece)))
        {
            return false;
        }

        clickedSequence.Add(piece);
        CallReactionOnClick();
        return true;
    }

    private void JudgeTap(SequenceObject entry)
    {
        // The tap is already recorded, so its position is the count less one. If A allows 0 and 2,
        // tapping it twice in a row gives position 1, which is wrong.
        if (entry.correctPositionInSequence.Contains(clickedSequence.Count - 1))
        {
            Answer(entry);
            WinCheck();
        }
        else
        {
            WrongCall();
        }
    }

    private void JudgeAll()
    {
        // A decoy has no entry in sequenceList, so the comparison with true fails and the whole
        // order is wrong.
        if (clickedSequence.Index().All(tap => EntryOf(sequenceList, tap.Item)?.correctPositionInSequence.Contains(tap.Index) == true))
        {
            WinCheck();
            return;
        }

        onWrong.ForEach(Run);
        // Unlike WrongCall, this keeps the recorded taps for 0.3 s before clearing them.
        Play(Wait.Seconds(ClearDelay), clickedSequence.Clear);
    }

    private void Answer(SequenceObject? entry)
    {
        if (entry is not null)
        {
            Run(entry.onCorrectClickEvent);
        }
    }

    private void Run(MoxEvent entry) => Play(entry.InvokeDelayed());
}
