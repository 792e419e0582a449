using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Puzzles.Boards.Ropes;

/// <summary>One wheel of the grid: a link of a rope path, and the rope segment that passes it. A special wheel is an end of its colour.</summary>
public sealed class MoxWheelsAndRopesWheel : MiniGameInputController, IMouseListener
{
    public bool isSpecial;
    public int specialID;

    /// <summary>The colour whose rope passes this ordinary wheel, or -1.</summary>
    public int markedID = -1;

    /// <summary>Row and column.</summary>
    public Vector2 gridPosition;

    public MoxWheelsAndRopes wheelsMgController = null!;

    /// <summary>The next wheel of its path, away from the special wheel at its root.</summary>
    public MoxWheelsAndRopesWheel? nextWheel;

    /// <summary>The wheel before it, towards the special wheel at its root.</summary>
    public MoxWheelsAndRopesWheel? previousWheel;

    /// <summary>The rope segment that ends at or passes through this wheel, and the anchor that turns it.</summary>
    public SpriteRenderer? rope;

    public SceneObject? ropeParent;

    /// <summary>The wheel's own picture, its renderer, half its width and its first rotation, taken when it wakes.</summary>
    [NotAuthored] public Sprite? startSprite;

    [NotAuthored] public SpriteRenderer renderer = null!;

    [NotAuthored] public float width;

    [NotAuthored] public Quaternion startRot;

    /// <summary>The colour of the rope at this wheel.</summary>
    internal int Colour => isSpecial ? specialID : markedID;

    public void OnMouseEnter() => wheelsMgController.PointerEntered(this);

    /// <summary>Shows an ordinary wheel in the look of the colour that passes it.</summary>
    internal void Mark(int colour)
    {
        markedID = colour;
        renderer.Sprite = wheelsMgController.GetSpecialMarkedSprite(colour) ?? startSprite;
    }

    public void ResetToDefault()
    {
        markedID = -1;
        renderer.Sprite = startSprite;
        (nextWheel, previousWheel) = (null, null);
        Owner.Rotation = startRot;
    }

    /// <summary>
    /// Clears the rope beyond this wheel up to the next special wheel: a special wheel clears both ways and keeps no rope of its own, an
    /// ordinary one keeps the rope that leads to it.
    /// </summary>
    public void DestroyConnection(bool previous)
    {
        ClearOnwards(nextWheel, static wheel => wheel.nextWheel, static wheel => wheel.previousWheel = null);
        nextWheel = null;
        if (previous)
        {
            ClearOnwards(previousWheel, static wheel => wheel.previousWheel, static wheel => wheel.nextWheel = null);
            previousWheel = null;
            DestroyRope(this);
        }
    }

    /// <summary>Starts a rope segment at this wheel, in its colour, as the one that dangles from the finger.</summary>
    public void CreateRope()
    {
        var board = wheelsMgController;
        var anchor = new SceneObject($"Rope {board.ropeint++}", board.ropeContainer) { Position = Owner.Position };
        var sprite = board.rope.Copy(anchor).Require<SpriteRenderer>();
        (sprite.Color, sprite.Order) = (board.GetSpecialColor(Colour), board.ropeOrder);
        sprite.Owner.Position = Owner.Position - new Vector3(width + MathF.Abs(board.padding.right) * 0.5f, 0, 0);
        sprite.Owner.SetActive(true);
        (rope, ropeParent) = (sprite, anchor);
    }

    /// <summary>Stretches the segment of the board's current wheel from one point towards another; a dangling one reaches at most one spacing.</summary>
    public void DrawRope(Vector3 pos1, Vector3 pos2, bool infinity)
    {
        if (wheelsMgController.currentWheel is not { rope: { } sprite, ropeParent: { } anchor })
        {
            return;
        }

        var (span, w) = ((pos2 - pos1).XY(), wheelsMgController.originalRopeWidth);
        var length = Math.Clamp(w + span.Length() * w / wheelsMgController.originalDistance, w, infinity ? float.PositiveInfinity : 2 * w);
        sprite.Size = sprite.Size with { X = length };
        anchor.Angle = span.Angle();
    }

    /// <summary>Takes away the rope that dangles from the end of the path being drawn, which then ends in the segment of the wheel before it.</summary>
    public void DestroyRope()
    {
        var board = wheelsMgController;
        if (board.lastSelectedWheel is { ropeParent: not null } end)
        {
            DestroyRope(end);
        }

        if (board.currentWheel is { previousWheel: { } before } current)
        {
            (current.rope, current.ropeParent) = (before.rope, before.ropeParent);
        }
    }

    /// <summary>Joins the colour of the path being drawn, and wins the board when every colour is joined.</summary>
    public void WinCheck() => wheelsMgController.WinCheck(this);

    public void FinishMinigame(bool includeEvents) => wheelsMgController.FinishMinigame(includeEvents);

    internal static void DestroyRope(MoxWheelsAndRopesWheel wheel)
    {
        wheel.ropeParent.IfExists()?.Destroy();
        (wheel.rope, wheel.ropeParent) = (null, null);
    }

    protected override void Awake()
    {
        renderer = Owner.Require<SpriteRenderer>();
        (startSprite, startRot, width) = (renderer.Sprite, Owner.Rotation, renderer.Bounds.Width / 2);
    }

    // Ordinary wheels lose their rope, colour and links; the special wheel that ends the run only loses its link to them.
    private static void ClearOnwards(MoxWheelsAndRopesWheel? from, Func<MoxWheelsAndRopesWheel, MoxWheelsAndRopesWheel?> onwards, Action<MoxWheelsAndRopesWheel> unlinkEnd)
    {
        for (var wheel = from; wheel is not null;)
        {
            var next = onwards(wheel);
            if (wheel.isSpecial)
            {
                unlinkEnd(wheel);
                DestroyRope(wheel);
                return;
            }

            DestroyRope(wheel);
            wheel.ResetToDefault();
            wheel = next;
        }
    }
}
