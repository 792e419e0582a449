using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Game.Puzzles.Boards.Swapping;

public sealed partial class MoxPuzzle
{
    private const float WobbleHeadStart = 0.5f;

    /// <summary>The selected piece shows its first child or, having none, turns half transparent.</summary>
    public bool useHighlight = true;

    public bool useScaleAnimation;
    public float scaleTime;
    public Vector3 maxScale = Vector3.One;
    public bool useRotateAnimation;

    /// <summary>The seconds of one sweep of the wobble.</summary>
    public float rotateTime;

    public float rotateAngle;

    private (SceneObject Piece, Vector3 Scale, float Angle)? selection;

    private void Select(SceneObject piece)
    {
        selection = (piece, piece.LocalScale, piece.LocalAngle);
        Mark(piece, selected: true);
        StartRoutine(Animate(piece, piece.LocalScale, piece.LocalAngle));
    }

    /// <summary>Gives the piece that was selected, if any.</summary>
    private SceneObject? Deselect()
    {
        if (selection is not var (piece, scale, angle))
        {
            return null;
        }

        selection = null;
        StopRoutine(nameof(Animate));
        (piece.LocalScale, piece.LocalAngle) = (scale, angle);
        Mark(piece, selected: false);
        return piece;
    }

    private void Mark(SceneObject piece, bool selected)
    {
        if (useScaleAnimation)
        {
            piece.Lift(selected ? additionalLayerOrder : -additionalLayerOrder);
        }

        if (useHighlight && piece.Children is [var highlight, ..])
        {
            highlight.SetActive(selected);
        }
        else if (useHighlight)
        {
            piece.Require<SpriteRenderer>().Alpha *= selected ? 0.5f : 2;
        }
    }

    private IEnumerator<Wait> Animate(SceneObject piece, Vector3 scale, float angle)
    {
        for (var elapsed = Time.Delta; ; elapsed += Time.Delta)
        {
            if (useScaleAnimation && scaleTime > 0)
            {
                piece.LocalScale = Vectors.Lerp(scale, maxScale, elapsed / scaleTime);
            }

            if (useRotateAnimation && rotateTime > 0)
            {
                var sweep = 1 - MathF.Abs(Scalar.Repeat((MathF.Min(WobbleHeadStart, rotateTime) + elapsed) / rotateTime, 2) - 1);
                piece.LocalAngle = angle + (sweep - 0.5f) * rotateAngle;
            }

            yield return Wait.NextFrame;
        }
    }
}
