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
    private bool finished;
    private Routine? changing;

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!finished && hitObject.Object == extinguisherButton)
        {
            onClick.InvokeEvents();
            changing?.Stop();
            changing = StartRoutine(CountHold());
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit hitObject)
    {
        if (finished)
        {
            return;
        }

        changing?.Stop();
        finished = currentMeter == meter.Count - 1;
        if (finished)
        {
            onFinish.InvokeEvents();
            ReportWin();
        }
        else
        {
            changing = StartRoutine(ReducePresureCo());
        }
    }

    private void ShowPower(int entry)
    {
        power[currentPower].FadeOut(startFromCurrentAlpha: true);
        power[currentPower = entry].FadeIn(startFromCurrentAlpha: true);
    }

    private IEnumerator<Wait> CountHold()
    {
        meter[currentMeter].meter.FadeOut(startFromCurrentAlpha: true);
        yield return Wait.Seconds(timeToHold);
        while (currentMeter + 1 < meter.Count)
        {
            var reached = meter[++currentMeter];
            Raise(reached.soundId);
            reached.meter.FadeOut(startFromCurrentAlpha: true);
            if (reached.nextPowerSprite)
            {
                ShowPower(currentPower + 1);
            }

            yield return Wait.Seconds(timeToHold);
        }

        currentMeter = 0;
        ShowPower(0);
        meter.ForEach(static segment => segment.meter.FadeIn(startFromCurrentAlpha: true));
    }

    private IEnumerator<Wait> ReducePresureCo()
    {
        onReducePressure.InvokeEvents();
        for (var segment = currentMeter; segment >= 0; segment--)
        {
            yield return Wait.Seconds(timeToReduceBar);
            meter[segment].meter.FadeIn(startFromCurrentAlpha: true);
            if (meter[segment].nextPowerSprite)
            {
                ShowPower(currentPower - 1);
            }

            currentMeter = Math.Max(0, segment - 1);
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
