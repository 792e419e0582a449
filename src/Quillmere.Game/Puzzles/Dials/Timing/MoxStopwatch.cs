using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Timing;

/// <summary>Each stopwatch shows a time at rest, and must be started and then stopped on exactly that tenth of a second.</summary>
public sealed class MoxStopwatch : Puzzle
{
    private const int TenthsPerSecond = 10;

    public List<Stopwatch> stopwatch = [];
    public float incorrectWait;
    public float finishedCountWait;
    public MoxEventSystem allCompleted = new();

    public MoxStopwatch() => canPlay = false;

    protected override MoxEventSystem FinishEvents => allCompleted;

    public void ResetStopWatch(int index) => stopwatch[index].Reset();

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || stopwatch.Find(each => each.startStopButton == hitObject.Object) is not { isDone: false } watch)
        {
            return;
        }

        watch.onButtonClick.InvokeEvents();
        if (watch.Counting is { IsRunning: true } counting)
        {
            counting.Stop();
            CheckIfDone(watch);
        }
        else
        {
            watch.Counting = StartRoutine(StopwatchCount(watch));
            watch.onStart.InvokeEvents();
        }
    }

    // A count ends with the close-up, so the watch has to show its time again.
    protected override void OnEnable()
    {
        base.OnEnable();
        stopwatch.ForEach(static watch => watch.Reset());
    }

    private void CheckIfDone(Stopwatch watch)
    {
        if (!watch.IsOnTime)
        {
            canClick = false;
            Play(Wait.Seconds(incorrectWait), () =>
            {
                watch.Reset();
                canClick = true;
                watch.onIncorrect.InvokeEvents();
            });
            return;
        }

        watch.onCorrect.InvokeEvents();
        watch.isDone = true;
        if (stopwatch.TrueForAll(static each => each.isDone))
        {
            canClick = false;
            allCompleted.InvokeEvents();
            ReportWin();
            Log.Info("All Finished");
        }
    }

    private IEnumerator<Wait> StopwatchCount(Stopwatch watch)
    {
        for (watch.Show(watch.Counted = 0); watch.Counted < watch.Target + TenthsPerSecond; watch.Show(++watch.Counted))
        {
            yield return Wait.Seconds(1f / TenthsPerSecond);
        }

        yield return Wait.Seconds(finishedCountWait);
        watch.onCountFinishNoClick.InvokeEvents();
        watch.Reset();
    }

    public sealed class Stopwatch
    {
        /// <summary>The faces of the first digit, up to one past <see cref="correctSeconds"/>.</summary>
        public List<SceneObject> seconds = [];

        public List<SceneObject> tenths = [];
        public int correctSeconds;
        public int correctTenths;
        public SceneObject startStopButton = null!;
        public MoxEventSystem onCorrect = new();
        public MoxEventSystem onIncorrect = new();
        public MoxEventSystem onStart = new();
        public MoxEventSystem onButtonClick = new();
        public MoxEventSystem onCountFinishNoClick = new();
        [NotAuthored] public bool isDone;

        public bool IsOnTime => Counted == Target;

        internal int Counted { get; set; }
        internal Routine? Counting { get; set; }
        internal int Target => correctSeconds * TenthsPerSecond + correctTenths;

        internal void Reset()
        {
            Counted = 0;
            Show(Target);
        }

        internal void Show(int time)
        {
            Digits.Show(seconds, time / TenthsPerSecond);
            Digits.Show(tenths, time % TenthsPerSecond);
        }
    }
}
