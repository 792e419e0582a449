using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Timing;

/// <summary>A light runs round ten lamps, faster each round, and must be caught on the lamp that blinked.</summary>
public sealed class MoxDartsClick : Puzzle
{
    private const int BlinkPhases = 7;
    private const float BlinkSeconds = 0.2f;

    private static readonly (int Lamp, float StayTime)[] Rounds = [(4, 0.2f), (2, 0.1f), (9, 0.05f)];

    public List<SceneObject> lights = [];
    public bool clickedRight;
    public MoxEventSystem startEvents = new();
    public MoxEventSystem firstClick = new();
    public MoxEventSystem secondClick = new();
    public MoxEventSystem thirdClick = new();
    public MoxEventSystem incorrect = new();
    public MoxEventSystem completed = new();
    public float secondsWaitAfterHit;
    public Color green = new(0, 1, 0, 1);
    public Color basic = Color.White;

    private Routine? playing;
    private int round;
    private bool canGuess;

    public MoxDartsClick() => canPlay = false;

    /// <summary>The lamp to catch the light on, while the light runs.</summary>
    public SceneObject? currentCorrect => canGuess ? lights[Rounds[round].Lamp] : null;

    protected override MoxEventSystem FinishEvents => completed;

    public void EnableGameplay()
    {
        canPlay = true;
        StartIfCan();
    }

    public void StartIfCan()
    {
        if (canPlay && round < Rounds.Length)
        {
            startEvents.InvokeEvents();
            CheckStatus(secondsSafe: 0);
        }
    }

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canGuess || !canPlay)
        {
            return;
        }

        Log.Info("It's been clicked");
        if (hitObject.Object is not { } lamp || !lights.Contains(lamp))
        {
            return;
        }

        var isHit = lamp == currentCorrect;
        if (isHit)
        {
            Log.Info("It's been clicked CORRECT");
            round++;
        }
        else
        {
            Log.Info("It's been clicked INCORRECT");
            incorrect.InvokeEvents();
        }

        CheckStatus(isHit ? secondsWaitAfterHit : 0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopLight();
    }

    private void StopLight()
    {
        playing?.Stop();
        canGuess = false;
        lights.ForEach(static lamp => lamp.IfExists()?.SetActive(false));
    }

    private void CheckStatus(float secondsSafe)
    {
        StopLight();
        (round switch { 1 => firstClick, 2 => secondClick, 3 => thirdClick, _ => null })?.InvokeEvents();
        if (round == Rounds.Length)
        {
            completed.InvokeEvents();
            ReportWin();
        }
        else
        {
            playing = StartRoutine(PlayRound(secondsSafe, lights[Rounds[round].Lamp], Rounds[round].StayTime));
        }
    }

    private IEnumerator<Wait> PlayRound(float secondsSafe, SceneObject target, float stayTime)
    {
        var sprite = target.Require<SpriteRenderer>();
        BlockInput();
        yield return Wait.Seconds(secondsSafe);
        UnblockInput();

        sprite.Color = green;
        for (var phase = 0; phase < BlinkPhases; phase++)
        {
            target.SetActive(phase % 2 == 0);
            yield return Wait.Seconds(BlinkSeconds);
        }

        target.SetActive(false);
        sprite.Color = basic;
        canGuess = true;
        for (var lamp = 0; !clickedRight; lamp = (lamp + 1) % lights.Count)
        {
            lights[lamp].SetActive(true);
            yield return Wait.Seconds(stayTime);
            lights[lamp].SetActive(false);
        }
    }
}
