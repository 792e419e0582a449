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

    private readonly List<NumberButtons> chosen = [];

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || numberButtons.Find(each => each.button == hitObject.Object) is not { } key)
        {
            return;
        }

        onClick.InvokeEvents();
        BlockInputFor(clickBlockDuration);
        if (chosen.Contains(key))
        {
            return;
        }

        key.Glow.Children[chosen.Count / 2].SetActive(true);
        key.Glow.Require<MoxSpriteFader>().FadeIn(false);
        chosen.Add(key);
        if (chosen.Count == pairsAmount * 2)
        {
            CheckWin();
        }
    }

    public void ResetGane()
    {
        incorrect.InvokeEvents();
        BlockInputFor(incorrectBlockDuration);
        numberButtons.ForEach(static key => key.Glow.Require<MoxSpriteFader>().FadeOut(false));
        Play(Wait.Seconds(clickBlockDuration), () => numberButtons.ForEach(static key => Digits.Show(key.Glow, Digits.None)));
        chosen.Clear();
        canClick = true;
    }

    private void CheckWin()
    {
        canClick = false;
        if (chosen.Chunk(2).All(pair => pair[0].number + pair[1].number == additionResultNumber))
        {
            completed.InvokeEvents();
            ReportWin();
        }
        else
        {
            Play(Wait.Seconds(clickBlockDuration), ResetGane);
        }
    }

    /// <summary>A number. Its button's first child is a glow, whose own children mark the pairs.</summary>
    public sealed class NumberButtons
    {
        public SceneObject button = null!;
        public float number;

        internal SceneObject Glow => button.Children[0];
    }
}
