using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Connecting;

/// <summary>Every dot is tapped once, each joined to the one before. Only then is the order judged; a wrong one is cleared.</summary>
public sealed class MoxSequenceConnection : Puzzle
{
    public float winCheckDelay = 0.3f;

    /// <summary>The dots, in the right order.</summary>
    public List<Connection> objectToConnect = [];

    /// <summary>The model of a line, drawn lying down.</summary>
    public SceneObject linePrefab = null!;

    public SceneObject linesContainer = null!;
    public MoxEventSystem onClick = new();
    public MoxEventSystem onFinish = new();
    public MoxEventSystem onReset = new();

    /// <summary>The place of the dot tapped last, and the number of this attempt's taps less one; -1 before the first.</summary>
    [NotAuthored] public int currentIndex = -1;

    [NotAuthored] public int currentClick = -1;

    /// <summary>No tap of this attempt has been out of order.</summary>
    [NotAuthored] public bool canWin = true;

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || objectToConnect.FindIndex(each => each.obj == hitObject.Object) is var index && (index < 0 || objectToConnect[index].isPressed))
        {
            return;
        }

        var dot = objectToConnect[index];
        BlockInput();
        canClick = false;
        onClick.InvokeEvents();
        dot.fadeToggle.FadeIn(true);
        dot.isPressed = true;
        MoxEventController.Instance.InvokeEvents(dot.onClick);
        if (currentIndex >= 0)
        {
            CreateLineBetween(objectToConnect[currentIndex].obj, dot.obj);
        }

        (currentIndex, currentClick) = (index, currentClick + 1);
        WinCheck();
    }

    private void CreateLineBetween(SceneObject a, SceneObject b)
    {
        var (sprite, span) = Lines.Between(a, b, linePrefab, linesContainer);
        (sprite.Owner.LocalScale, sprite.Owner.LocalAngle) = (new Vector3(span.Length() / sprite.LocalBounds.Width, 1, 1), span.Angle());
    }

    // The order is judged only once every dot has been tapped.
    private void WinCheck()
    {
        canWin &= currentIndex == currentClick;
        if (currentClick < objectToConnect.Count - 1)
        {
            Rest();
        }
        else
        {
            Play(Wait.Seconds(winCheckDelay), Judge);
        }
    }

    private void Judge()
    {
        UnblockInput();
        if (canWin)
        {
            ReportWin();
            onFinish.InvokeEvents();
            return;
        }

        onReset.InvokeEvents();
        foreach (var dot in objectToConnect)
        {
            dot.isPressed = false;
            dot.fadeToggle.FadeOut(true);
        }

        linesContainer.Children.Reverse().ToList().ForEach(static drawn => drawn.Destroy());
        (currentIndex, currentClick, canClick, canWin) = (-1, -1, true, true);
    }

    /// <summary>A dot, its light, and what its tap sets off.</summary>
    public sealed class Connection
    {
        public SceneObject obj = null!;
        public MoxSpriteFader fadeToggle = null!;
        public MoxEvent[] onClick = [];

        [NotAuthored] public bool isPressed;
    }
}
