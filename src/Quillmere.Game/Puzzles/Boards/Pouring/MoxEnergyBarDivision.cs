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

    private int arrowIndex = -1;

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
        else if (GetArrowIndex(touched) >= 0)
        {
            var arrow = arrowKeys[arrowIndex];
            arrowKeyClick.InvokeEvents();
            Flash(touched);
            DistributeEnergy(energyBar[GetBarIndex(arrow.fromBar)], energyBar[GetBarIndex(arrow.toBar)]);
        }
    }

    /// <summary>Finds the arrow that a button belongs to, or -1, and keeps it as the last arrow.</summary>
    public int GetArrowIndex(SceneObject button) => arrowIndex = Array.FindIndex(arrowKeys, arrow => arrow.button == button);

    /// <summary>The bar on that object, or -1.</summary>
    public int GetBarIndex(SceneObject bar) => Array.FindIndex(energyBar, each => each.bar == bar);

    public void RestartGame()
    {
        restartClick.InvokeEvents();
        Array.ForEach(energyBar, static bar => bar.Hold(bar.startCapacity));
    }

    protected override void Start()
    {
        foreach (var bar in energyBar)
        {
            bar.startCapacity = bar.currentCapacity;
            bar.Hold(bar.currentCapacity);
        }
    }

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
        if (Array.TrueForAll(winConditions, goal => energyBar[GetBarIndex(goal.conditionBar)].currentCapacity == goal.conditionAmount))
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

        /// <summary>The amount at the start, which a restart gives back.</summary>
        [NotAuthored] public int startCapacity;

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
