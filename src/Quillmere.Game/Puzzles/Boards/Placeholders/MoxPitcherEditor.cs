namespace Quillmere.Game.Puzzles.Boards.Placeholders;

/// <summary>An authoring aid that fills a row of pitchers with coloured sprites. It does nothing unless called.</summary>
public sealed class MoxPitcherEditor : Component
{
    public SceneObject pitcherHolder = null!;
    public PitcherFill[] pitcherFill = [];
    public Pitcher[] pitcher = [];

    public enum PitchColor
    {
        Red,
        Yellow,
        Blue,
        Green,
    }

    public enum PitcherFillAmount
    {
        Empty,
        Half,
        Quarter,
        Full,
    }

    public void SetPitcherList() => pitcher = [.. pitcherHolder.Children.Select(child => new Pitcher { pitcher = child })];

    public void FillPitcher()
    {
        foreach (var each in pitcher)
        {
            each.Fill?.DestroyNow();
            if (Array.Find(pitcherFill, fill => fill.color == each.color && fill.fillAmount == each.fillAmount) is { } match)
            {
                match.pitchFill.Instantiate(each.pitcher).LocalPosition = match.localOffset;
            }
        }
    }

    /// <summary>The sprite for one colour and amount.</summary>
    public sealed class PitcherFill
    {
        public Template pitchFill = null!;
        public Vector3 localOffset;
        public PitchColor color;
        public PitcherFillAmount fillAmount;
    }

    /// <summary>A pitcher and what it should hold.</summary>
    public sealed class Pitcher
    {
        public SceneObject pitcher = null!;
        public PitchColor color;
        public PitcherFillAmount fillAmount;

        public SceneObject? Fill => pitcher.Children.FirstOrDefault();
    }
}
