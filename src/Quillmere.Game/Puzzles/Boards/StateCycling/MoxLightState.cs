/*
 * Turns the tapped mirror to its next state and then works out again how far the light reaches
 * from there. Pressed finds the link by its collider and plays NextLightState, which darkens the
 * chain from that link on, turns the mirror and relights link by link. Links before the tapped one
 * are left as they are.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.StateCycling;

/// <summary>A chain of mirrors that taps turn. The light runs down it as far as they stand right.</summary>
public sealed class MoxLightState : Puzzle
{
    public Light[] light = [];
    public MoxEventSystem onFinish = new();
    public MoxEventSystem onMirrorClick = new();

    protected override MoxEventSystem FinishEvents => onFinish;

    public void LightFirst() => light[0].ActivateLight(true);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches)
        {
            return;
        }

        BlockInput();
        canClick = false;
        var link = Array.FindIndex(light, each => each.lightButton == hitObject.Collider);
        if (link < 0)
        {
            Rest();
            return;
        }

        onMirrorClick.InvokeEvents();
        Play(NextLightState(link));
    }

    private IEnumerator<Wait> NextLightState(int link)
    {
        // This must come before the turn: ActivateLight fades the beam of the current state, and
        // after Turn that would be a different beam.
        Array.ForEach(light[link..], each => each.ActivateLight(false));
        light[link].Turn();
        light[link].ActivateLight(link == 0 || light[link - 1].PassesLight);
        for (var i = link + 1; i < light.Length; i++)
        {
            // Each link waits for the beam before it to fade in. If links 1 and 2 stand right and
            // 3 does not, 3 still lights up, but passes nothing on.
            yield return Wait.Seconds(light[i - 1].Current.light.fadeInDuration);
            if (!light[i - 1].PassesLight)
            {
                break;
            }

            light[i].ActivateLight(true);
        }

        UnblockInput();
        // Checking the last link is enough, since it is lit only when the one before it passes
        // light.
        canClick = !light[^1].PassesLight;
        if (!canClick)
        {
            onFinish.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>One link of the chain.</summary>
    public sealed class Light
    {
        public Collider lightButton = null!;
        public int correctState;
        public int currentState;
        public bool isActive;
        public State[] state = [];

        internal State Current => state[currentState];

        internal bool PassesLight => isActive && currentState == correctState;

        internal void ActivateLight(bool lit)
        {
            if (isActive != lit)
            {
                isActive = lit;
                Action<bool> fade = lit ? Current.light.FadeIn : Current.light.FadeOut;
                fade(true);
            }
        }

        internal void ActivateMirror(bool fadeIn)
        {
            Action<bool> fade = fadeIn ? Current.mirror.FadeIn : Current.mirror.FadeOut;
            fade(true);
        }

        internal void Turn()
        {
            ActivateMirror(false);
            // Wraps round: with three states, 2 becomes (2 + 1) % 3 = 0.
            currentState = (currentState + 1) % state.Length;
            ActivateMirror(true);
        }
    }

    /// <summary>A mirror in one position, and the beam that leaves it.</summary>
    public sealed class State
    {
        public MoxSpriteFader mirror = null!;
        public MoxSpriteFader light = null!;
    }
}
