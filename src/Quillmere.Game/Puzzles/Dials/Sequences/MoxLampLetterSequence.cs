/*
 * Takes the player through a list of steps, each asking for a set of lit lamps. ToggleLamp flips
 * one lamp, keeps clickNumber in step with it and calls WinCheck, which compares the lit lamps
 * with the current step. A solved step either finishes the minigame or blocks input while a
 * routine puts the lamps out for the next one.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Minigames;

namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>Step by step, exactly the right lamps must be lit; after each step they go out.</summary>
public sealed class MoxLampLetterSequence : Puzzle
{
    private const float AfterglowTime = 0.2f;

    public LampSequence[] sequence = [];
    public Lamp[] lamp = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onLampToggle = new();

    private int currentSequnce;

    /// <summary>The lamps that are lit, as the player's toggles counted them.</summary>
    private int clickNumber;

    public MoxLampLetterSequence() => canPlay = false;

    public void ToggleLamp(SceneObject go)
    {
        if (TakesTouches)
        {
            onClick.InvokeEvents();
            // An object that matches no lamp toggles the first one.
            var toggled = Array.Find(lamp, each => each.lamp == go) ?? lamp[0];
            toggled.Toggle();
            clickNumber += toggled.active ? 1 : -1;
            WinCheck();
        }
    }

    public void DeactivateAllLamps() => Play(LateDeactivateAllLamps());

    public void WinCheck()
    {
        onLampToggle.InvokeEvents();
        // Equal counts plus every required lamp lit means that no other lamp is lit. For ids 0 and
        // 2, lighting 0 and 1 gives the right count of 2 but fails on lamp 2.
        var step = sequence[currentSequnce];
        if (clickNumber != step.correctLampId.Length || step.correctLampId.Any(id => !lamp[id].active))
        {
            return;
        }

        // The count is cleared here because the routine toggles the lamps directly, without going
        // through clickNumber.
        clickNumber = 0;
        canClick = false;
        step.onCorrect.InvokeEvents();
        if (++currentSequnce == sequence.Length)
        {
            MinigameController.instance.Finish();
            return;
        }

        BlockInput();
        DeactivateAllLamps();
    }

    private IEnumerator<Wait> LateDeactivateAllLamps()
    {
        yield return Wait.Seconds(AfterglowTime);
        // Only lit lamps are toggled, since toggling a dark one would light it.
        Array.ForEach(Array.FindAll(lamp, static each => each.active), static lit => lit.Toggle());
        Rest();
    }

    /// <summary>A lamp and what shows its state.</summary>
    public sealed class Lamp
    {
        public SceneObject lamp = null!;
        public bool active;
        public MoxEventSystem onActivate = new();
        public MoxEventSystem onDeactivate = new();

        internal void Toggle()
        {
            active = !active;
            (active ? onActivate : onDeactivate).InvokeEvents();
        }
    }

    /// <summary>One step: the lamps to light, by index.</summary>
    public sealed class LampSequence
    {
        public int[] correctLampId = [];
        public MoxEventSystem onCorrect = new();
    }
}
