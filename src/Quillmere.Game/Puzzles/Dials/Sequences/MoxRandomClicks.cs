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

    /// <summary>The colour that the light shows now.</summary>
    [NotAuthored]
    public ColorState currentState;

    /// <summary>The sibling numbers of the blue circles, from which each layout draws those it hides.</summary>
    [NotAuthored]
    public List<int> IDs = [];

    private int repeateNumber;

    public enum ColorState
    {
        sBLUE,
        sRED,
    }

    public void ChangeState()
    {
        var drawn = Rng.Range(1, 3) == 1 ? ColorState.sRED : ColorState.sBLUE;
        repeateNumber = drawn == currentState ? repeateNumber + 1 : 1;
        if (repeateNumber == RepeatLimit)
        {
            (drawn, repeateNumber) = (drawn == ColorState.sRED ? ColorState.sBLUE : ColorState.sRED, 0);
        }

        SetColor(drawn);
    }

    public void SetColor(ColorState colour)
    {
        currentState = colour;
        controlObject.stateBlue.IfExists()?.SetActive(colour == ColorState.sBLUE);
        controlObject.stateRed.IfExists()?.SetActive(colour == ColorState.sRED);
        SetClickables(colour);
    }

    /// <summary>Shows one circle at each position, blue or red at random, and lets only those of the right colour be tapped unless any may be.</summary>
    /// <remarks>It runs at every beat, open or not, so it makes no garbage.</remarks>
    public void SetClickables(ColorState colour)
    {
        var positions = Math.Min(blueCircles.Count, redCircles.Count);
        for (var i = 0; i < positions; i++)
        {
            ShowTappable(blueCircles[i], allowWrongClicks || colour == ColorState.sBLUE);
            ShowTappable(redCircles[i], allowWrongClicks || colour == ColorState.sRED);
        }

        // The hidden blue circles are the first few of the numbers in a new order.
        FillIDs();
        Rng.Shuffle(IDs);
        for (var (i, hidden) = (0, Rng.Range(3, 7)); i < hidden && i < IDs.Count; i++)
        {
            BlueAt(IDs[i])?.SetActive(false);
        }

        for (var i = 0; i < positions; i++)
        {
            if (blueCircles[i].ActiveSelf)
            {
                redCircles[i].SetActive(false);
            }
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
        foreach (var circle in blueCircles.Concat(redCircles))
        {
            circle.LocalPosition = circle.LocalPosition with { Z = InPlay };
        }

        for (var position = 0; position < pressedBlues.Children.Count; position++)
        {
            pressedBlues.Children[position].SetActive(false);
            pressedReds.Children[position].SetActive(false);
        }
    }

    protected override void Start()
    {
        FillIDs();
        currentState = ColorState.sBLUE;
        InvokeRepeating(nameof(ChangeState), 1, switchTime);
    }

    private void FillIDs()
    {
        IDs.Clear();
        foreach (var circle in blueCircles)
        {
            IDs.Add(circle.SiblingIndex);
        }
    }

    private SceneObject? BlueAt(int siblingIndex)
    {
        foreach (var circle in blueCircles)
        {
            if (circle.SiblingIndex == siblingIndex)
            {
                return circle;
            }
        }

        return null;
    }

    private static void ShowTappable(SceneObject circle, bool tappable)
    {
        circle.SetActive(true);
        if (circle.TryGet<Collider>(out var collider))
        {
            collider.Enabled = tappable;
        }
    }

    private void Judge(int position, ColorState colour, SceneObject marks)
    {
        if (colour != currentState)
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
