using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>Numbers are pressed two at a time, and every pair must add up to the same sum.</summary>
public sealed class MoxAdditionPairs : Puzzle
{
    public int additionResultNumber;
    public int pairsAmount;
    public List<NumberButtons> numberButtons = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem incorrect = new();
    public MoxEventSystem completed = new();
    public float clickBlockDuration;
    public float incorrectBlockDuration;

    /// <summary>The two numbers of each pair as they are chosen.</summary>
    [NotAuthored] public float[] results = [];

    /// <summary>The pair being built, and the place within it, 0 or 1.</summary>
    [NotAuthored] public int currentPairRound;

    [NotAuthored] public int currentPair;

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && hitObject.Object is { } touched)
        {
            canClick = false;
            ButtonCheck(touched);
        }
    }

    /// <summary>A number not yet pressed in this attempt joins the pair being built; a full set of pairs is judged.</summary>
    public void ButtonCheck(SceneObject touched)
    {
        if (numberButtons.Find(each => each.button == touched) is { } key)
        {
            onClick.InvokeEvents();
            BlockInputFor(clickBlockDuration);
            if (!key.isSelected)
            {
                Select(key);
            }
        }

        if (currentPairRound == pairsAmount)
        {
            CheckWin();
        }
        else
        {
            canClick = true;
        }
    }

    public void CheckWin()
    {
        if (results.Any(sum => sum != additionResultNumber))
        {
            Play(Wait.Seconds(clickBlockDuration), ResetGane);
            return;
        }

        completed.InvokeEvents();
        (currentPairRound, currentPair, canClick) = (0, 0, false);
        ReportWin();
    }

    public void ResetGane()
    {
        incorrect.InvokeEvents();
        BlockInputFor(incorrectBlockDuration);
        numberButtons.ForEach(static key => key.Glow.Require<MoxSpriteFader>().FadeOut(false));
        Play(Wait.Seconds(clickBlockDuration), () => numberButtons.ForEach(static key => Digits.Show(key.Glow, Digits.None)));
        (currentPairRound, currentPair) = (0, 0);
        numberButtons.ForEach(static key => key.isSelected = false);
        results = new float[pairsAmount];
        canClick = true;
    }

    protected override void Start() => results = new float[pairsAmount];

    private void Select(NumberButtons key)
    {
        key.isSelected = true;
        key.Glow.Children[currentPairRound].SetActive(true);
        key.Glow.Require<MoxSpriteFader>().FadeIn(false);
        results[currentPairRound] += key.number;
        (currentPairRound, currentPair) = currentPair == 1 ? (currentPairRound + 1, 0) : (currentPairRound, 1);
    }

    /// <summary>A number. Its button's first child is a glow, whose own children mark the pairs.</summary>
    public sealed class NumberButtons
    {
        public SceneObject button = null!;
        public float number;

        /// <summary>The number has been pressed in this attempt.</summary>
        [NotAuthored] public bool isSelected;

        internal SceneObject Glow => button.Children[0];
    }
}
