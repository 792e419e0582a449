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

    /// <summary>The last arrow pressed and the bars it pours from and into, or -1.</summary>
    [NotAuthored]
    public int arrowIndex = -1;

    [NotAuthored]
    public int fromBarIndex = -1;

    [NotAuthored]
    public int toBarIndex = -1;

    /// <summary>The room that the last pour found in its bar, and what it poured.</summary>
    [NotAuthored]
    public int canAcceptAmount;

    [NotAuthored]
    public int acceptAmount;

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
            (fromBarIndex, toBarIndex) = (GetBarIndex(arrow.fromBar), GetBarIndex(arrow.toBar));
            ButtonEffect(touched);
            DistributeEnergy();
        }
    }

    /// <summary>Finds the arrow that a button belongs to, or -1, and keeps it as the last arrow.</summary>
    public int GetArrowIndex(SceneObject button) => arrowIndex = Array.FindIndex(arrowKeys, arrow => arrow.button == button);

    /// <summary>The bar on that object, or -1.</summary>
    public int GetBarIndex(SceneObject bar) => Array.FindIndex(energyBar, each => each.bar == bar);

    /// <summary>Lights the button's glow for a moment.</summary>
    public void ButtonEffect(SceneObject button)
    {
        if (button.Children is [var glow, ..] && glow.TryGet<MoxSpriteFader>(out var fader))
        {
            fader.FadeIn(true);
            Play(Wait.Seconds(FlashSeconds), () => ClickFadeOut(button));
        }
    }

    public static void ClickFadeOut(SceneObject button)
    {
        if (button.Children is [var glow, ..] && glow.TryGet<MoxSpriteFader>(out var fader))
        {
            fader.FadeOut(true);
        }
    }

    /// <summary>Pours as much as fits from the last arrow's bar into its other bar; a full bar takes nothing and blocks nothing.</summary>
    public void DistributeEnergy()
    {
        if (fromBarIndex < 0 || toBarIndex < 0)
        {
            return;
        }

        var (from, to) = (energyBar[fromBarIndex], energyBar[toBarIndex]);
        canAcceptAmount = to.maxCapacity - to.currentCapacity;
        if (canAcceptAmount <= 0)
        {
            return;
        }

        BlockClickFor(BlockClickDurationOnChange);
        acceptAmount = Math.Min(from.currentCapacity, canAcceptAmount);
        from.currentCapacity -= acceptAmount;
        to.currentCapacity += acceptAmount;
        UpdateBarGraphic(from);
        UpdateBarGraphic(to);
        CheckWin();
    }

    /// <summary>Shows as many units of a bar as it holds.</summary>
    public static void UpdateBarGraphic(EnergyBar bar)
    {
        foreach (var (index, unit) in bar.bar.Children.Take(bar.maxCapacity).Index())
        {
            var fader = unit.Get<MoxSpriteFader>();
            if (index < bar.currentCapacity)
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

    public void CheckWin()
    {
        if (canPlay && Array.TrueForAll(winConditions, goal => GetBarIndex(goal.conditionBar) is >= 0 and var bar && energyBar[bar].currentCapacity == goal.conditionAmount))
        {
            canPlay = false;
            ReportWin();
            complete.InvokeEvents();
        }
    }

    /// <summary>Takes no touches for a while; the room takes none either.</summary>
    public void BlockClickFor(float seconds)
    {
        canClick = false;
        BlockInput();
        Play(Wait.Seconds(seconds), Rest);
    }

    public void RestartGame()
    {
        restartClick.InvokeEvents();
        foreach (var bar in energyBar)
        {
            bar.currentCapacity = bar.startCapacity;
            UpdateBarGraphic(bar);
        }
    }

    protected override void Start()
    {
        foreach (var bar in energyBar)
        {
            bar.startCapacity = bar.currentCapacity;
            UpdateBarGraphic(bar);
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
