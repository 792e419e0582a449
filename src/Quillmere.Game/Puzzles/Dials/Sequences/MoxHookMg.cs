using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>Hooks that lock one another must all be taken; trying a locked one puts the taken ones back.</summary>
public sealed class MoxHookMg : Puzzle
{
    public Hook[] hook = [];
    public float inactiveTimeOnReset = 1.2f;
    public MoxEventSystem onClick = new();
    public MoxEventSystem onFinish = new();
    public MoxEventSystem onWrong = new();

    private int currentClick;

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is null || HookId(hitObject.Object) is not (>= 0 and var id) || hook[id].clicked)
        {
            return;
        }

        var tapped = hook[id];
        onClick.InvokeEvents();
        if (IsLocked(id))
        {
            Play(ResetAllClicked());
            return;
        }

        tapped.onCorrect.InvokeEvents();
        tapped.clicked = true;
        if (++currentClick == hook.Length)
        {
            canClick = false;
            onFinish.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>The hook on that object, or -1.</summary>
    public int HookId(SceneObject obj) => Array.FindIndex(hook, each => each.obj == obj);

    /// <summary>Whether a hook is held by another that has not been taken.</summary>
    public bool IsLocked(int id) => hook[id].lockedBy.Any(other => HookId(other) is >= 0 and var by && !hook[by].clicked);

    private IEnumerator<Wait> ResetAllClicked()
    {
        currentClick = 0;
        canClick = false;
        BlockInput();
        onWrong.InvokeEvents();
        var remaining = inactiveTimeOnReset;
        foreach (var taken in Enumerable.Reverse(hook).Where(static each => each.clicked))
        {
            taken.clicked = false;
            taken.onWrong.InvokeEvents();
            remaining -= taken.resetTime;
            yield return Wait.Seconds(taken.resetTime);
        }

        yield return Wait.Seconds(MathF.Max(0, remaining));
        Rest();
    }

    /// <summary>A hook, and those that must be taken before it.</summary>
    public sealed class Hook
    {
        public SceneObject obj = null!;
        public SceneObject[] lockedBy = [];
        public float resetTime;
        public MoxEventSystem onCorrect = new();
        public MoxEventSystem onWrong = new();
        public bool clicked;
    }
}
