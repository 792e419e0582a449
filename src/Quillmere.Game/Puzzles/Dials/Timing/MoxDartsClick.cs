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

    /// <summary>Stops the running light at its next step.</summary>
    public bool clickedRight;

    /// <summary>The target lamp of the current round.</summary>
    [NotAuthored]
    public SceneObject? currentCorrect;

    public MoxEventSystem startEvents = new();
    public MoxEventSystem firstClick = new();
    public MoxEventSystem secondClick = new();
    public MoxEventSystem thirdClick = new();
    public MoxEventSystem incorrect = new();
    public MoxEventSystem completed = new();

    /// <summary>A tap counts only while the light runs.</summary>
    [NotAuthored]
    public bool canGuess = true;

    public float secondsWaitAfterHit;
    public Color green = new(0, 1, 0, 1);
    public Color basic = Color.White;

    private Routine? runningLight;
    private int round;

    // The lock before the current round: none at first and after a miss.
    private float secondsSafe;

    // The target lamps' sprites, rounds 0, 1 and 2, taken when play starts.
    private SpriteRenderer target1 = null!;
    private SpriteRenderer target2 = null!;
    private SpriteRenderer target3 = null!;

    public MoxDartsClick() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public void EnableGameplay()
    {
        canPlay = true;
        StartIfCan();
    }

    /// <summary>Plays the current round, once the room lets the puzzle be played. A board that is won stays won.</summary>
    public void StartIfCan()
    {
        if (!canPlay || round == Rounds.Length)
        {
            return;
        }

        (target1, target2, target3) = (TargetSprite(0), TargetSprite(1), TargetSprite(2));
        startEvents.InvokeEvents();
        CheckStatus();
    }

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canGuess || !canPlay)
        {
            return;
        }

        Log.Info("It's been clicked");
        if (hitObject.Object is not { } lamp)
        {
            return;
        }

        if (lamp == currentCorrect)
        {
            canGuess = false;
            Log.Info("It's been clicked CORRECT");
            DarkenLights();
            runningLight?.Stop();
            round++;
            secondsSafe = secondsWaitAfterHit;
            CheckStatus();
        }
        else if (lights.Contains(lamp))
        {
            runningLight?.Stop();
            canGuess = false;
            secondsSafe = 0;
            Log.Info("It's been clicked INCORRECT");
            incorrect.InvokeEvents();
            DarkenLights();
            CheckStatus();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DarkenLights();
        StopAllRoutines();
        canGuess = true;
    }

    private SpriteRenderer TargetSprite(int forRound) => lights[Rounds[forRound].Lamp].Require<SpriteRenderer>();

    private void DarkenLights() => lights.ForEach(static lamp => lamp.IfExists()?.SetActive(false));

    // Starts the current round, or wins after the last.
    private void CheckStatus()
    {
        (round switch { 1 => firstClick, 2 => secondClick, 3 => thirdClick, _ => null })?.InvokeEvents();
        if (round == Rounds.Length)
        {
            GameFinished();
            return;
        }

        currentCorrect = lights[Rounds[round].Lamp];
        StartRoutine(LockBeforeRound(secondsSafe, Rounds[round].StayTime, round switch { 0 => target1, 1 => target2, _ => target3 }));
    }

    private IEnumerator<Wait> LockBeforeRound(float seconds, float stayTime, SpriteRenderer sprite)
    {
        canGuess = false;
        BlockInput();
        yield return Wait.Seconds(seconds);
        UnblockInput();
        StartRoutine(ShowCorrect(stayTime, sprite));
    }

    // The target lamp blinks green four times; then the light starts running from the first lamp.
    private IEnumerator<Wait> ShowCorrect(float stayTime, SpriteRenderer spriteR)
    {
        canGuess = false;
        spriteR.Color = green;
        for (var phase = 0; phase < BlinkPhases; phase++)
        {
            currentCorrect!.SetActive(phase % 2 == 0);
            yield return Wait.Seconds(BlinkSeconds);
        }

        currentCorrect!.SetActive(false);
        DarkenLights();
        spriteR.Color = basic;
        runningLight = StartRoutine(DartLightChange(stayTime));
    }

    // Each lamp stays lit for its time of frames, and the next one lights in the frame that the last goes dark.
    private IEnumerator<Wait> DartLightChange(float stayTime)
    {
        canGuess = true;
        var lamp = 0;
        var elapsed = 0f;
        if (clickedRight)
        {
            yield break;
        }

        while (true)
        {
            while (elapsed >= stayTime)
            {
                lights[lamp].SetActive(false);
                lamp = (lamp + 1) % lights.Count;
                if (clickedRight)
                {
                    yield break;
                }

                elapsed = 0;
            }

            elapsed += Time.Delta;
            lights[lamp].SetActive(true);
            yield return Wait.NextFrame;
        }
    }

    private void GameFinished()
    {
        completed.InvokeEvents();
        ReportWin();
    }
}
