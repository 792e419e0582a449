using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Timing;

/// <summary>Each stopwatch shows a time at rest, and must be started and then stopped on exactly that tenth of a second.</summary>
public sealed class MoxStopwatch : Puzzle
{
    private const float Tenth = 0.1f;

    public List<Stopwatch> stopwatch = [];
    public float incorrectWait;
    public float finishedCountWait;
    public MoxEventSystem allCompleted = new();

    public MoxStopwatch() => canPlay = false;

    protected override MoxEventSystem FinishEvents => allCompleted;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } tapped || GetStartButtonIndex(tapped) is not (>= 0 and var index) || stopwatch[index].isDone)
        {
            return;
        }

        var watch = stopwatch[index];
        watch.onButtonClick.InvokeEvents();
        if (watch.isCounting)
        {
            CheckIfDone(index);
            watch.isCounting = false;
        }
        else
        {
            watch.Counting = StartRoutine(StopwatchCount(index));
            watch.isCounting = true;
            watch.onStart.InvokeEvents();
        }
    }

    /// <summary>The stopwatch whose button that is, or -1.</summary>
    public int GetStartButtonIndex(SceneObject button) => stopwatch.FindIndex(each => each.startStopButton == button);

    /// <summary>Stops a stopwatch: on its time it is done, off it the wrong time shows for a while.</summary>
    public void CheckIfDone(int index)
    {
        var watch = stopwatch[index];
        watch.Counting?.Stop();
        if (watch.IsOnTime)
        {
            watch.onCorrect.InvokeEvents();
            watch.isDone = true;
            CheckWin();
        }
        else
        {
            Play(WaitAfterIncorrect(index));
        }
    }

    /// <summary>Shows the stopwatch's own time again and sets its count to nothing.</summary>
    public void ResetStopWatch(int index)
    {
        var watch = stopwatch[index];
        ShowTime(index, watch.correctSeconds, watch.correctTenths);
        (watch.currentSeconds, watch.currentTenths) = (0, 0);
    }

    public void SetActiveAllDigitsFalse(int index) =>
        stopwatch[index].seconds.Concat(stopwatch[index].tenths).ToList().ForEach(static digit => digit.SetActive(false));

    public void CheckWin()
    {
        if (stopwatch.TrueForAll(static each => each.isDone))
        {
            canClick = false;
            allCompleted.InvokeEvents();
            ReportWin();
            Log.Info("All Finished");
        }
    }

    // A count ends with the close-up, so each watch shows its time again.
    protected override void OnEnable()
    {
        base.OnEnable();
        for (var index = 0; index < stopwatch.Count; index++)
        {
            ResetStopWatch(index);
            stopwatch[index].isCounting = false;
        }
    }

    // Counts in tenths from nothing to one second past the watch's time; there it stops by itself.
    private IEnumerator<Wait> StopwatchCount(int index)
    {
        var watch = stopwatch[index];
        while (watch.currentSeconds != watch.correctSeconds + 1 || watch.currentTenths != watch.correctTenths)
        {
            ShowCount(index);
            yield return Wait.Seconds(Tenth);
            (watch.currentSeconds, watch.currentTenths) = watch.currentTenths == 9 ? (watch.currentSeconds + 1, 0) : (watch.currentSeconds, watch.currentTenths + 1);
            ShowCount(index);
        }

        yield return Wait.Seconds(finishedCountWait);
        watch.onCountFinishNoClick.InvokeEvents();
        ResetStopWatch(index);
        watch.isCounting = false;
    }

    private IEnumerator<Wait> WaitAfterIncorrect(int index)
    {
        canClick = false;
        yield return Wait.Seconds(incorrectWait);
        ResetStopWatch(index);
        canClick = true;
        stopwatch[index].onIncorrect.InvokeEvents();
    }

    private void ShowCount(int index) => ShowTime(index, stopwatch[index].currentSeconds, stopwatch[index].currentTenths);

    private void ShowTime(int index, int seconds, int tenths)
    {
        SetActiveAllDigitsFalse(index);
        stopwatch[index].seconds[seconds].SetActive(true);
        stopwatch[index].tenths[tenths].SetActive(true);
    }

    /// <summary>One stopwatch: its digits, its time and its button.</summary>
    public sealed class Stopwatch
    {
        /// <summary>The faces of the first digit, up to one past <see cref="correctSeconds"/>.</summary>
        public List<SceneObject> seconds = [];

        public List<SceneObject> tenths = [];
        public int correctSeconds;
        public int correctTenths;

        /// <summary>The time counted so far.</summary>
        [NotAuthored]
        public int currentSeconds;

        [NotAuthored]
        public int currentTenths;

        public SceneObject startStopButton = null!;
        public MoxEventSystem onCorrect = new();
        public MoxEventSystem onIncorrect = new();
        public MoxEventSystem onStart = new();
        public MoxEventSystem onButtonClick = new();
        public MoxEventSystem onCountFinishNoClick = new();

        [NotAuthored]
        public bool isCounting;

        [NotAuthored]
        public bool isDone;

        public bool IsOnTime => currentSeconds == correctSeconds && currentTenths == correctTenths;

        internal Routine? Counting { get; set; }
    }
}
