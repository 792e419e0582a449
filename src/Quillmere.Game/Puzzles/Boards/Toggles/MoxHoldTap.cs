/*
 * Counts the taps on each object and shows the count on that object's lamps. Pressed finds the
 * tapped entry, changes its pressedNum together with the lamps, then compares the counts with
 * their targets. Once they agree, Win shuts out further taps and fires the events. pressedNum is
 * also the index of the next lamp to change, so count and lamps must move together.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Toggles;

/// <summary>Each object must be tapped an exact number of times. Lamps count the taps, and one past the last lamp starts over.</summary>
public sealed class MoxHoldTap : Puzzle
{
    public OnTapType onTap;
    public bool fadeAllOnFinish = true;
    public Hold[] objToHold = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onFinish = new();

    public enum OnTapType
    {
        FadeIn,
        FadeOut,
    }

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canClick || Array.Find(objToHold, each => each.obj == hitObject.Object) is not { } tapped)
        {
            return;
        }

        onClick.InvokeEvents();
        if (tapped.pressedNum == tapped.lampToFade.Length)
        {
            // With three lamps, the fourth tap takes the count from 3 to 0 and undoes lamps 2, 1
            // and 0.
            while (tapped.pressedNum > 0)
            {
                Fade(tapped.lampToFade[--tapped.pressedNum], counted: false, fromCurrentAlpha: false);
            }
        }
        else
        {
            Fade(tapped.lampToFade[tapped.pressedNum++], counted: true, fromCurrentAlpha: true);
        }

        // A tap that wraps to 0 is checked too; a target above the lamp count is out of reach.
        if (Array.TrueForAll(objToHold, each => each.pressedNum == each.correctTapAmount))
        {
            Win();
        }
    }

    private void Win()
    {
        canClick = false;
        foreach (var lamp in objToHold.SelectMany(each => fadeAllOnFinish ? each.lampToFade : []))
        {
            Fade(lamp, counted: false, fromCurrentAlpha: true);
        }

        Array.ForEach(objToHold, each => each.onCorrect.InvokeEvents());
        onFinish.InvokeEvents();
        ReportWin();
    }

    private void Fade(MoxSpriteFader lamp, bool counted, bool fromCurrentAlpha)
    {
        // With FadeOut the pair is reversed: a counted lamp fades out, and an uncounted one fades
        // back in.
        Action<bool> fade = counted == (onTap == OnTapType.FadeIn) ? lamp.FadeIn : lamp.FadeOut;
        fade(fromCurrentAlpha);
    }

    /// <summary>One object and the lamps that count its taps.</summary>
    public sealed class Hold
    {
        public SceneObject obj = null!;
        public int correctTapAmount;
        public MoxSpriteFader[] lampToFade = [];
        public MoxEventSystem onCorrect = new();
        [NotAuthored] public int pressedNum;
    }
}
