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

    private SceneObject? lastClicked;
    private int presses;

    protected override MoxEventSystem FinishEvents => completed;

    private bool IsFull => presses == codeObjects.Count * 2;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        var key = hitObject.Object;
        var direction = Array.IndexOf([leftButton, rightButton, upButton, downButton], key);
        if (!canClick || IsFull || direction < 0 || key == lastClicked)
        {
            return;
        }

        canClick = false;
        MoxEventSystem[] clicked = [leftClicked, rightClicked, upClicked, downClicked];
        clicked[direction].InvokeEvents();
        BlockInput();
        Play(Wait.Seconds(joypadAnimationDuration), Rest);
        lastClicked = key;
        CodeChange(direction);
    }

    /// <summary>Lights a direction's mark in the slot being filled; the second press of the last slot checks the code.</summary>
    public void CodeChange(int direction)
    {
        if (IsFull)
        {
            return;
        }

        codeObjects[presses / 2].Children[direction].SetActive(true);
        if (++presses % 2 == 0)
        {
            lastClicked = null;
        }

        if (IsFull)
        {
            CheckIfWin();
        }
    }

    public void CheckIfWin()
    {
        if (correctActiveOnes.Count > 0 && correctActiveOnes.TrueForAll(static mark => mark.ActiveSelf))
        {
            UnblockInput();
            completed.InvokeEvents();
            ReportWin();
        }
        else
        {
            wrongCode.InvokeEvents();
            codeObjects.ForEach(static slot => Digits.Show(slot, Digits.None));
            Play(Wait.Seconds(wrongCodeAnimationDuration), () => (presses, canClick) = (0, true));
        }
    }
}
