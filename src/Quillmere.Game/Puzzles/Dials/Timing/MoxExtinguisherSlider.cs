using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Timing;

/// <summary>Pressure builds while a button is held and drains when it is not. It must be let go on the meter's last segment.</summary>
public sealed class MoxExtinguisherSlider : Puzzle
{
    public SceneObject extinguisherButton = null!;
    public float timeToHold = 0.8f;
    public float timeToReduceBar = 0.4f;
    public List<Ext> meter = [];

    /// <summary>The read-out's pictures, of which one is faded in; the first is the resting one.</summary>
    public List<MoxSpriteFader> power = [];

    public MoxEventSystem onClick = new();
    public MoxEventSystem onReducePressure = new();
    public MoxEventSystem onFinish = new();

    private int currentPower;
    private int currentMeter;

    // True while the button is held.
    private bool canCount;
    private bool finished;
    private Routine? draining;

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!finished && hitObject.Object == extinguisherButton)
        {
            onClick.InvokeEvents();
            canCount = true;
            StartRoutine(CountHold());
        }
    }

    /// <summary>Every release, on the button or not, wins on the last segment and else lets the pressure drain.</summary>
    public override void Released(Vector2 position, bool isClick, Hit hitObject)
    {
        if (finished)
        {
            return;
        }

        canCount = false;
        if (currentMeter == meter.Count - 1)
        {
            Finish();
            return;
        }

        // One drain at a time, however many releases come without a hold.
        draining?.Stop();
        draining = StartRoutine(ReducePresureCo());
    }

    // A hold that the close-up's closing cuts short never gets its release.
    protected override void OnDisable()
    {
        base.OnDisable();
        canCount = false;
    }

    private void Finish()
    {
        finished = true;
        onFinish.InvokeEvents();
        ReportWin();
    }

    private void ShowPower(int entry)
    {
        power[currentPower].FadeOut(startFromCurrentAlpha: true);
        power[currentPower = entry].FadeIn(startFromCurrentAlpha: true);
    }

    // One more segment each time the hold lasts its time; held past the last, the meter starts again from the first.
    private IEnumerator<Wait> CountHold()
    {
        var held = 0f;
        meter[currentMeter].meter.FadeOut(startFromCurrentAlpha: true);
        while (canCount)
        {
            held += Time.Delta;
            if (held >= timeToHold)
            {
                held = 0;
                if (++currentMeter == meter.Count)
                {
                    ResetMeter();
                    yield break;
                }

                Reach(meter[currentMeter]);
            }

            yield return Wait.NextFrame;
        }
    }

    private void Reach(Ext segment)
    {
        Raise(segment.soundId);
        segment.meter.FadeOut(startFromCurrentAlpha: true);
        if (segment.nextPowerSprite)
        {
            ShowPower(currentPower + 1);
        }
    }

    private void Drain(Ext segment)
    {
        segment.meter.FadeIn(startFromCurrentAlpha: true);
        if (segment.nextPowerSprite)
        {
            ShowPower(currentPower - 1);
        }
    }

    private void ResetMeter()
    {
        currentMeter = 0;
        ShowPower(0);
        Enumerable.Reverse(meter).ToList().ForEach(static segment => segment.meter.FadeIn(startFromCurrentAlpha: true));
    }

    // Empties one segment each time its time passes, the first last, until a new hold begins.
    private IEnumerator<Wait> ReducePresureCo()
    {
        onReducePressure.InvokeEvents();
        var drained = 0f;
        while (!canCount)
        {
            drained += Time.Delta;
            if (drained >= timeToReduceBar)
            {
                drained = 0;
                Drain(meter[currentMeter]);
                if (currentMeter == 0)
                {
                    yield break;
                }

                currentMeter--;
            }

            yield return Wait.NextFrame;
        }
    }

    public sealed class Ext
    {
        /// <summary>Covers the segment until it is reached.</summary>
        public MoxSpriteFader meter = null!;

        /// <summary>The read-out moves on at this segment; never for the first.</summary>
        public bool nextPowerSprite;

        public List<string> soundId = [];
    }
}
