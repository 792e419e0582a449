using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Puzzles.Boards.Ropes;

/// <summary>One wheel of the grid. A special wheel is an end of its colour's rope.</summary>
public sealed class MoxWheelsAndRopesWheel : MiniGameInputController, IMouseListener
{
    public bool isSpecial;
    public int specialID;

    /// <summary>Row and column.</summary>
    public Vector2 gridPosition;

    public MoxWheelsAndRopes wheelsMgController = null!;

    private Sprite? startSprite;
    private Quaternion startRot;

    public void OnMouseEnter() => wheelsMgController.Enter(this);

    /// <summary>Shows an ordinary wheel in a colour's look, or in its own for none.</summary>
    public void Mark(Sprite? look) => Owner.Require<SpriteRenderer>().Sprite = isSpecial ? startSprite : look ?? startSprite;

    public void ResetToDefault()
    {
        Mark(null);
        Owner.Rotation = startRot;
    }

    public void FinishMinigame(bool includeEvents) => wheelsMgController.FinishMinigame(includeEvents);

    protected override void Awake() => (startSprite, startRot) = (Owner.Require<SpriteRenderer>().Sprite, Owner.Rotation);
}
