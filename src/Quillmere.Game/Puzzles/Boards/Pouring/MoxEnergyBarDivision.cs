using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Pouring;

/// <summary>Each arrow pours as much as fits from one bar into another, until the bars hold their required amounts.</summary>
public sealed class MoxEnergyBarDivision : Puzzle
{
    private const float FlashSeconds = 0.1f;

    public EnergyBar[] energyBar = [];
    public ArrowKeys[] arrowKeys = [];
    public WinConditions[] winConditions = [];
    public SceneObject? restartButton;
    public MoxEventSystem arrowKeyClick = new();
    public MoxEventSystem complete = new();
    public MoxEventSystem restartClick = new();
    public float BlockClickDurationOnChange;

    private int[] startAmounts = [];

    public MoxEnergyBarDivision() => canPlay = false;

    protected override MoxEventSystem FinishEvents => complete;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } touched)
        {
            return;
        }

        if (touched == restartButton)
        {
            RestartGame();
        }
        else if (Array.Find(arrowKeys, arrow => arrow.button == touched) is { } arrow)
        {
            arrowKeyClick.InvokeEvents();
            Flash(touched);
            DistributeEnergy(Bar(arrow.fromBar), Bar(arrow.toBar));
        }
    }

    public void RestartGame()
    {
        restartClick.InvokeEvents();
        foreach (var (bar, amount) in energyBar.Zip(startAmounts))
        {
            bar.Hold(amount);
        }
    }

    protected override void Start()
    {
        startAmounts = Array.ConvertAll(energyBar, bar => bar.currentCapacity);
        Array.ForEach(energyBar, bar => bar.Hold(bar.currentCapacity));
    }

    private EnergyBar Bar(SceneObject shown) => energyBar.First(each => each.bar == shown);

    private void Flash(SceneObject button)
    {
        if (button.Children is [var glow, ..] && glow.TryGet<MoxSpriteFader>(out var fader))
        {
            fader.FadeIn(true);
            Play(Wait.Seconds(FlashSeconds), () => fader.FadeOut(true));
        }
    }

    private void DistributeEnergy(EnergyBar from, EnergyBar to)
    {
        var room = to.maxCapacity - to.currentCapacity;
        if (room <= 0)
        {
            return;
        }

        canClick = false;
        BlockInput();
        Play(Wait.Seconds(BlockClickDurationOnChange), Rest);
        var poured = Math.Min(from.currentCapacity, room);
        from.Hold(from.currentCapacity - poured);
        to.Hold(to.currentCapacity + poured);
        if (Array.TrueForAll(winConditions, goal => Bar(goal.conditionBar).currentCapacity == goal.conditionAmount))
        {
            canPlay = false;
            ReportWin();
            complete.InvokeEvents();
        }
    }

    /// <summary>A bar, whose children are its units from the bottom up.</summary>
    public sealed class EnergyBar
    {
        public SceneObject bar = null!;
        public int maxCapacity;
        public int currentCapacity;

        internal void Hold(int amount)
        {
            currentCapacity = amount;
            foreach (var (index, unit) in bar.Children.Take(maxCapacity).Index())
            {
                var fader = unit.Get<MoxSpriteFader>();
                if (index < amount)
                {
                    unit.SetActive(true);
                    fader?.FadeIn(true);
                }
                else if (fader is null)
                {
                    unit.SetActive(false);
                }
                else
                {
                    fader.FadeOut(true);
                }
            }
        }
    }

    /// <summary>A button and the way in which it pours.</summary>
    public sealed class ArrowKeys
    {
        public SceneObject button = null!;
        public SceneObject fromBar = null!;
        public SceneObject toBar = null!;
    }

    /// <summary>What one bar must hold.</summary>
    public sealed class WinConditions
    {
        public SceneObject conditionBar = null!;
        public int conditionAmount;
    }
}
