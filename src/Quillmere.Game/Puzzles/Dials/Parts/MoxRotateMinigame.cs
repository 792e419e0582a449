using Interfaces.Interactable;

namespace Quillmere.Game.Puzzles.Dials.Parts;

/// <summary>Each chosen part turns clockwise about its own pivot; when all stand at their angles, they spin once more.</summary>
public sealed class MoxRotateMinigame : ReactionDrivenPuzzle
{
    private const float ClosingSpin = 359;

    public int rotationSegments = 8;
    public float rotationSpeed = 10;
    public List<RotatePart> parts = [];

    private static bool blocking;
    /// <summary>The degrees of one turn, set when the puzzle is set up.</summary>
    [NotAuthored] public float angle;

    protected override string FinishedNote => "MOX: Finished minigame rotate.";

    public override void EnableMinigame()
    {
        angle = 360 / rotationSegments;
        blocking = false;
        Connect(parts.Select(static part => part.obj));
    }

    public override void SelectPart(int index)
    {
        if (!blocking)
        {
            Play(RotateAnimation(parts[index]));
            CheckWin();
        }
    }

    private IEnumerator<Wait> RotateAnimation(RotatePart part)
    {
        blocking = true;
        var turned = 0f;
        while (turned < angle)
        {
            // On a fast display a step would round to nothing, and the turn would never end.
            var step = MathF.Max(1, MathF.Round(Time.Delta * angle * rotationSpeed));
            step = MathF.Min(step, angle - turned);
            turned += step;
            part.Turn(step);
            yield return Wait.NextFrame;
        }

        CheckWin();
        blocking = false;
    }

    private void CheckWin()
    {
        // The closing spin passes the winning angles again, which is no second win.
        if (angle != ClosingSpin && parts.TrueForAll(static part => StandsAt(part.obj.Owner, part.correctAngle)))
        {
            (angle, rotationSpeed) = (ClosingSpin, 0.5f);
            parts.ForEach(part => Play(RotateAnimation(part)));
            CompleteMinigame();
        }
    }

    /// <summary>A part, its pivot and the angle at which it is right.</summary>
    public sealed class RotatePart
    {
        public ClickEventObject obj = null!;
        public int correctAngle;
        public SceneObject rotationCenter = null!;

        internal void Turn(float degrees)
        {
            var (part, pivot) = (obj.Owner, rotationCenter.Position);
            var swing = System.Numerics.Matrix4x4.CreateRotationZ(-degrees * Scalar.DegreesToRadians, pivot);
            part.Position = Vector3.Transform(part.Position, swing);
            part.Angle -= degrees;
        }
    }
}
