/*
 * Steps a tapped object through its states in a loop and checks after each change whether all
 * objects show the right one. Pressed hands the object to Change, which swaps the visible parts at
 * once or through CrossFade. Either way WinCheck comes last and sets canClick again while any
 * object is still wrong.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.StateCycling;

/// <summary>A tap shows an object's next state. Every object must show its correct one.</summary>
public sealed class MoxTapMultiState : Puzzle
{
    public bool fadeBetweenStates;
    public float fadeDuration = 0.5f;
    public State[] obj = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onFinish = new();

    public MoxTapMultiState() => canPlay = false;

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && Array.Find(obj, each => each.button == hitObject.Collider) is { } tapped)
        {
            canClick = false;
            onClick.InvokeEvents();
            Change(tapped);
        }
    }

    protected override void Start()
    {
        foreach (var each in obj)
        {
            // The first active state counts as current. FindIndex gives -1 when none is active,
            // which becomes state 0.
            each.currentState = Math.Max(0, Array.FindIndex(each.state, state => state.ActiveSelf));
        }
    }

    private static MoxSpriteFader FaderOf(SceneObject part)
    {
        var fader = part.Get<MoxSpriteFader>() ?? part.Add<MoxSpriteFader>();
        fader.fadeChildren = true;

        // Closing the close-up must not leave two states half shown.
        fader.fadeWhenInactive = true;
        return fader;
    }

    private void Change(State tapped)
    {
        // Showing depends on currentState, so the old parts must be listed before the index moves
        // on.
        var hidden = tapped.Showing();
        tapped.currentState = (tapped.currentState + 1) % tapped.state.Length;
        var shown = tapped.Showing();
        if (fadeBetweenStates)
        {
            CrossFade(hidden, shown);
            // The faders get this same duration, so the win is checked only once the fade time has
            // passed.
            Play(Wait.Seconds(fadeDuration), WinCheck);
            return;
        }

        // Hiding comes first, so that a part listed under both states ends up visible.
        hidden.ForEach(part => part.SetActive(false));
        shown.ForEach(part => part.SetActive(true));
        WinCheck();
    }

    private void CrossFade(List<SceneObject> hidden, List<SceneObject> shown)
    {
        // An earlier fade-out may have disabled these parts, so they are activated before they
        // fade in.
        shown.ForEach(part => part.SetActive(true));
        foreach (var fader in hidden.Select(FaderOf))
        {
            fader.fadeOutDuration = fadeDuration;
            fader.disableAfterFadeOut = true;
            fader.FadeOut(false);
        }

        foreach (var fader in shown.Select(FaderOf))
        {
            fader.fadeInDuration = fadeDuration;
            fader.FadeIn(false);
        }
    }

    private void WinCheck()
    {
        canClick = Array.Exists(obj, each => each.currentState != each.correctState);
        if (!canClick)
        {
            onFinish.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>One object and its states, of which one is active.</summary>
    public sealed class State
    {
        public Collider button = null!;
        public SceneObject[] state = [];

        /// <summary>Used only when there is one entry for each state.</summary>
        public AdditionalObj[] additionalState = [];
        public int correctState;
        [NotAuthored] public int currentState;

        /// <summary>
        /// Extras join in only when the array lengths match: three states with two extra entries
        /// show the state's own object alone.
        /// </summary>
        internal List<SceneObject> Showing() =>
            [state[currentState], .. additionalState.Length == state.Length ? additionalState[currentState].objOfState : []];
    }

    /// <summary>What shows along with one state.</summary>
    public sealed class AdditionalObj
    {
        [Shorthand] public SceneObject[] objOfState = [];
    }
}
