using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>Four direction buttons light two different marks in each slot of a code.</summary>
public sealed class MoxJoystickCode : Puzzle
{
    public SceneObject leftButton = null!;
    public SceneObject rightButton = null!;
    public SceneObject upButton = null!;
    public SceneObject downButton = null!;

    /// <summary>The slots. Each has four children: the marks of left, right, up and down.</summary>
    public List<SceneObject> codeObjects = [];

    public List<SceneObject> correctActiveOnes = [];
    public MoxEventSystem completed = new();
    public MoxEventSystem upClicked = new();
    public MoxEventSystem downClicked = new();
    public MoxEventSystem leftClicked = new();
    public MoxEventSystem rightClicked = new();
    public MoxEventSystem wrongCode = new();
    public float joypadAnimationDuration;
    public float wrongCodeAnimationDuration;

    /// <summary>The button pressed last in the slot being filled, which cannot be pressed again there.</summary>
    [NotAuthored] public SceneObject? lastClicked;

    /// <summary>The slot being filled, and how many presses it has had.</summary>
    [NotAuthored] public int activeCodeObject;

    [NotAuthored] public int clickAmount;

    [NotAuthored] public bool isWon;

    protected override MoxEventSystem FinishEvents => completed;

    // A wrong code is full until its marks have gone out.
    private bool IsFull => activeCodeObject == codeObjects.Count;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        var key = hitObject.Object;
        var direction = Array.IndexOf([leftButton, rightButton, upButton, downButton], key);
        if (!canClick || isWon || IsFull || direction < 0 || key == lastClicked)
        {
            return;
        }

        canClick = false;
        lastClicked = key;
        MoxEventSystem[] clicked = [leftClicked, rightClicked, upClicked, downClicked];
        clicked[direction].InvokeEvents();
        BlockInput();
        Play(Wait.Seconds(joypadAnimationDuration), Rest);
        CodeChange(direction);
    }

    /// <summary>Lights a direction's mark in the slot being filled; the second press of the last slot checks the code.</summary>
    public void CodeChange(int direction)
    {
        if (IsFull)
        {
            return;
        }

        codeObjects[activeCodeObject].Children[direction].SetActive(true);
        if (++clickAmount < 2)
        {
            return;
        }

        (lastClicked, clickAmount) = (null, 0);
        if (++activeCodeObject == codeObjects.Count)
        {
            CheckIfWin();
        }
    }

    public void CheckIfWin()
    {
        if (correctActiveOnes.Count > 0 && correctActiveOnes.TrueForAll(static mark => mark.ActiveSelf))
        {
            IsWon();
        }
        else
        {
            Play(DisableAllCodes());
        }
    }

    public void IsWon()
    {
        UnblockInput();
        isWon = true;
        completed.InvokeEvents();
        ReportWin();
    }

    private IEnumerator<Wait> DisableAllCodes()
    {
        wrongCode.InvokeEvents();
        codeObjects.ForEach(static slot => Digits.Show(slot, Digits.None));
        yield return Wait.Seconds(wrongCodeAnimationDuration);
        (lastClicked, activeCodeObject, clickAmount, canClick) = (null, 0, 0, true);
    }
}
