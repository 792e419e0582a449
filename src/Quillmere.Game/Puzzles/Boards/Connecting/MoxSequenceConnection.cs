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

    private readonly List<Connection> tapped = [];

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || objectToConnect.Find(each => each.obj == hitObject.Object) is not { } dot || tapped.Contains(dot))
        {
            return;
        }

        BlockInput();
        canClick = false;
        onClick.InvokeEvents();
        dot.fadeToggle.FadeIn(true);
        MoxEventController.Instance.InvokeEvents(dot.onClick);
        if (tapped is [.., var previous])
        {
            CreateLineBetween(previous.obj, dot.obj);
        }

        tapped.Add(dot);
        if (tapped.Count < objectToConnect.Count)
        {
            Rest();
        }
        else
        {
            Play(Wait.Seconds(winCheckDelay), Judge);
        }
    }

    private void CreateLineBetween(SceneObject a, SceneObject b)
    {
        var (sprite, span) = Lines.Between(a, b, linePrefab, linesContainer);
        (sprite.Owner.LocalScale, sprite.Owner.LocalAngle) = (new Vector3(span.Length() / sprite.LocalBounds.Width, 1, 1), span.Angle());
    }

    private void Judge()
    {
        UnblockInput();
        if (tapped.SequenceEqual(objectToConnect))
        {
            ReportWin();
            onFinish.InvokeEvents();
            return;
        }

        onReset.InvokeEvents();
        tapped.ForEach(dot => dot.fadeToggle.FadeOut(true));
        tapped.Clear();
        linesContainer.Children.ToList().ForEach(drawn => drawn.Destroy());
        canClick = true;
    }

    /// <summary>A dot, its light, and what its tap sets off.</summary>
    public sealed class Connection
    {
        public SceneObject obj = null!;
        public MoxSpriteFader fadeToggle = null!;
        public MoxEvent[] onClick = [];
    }
}
