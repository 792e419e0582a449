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

    /// <summary>The piece chosen first, until the second is pressed.</summary>
    [NotAuthored] public SceneObject? selectedPiece;

    /// <summary>The colour that the highlight gave the chosen piece last, when it has no child to show.</summary>
    [NotAuthored] public Color selectedPieceColor;

    /// <summary>The chosen piece's angle, size and drawing order before it wobbled and grew, as far as it does.</summary>
    [NotAuthored] public float? originalPieceRotation;

    [NotAuthored] public Vector3? originalPieceScale;

    [NotAuthored] public int? originalPieceLayerOrder;

    private void Select(SceneObject piece)
    {
        selectedPiece = piece;
        Highlight(piece, selected: true);
        StartRoutine(AnimateSelectedPiece(piece));
        StartRoutine(RotateSelectedPiece(piece));
    }

    /// <summary>The chosen piece, if any, is let go and takes back its own look.</summary>
    private void Deselect(bool setToNull)
    {
        if (selectedPiece is not { } piece)
        {
            return;
        }

        StopRoutine(nameof(AnimateSelectedPiece));
        StopRoutine(nameof(RotateSelectedPiece));
        Highlight(piece, selected: false);
        if (originalPieceScale is { } scale)
        {
            piece.LocalScale = scale;
            piece.Lift(originalPieceLayerOrder is { } order ? order - piece.Require<Renderer>().Order : -additionalLayerOrder);
        }

        piece.LocalAngle = originalPieceRotation ?? piece.LocalAngle;
        (originalPieceRotation, originalPieceScale, originalPieceLayerOrder) = (null, null, null);
        selectedPiece = setToNull ? null : selectedPiece;
    }

    private void Highlight(SceneObject piece, bool selected)
    {
        if (useHighlight && piece.Children is [var highlight, ..])
        {
            highlight.SetActive(selected);
        }
        else if (useHighlight)
        {
            var sprite = piece.Require<SpriteRenderer>();
            sprite.Alpha *= selected ? 0.5f : 2;
            selectedPieceColor = sprite.Color;
        }
    }

    private IEnumerator<Wait> AnimateSelectedPiece(SceneObject piece)
    {
        if (!useScaleAnimation)
        {
            yield break;
        }

        (originalPieceScale, originalPieceLayerOrder) = (piece.LocalScale, piece.Get<Renderer>()?.Order);
        piece.Lift(additionalLayerOrder);
        for (var elapsed = Time.Delta; scaleTime > 0; elapsed += Time.Delta)
        {
            piece.LocalScale = Vectors.Lerp(originalPieceScale.Value, maxScale, elapsed / scaleTime);
            yield return Wait.NextFrame;
        }
    }

    // The first sweep starts partway, so that a one-second sweep starts in its middle, at the piece's own angle.
    private IEnumerator<Wait> RotateSelectedPiece(SceneObject piece)
    {
        if (!useRotateAnimation)
        {
            yield break;
        }

        var angle = (originalPieceRotation = piece.LocalAngle).Value;
        for (var elapsed = Time.Delta; rotateTime > 0; elapsed += Time.Delta)
        {
            var sweep = 1 - MathF.Abs(Scalar.Repeat((MathF.Min(WobbleHeadStart, rotateTime) + elapsed) / rotateTime, 2) - 1);
            piece.LocalAngle = angle + (sweep - 0.5f) * rotateAngle;
            yield return Wait.NextFrame;
        }
    }
}
