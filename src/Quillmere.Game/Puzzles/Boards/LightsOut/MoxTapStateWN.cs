using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.LightsOut;

/// <summary>A tap switches a button and its neighbours. The puzzle is won when every button is in its required state.</summary>
public sealed class MoxTapStateWN : Puzzle
{
    /// <summary>Without it nothing is won, and a tap switches any neighbour objects directly.</summary>
    public bool canBeFinished = true;

    /// <summary>A button's state is its own object or sprite.</summary>
    public bool activateSelf;

    /// <summary>A state is whether a sprite is enabled, not whether an object is active.</summary>
    public bool activateSpriteRenderer;

    public Field[] field = [];
    public MoxEventSystem onFinish = new();
    public string[] reactionIdOnFinish = [];
    public bool useLightIndicator;
    public LampIndicator[] lampIndicator = [];
    public MoxEventSystem onClick = new();

    protected override MoxEventSystem FinishEvents => onFinish;

    private int Correct => @field.Count(each => IsOn(each) == each.shouldBeActive);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (canPlay)
        {
            OnButtonClick(GetButtonId(hitObject.Object));
        }
    }

    public int GetButtonId(SceneObject? button) => Array.FindIndex(field, each => each.button == button);

    public void OnButtonClick(int id)
    {
        if (id < 0 || !canClick)
        {
            return;
        }

        canClick = false;
        onClick.InvokeEvents();
        BlockInput();
        Switch(field[id], !IsOn(field[id]));
        Array.ForEach(field[id].neighbor, SwitchNeighbour);
        LightLamps();
        WinCheck();
    }

    public void LightLamps()
    {
        var correct = Correct;
        foreach (var (index, lamp) in useLightIndicator ? lampIndicator.Index() : [])
        {
            lamp.Show(index < correct);
        }
    }

    public void WinCheck()
    {
        UnblockInput();
        canClick = !canBeFinished || Correct < field.Length;
        if (!canClick)
        {
            Raise(reactionIdOnFinish);
            ReportWin();
            onFinish.InvokeEvents();
        }
    }

    public void ResetStates()
    {
        Array.ForEach(field, button => Switch(button, button.startState));

        LightLamps();
        Rest();
    }

    protected override void Start()
    {
        foreach (var each in activateSelf ? field : [])
        {
            (each.renderer, each.objToActivate) = (each.button.Get<SpriteRenderer>()!, each.button);
        }

        Array.ForEach(field, button => button.startState = IsOn(button));
        LightLamps();
    }

    private bool IsOn(Field button) => activateSpriteRenderer ? button.renderer.Enabled : button.objToActivate.ActiveSelf;

    private void Switch(Field button, bool on)
    {
        if (activateSpriteRenderer)
        {
            button.renderer.Enabled = on;
        }
        else
        {
            button.objToActivate.SetActive(on);
        }
    }

    private void SwitchNeighbour(SceneObject neighbour)
    {
        if (!canBeFinished)
        {
            neighbour.SetActive(!neighbour.ActiveSelf);
        }
        else if (GetButtonId(neighbour) is >= 0 and var id)
        {
            Switch(field[id], !IsOn(field[id]));
        }
    }

    /// <summary>One button.</summary>
    public sealed class Field
    {
        public SceneObject button = null!;
        public SceneObject objToActivate = null!;
        public SpriteRenderer renderer = null!;
        public SceneObject[] neighbor = [];
        public bool shouldBeActive;

        /// <summary>Whether the button was on at the start, which a reset gives back.</summary>
        [NotAuthored] public bool startState;
    }

    /// <summary>The lit and the unlit look of one lamp in the row that counts the right buttons.</summary>
    public sealed class LampIndicator
    {
        public SceneObject correct = null!;
        public SceneObject wrong = null!;

        internal void Show(bool lit)
        {
            var (shown, hidden) = lit ? (correct, wrong) : (wrong, correct);
            if (correct.Has<MoxSpriteFader>())
            {
                shown.Get<MoxSpriteFader>()?.FadeIn(true);
                hidden.Get<MoxSpriteFader>()?.FadeOut(true);
            }
            else
            {
                shown.SetActive(true);
                hidden.SetActive(false);
            }
        }
    }
}
