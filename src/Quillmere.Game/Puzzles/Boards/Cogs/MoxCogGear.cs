using Quillmere.Game.Room.Helpers;
using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Puzzles.Boards.Cogs;

/// <summary>
/// One cog of a gear train: it counts the teeth and inner areas that it touches, takes its turning from a neighbour and passes it on, and
/// shows its turning or its still picture.
/// </summary>
public sealed class MoxCogGear : MiniGameInputController, ITriggerListener
{
    private const string InnerArea = "colliderHelper";

    public bool isRotating;
    public bool isPlaced;
    public bool isTouchingOutter;

    /// <summary>The cog overlaps the inner area of a placed cog, and so cannot sit on a screw.</summary>
    public bool isTouchingInner;

    public bool isMoving;
    public MoxCogGearController mainScript = null!;
    public bool neverMoves;
    public bool alwaysRotates;
    public MOXWaver waver = null!;

    /// <summary>The turning cog that drives this one.</summary>
    public SceneObject? rotationGiver;

    public MoxCogGear? rotationGiverScript;
    public SceneObject rotationGraphic = null!;
    public SceneObject staticGraphic = null!;
    public bool rotateWinCondition;

    /// <summary>Inner areas of placed cogs that this cog has entered while it moves.</summary>
    public int innerA;

    /// <summary>Cog bodies that touch this cog's body.</summary>
    public int outerA;

    /// <summary>The cogs whose bodies touch this one, in order of first contact; an entry is empty for a body that is no cog.</summary>
    public List<MoxCogGear?> neighbours = [];

    private IEnumerable<MoxCogGear> Meshing => neighbours.OfType<MoxCogGear>();

    public void NewStart()
    {
        isRotating |= alwaysRotates;
        if (rotationGiver.Exists())
        {
            TakeRotationFrom(rotationGiver.Require<MoxCogGear>());
        }
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (IsPlacedInnerAreaMetWhileMoving(other))
        {
            innerA++;
        }

        if (IsOwnOrBodiless(other))
        {
            return;
        }

        outerA++;
        neighbours.Add(other.Owner.Get<MoxCogGear>());
        CheckIfNeighbourRotating();
        TellNeighboursRotationObject();
        if (alwaysRotates)
        {
            TellNeighboursRotationObject();
        }

        CheckIfNeighbourRotating();
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (IsPlacedInnerAreaMetWhileMoving(other))
        {
            innerA = outerA == 0 ? 0 : Math.Max(0, innerA - 1);
        }

        if (IsOwnOrBodiless(other))
        {
            return;
        }

        if (other.Owner == rotationGiver)
        {
            Log.Info($"{Owner.Name} lost the cog that turned it.");
            LoseGiver();
        }

        outerA--;
        neighbours.Remove(other.Owner.Get<MoxCogGear>());
    }

    /// <summary>Takes the turning from the first meshing cog that turns, when this cog sits free of any drive.</summary>
    public void CheckIfNeighbourRotating()
    {
        if (Meshing.FirstOrDefault(static other => other.isRotating) is { } giver && isPlaced && !rotationGiver.Exists() && !alwaysRotates)
        {
            TakeRotationFrom(giver);
            ChekStats();
            TellNeighboursRotationObject();
        }
    }

    /// <summary>Drives every placed, still, undriven cog that meshes with this turning one, each passing it on before the next is driven.</summary>
    public void TellNeighboursRotationObject()
    {
        for (var i = 0; i < neighbours.Count && isRotating; i++)
        {
            if (neighbours[i] is { isPlaced: true, isRotating: false } other && !other.rotationGiver.Exists())
            {
                other.TakeRotationFrom(this);
                other.TellNeighboursRotationObject();
            }
        }
    }

    /// <summary>Stops at once every cog that is driven through this one.</summary>
    public void TellNeighboursRemoveObject()
    {
        foreach (var other in Meshing.Where(other => other.isPlaced && other.isRotating && other.rotationGiver == Owner).ToList())
        {
            Log.Info($"{other.Owner.Name} stops with the cog that turned it.");
            other.LoseGiver();
            other.TellNeighboursRemoveObject();
        }
    }

    /// <summary>Settles whether the cog may turn, shows it, and wins the board when this is its goal cog.</summary>
    public void ChekStats()
    {
        innerA = outerA == 0 ? 0 : Math.Max(0, innerA);
        isTouchingInner = innerA > 0;
        if (rotationGiver.Exists() && (rotationGiverScript ??= rotationGiver.Get<MoxCogGear>()) is { } giver)
        {
            isRotating = giver.isRotating;
            if (giver.isMoving || !giver.isRotating)
            {
                Log.Info("Rotation giver is moving or not rotating so its null.");
                LoseGiver();
            }
        }

        isRotating &= outerA > 0 && !isMoving && isPlaced;
        SwitchRotStat();
        if (isRotating && rotateWinCondition)
        {
            mainScript.GameWon();
        }
    }

    public void SwitchRotStat()
    {
        if (isRotating)
        {
            rotationGraphic.SetActive(true);
            staticGraphic.SetActive(false);
            TellNeighboursRotationObject();
            return;
        }

        // A cog that stops keeps the angle at which it stopped.
        staticGraphic.Rotation = rotationGraphic.Children[0].Rotation;
        rotationGraphic.SetActive(false);
        staticGraphic.SetActive(true);
    }

    public void PlaceCogOnScrew(SceneObject screw)
    {
        Owner.SetParent(screw);
        Owner.LocalPosition = new Vector3(0, 0, 2);
        isPlaced = true;
        innerA = outerA == 0 ? 0 : innerA;
        CheckIfNeighbourRotating();
        TellNeighboursRotationObject();
    }

    protected override void Start() => NewStart();

    private bool IsOwn(Collider other) => other.Owner.IsInside(Owner);

    private bool IsOwnOrBodiless(Collider other) => IsOwn(other) || !other.Owner.Has<Body>();

    private bool IsPlacedInnerAreaMetWhileMoving(Collider other) =>
        !IsOwn(other) && other.Owner.Name == InnerArea && isMoving && other.Owner.Parent?.Get<MoxCogGear>() is { isPlaced: true };

    private void TakeRotationFrom(MoxCogGear giver)
    {
        // The waver reads its step when it is shown, so a cog that changes direction must be shown anew.
        rotationGraphic.SetActive(false);
        (rotationGiver, rotationGiverScript, waver.addAngle, isRotating) = (giver.Owner, giver, -giver.waver.addAngle, true);
    }

    private void LoseGiver() => (isRotating, rotationGiver, rotationGiverScript) = (false, null, null);
}
