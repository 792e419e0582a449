using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>Circles change colour at a steady beat; only those of the control light's colour may be tapped. The scene counts the taps.</summary>
public sealed class MoxRandomClicks : Puzzle
{
    private const int RepeatLimit = 4;
    private const float BehindCamera = -50;
    private const float InPlay = 0.01f;

    public bool allowWrongClicks;
    public ControlObject controlObject = new();
    public List<SceneObject> blueCircles = [];
    public SceneObject pressedBlues = null!;
    public List<SceneObject> redCircles = [];
    public SceneObject pressedReds = null!;
    public float switchTime = 1;
    public Signal correctClickEvent = new();
    public Signal wrongClickEvent = new();

    private int repeateNumber;

    public enum ColorState
    {
        sBLUE,
        sRED,
    }

    public ColorState CurrentState { get; private set; }

    public void ChangeState()
    {
        var drawn = Rng.Range(1, 3) == 1 ? ColorState.sRED : ColorState.sBLUE;
        repeateNumber = drawn == CurrentState ? repeateNumber + 1 : 1;
        if (repeateNumber == RepeatLimit)
        {
            (drawn, repeateNumber) = (drawn == ColorState.sRED ? ColorState.sBLUE : ColorState.sRED, 0);
        }

        SetColor(drawn);
    }

    public void SetColor(ColorState colour)
    {
        CurrentState = colour;
        controlObject.stateBlue.IfExists()?.SetActive(colour == ColorState.sBLUE);
        controlObject.stateRed.IfExists()?.SetActive(colour == ColorState.sRED);
        SetClickables(colour);
    }

    public void SetClickables(ColorState colour)
    {
        var positions = Enumerable.Range(0, blueCircles.Count).ToList();
        Rng.Shuffle(positions);
        var reds = Rng.Range(3, 7);
        foreach (var (rank, position) in positions.Index())
        {
            Show(blueCircles[position], rank >= reds, colour == ColorState.sBLUE);
            Show(redCircles[position], rank < reds, colour == ColorState.sRED);
        }
    }

    public void CircleClick(SceneObject go)
    {
        if (blueCircles.Contains(go))
        {
            Judge(go.SiblingIndex, ColorState.sBLUE, pressedBlues);
        }
        else if (redCircles.Contains(go))
        {
            Judge(go.SiblingIndex, ColorState.sRED, pressedReds);
        }
    }

    public void CorrectClick() => correctClickEvent.Invoke();

    public void ResetOnWrongClick()
    {
        for (var position = 0; position < blueCircles.Count; position++)
        {
            SetDepth(position, InPlay);
            pressedBlues.Children[position].SetActive(false);
            pressedReds.Children[position].SetActive(false);
        }
    }

    protected override void Start() => InvokeRepeating(nameof(ChangeState), 1, switchTime);

    private void Show(SceneObject circle, bool shown, bool isRightColour)
    {
        circle.SetActive(shown);
        if (circle.TryGet<Collider>(out var collider))
        {
            collider.Enabled = allowWrongClicks || isRightColour;
        }
    }

    private void Judge(int position, ColorState colour, SceneObject marks)
    {
        if (colour != CurrentState)
        {
            wrongClickEvent.Invoke();
            ResetOnWrongClick();
            return;
        }

        CorrectClick();
        SetDepth(position, BehindCamera);
        marks.Children[position].SetActive(true);
    }

    private void SetDepth(int position, float z)
    {
        blueCircles[position].LocalPosition = blueCircles[position].LocalPosition with { Z = z };
        redCircles[position].LocalPosition = redCircles[position].LocalPosition with { Z = z };
    }
}
