using Quillmere.Game.Room.Helpers;
using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Puzzles.Boards.Cogs;

/// <summary>
/// One cog of a gear train: what it meshes with, what drives it, and which of its two pictures shows. A cog with a body hears when its
/// teeth meet or leave another cog's, and the board works the train out again at once.
/// </summary>
public sealed class MoxCogGear : MiniGameInputController, ITriggerListener
{
    private const string InnerArea = "colliderHelper";

    public bool isRotating;
    public bool isPlaced;
    public bool isMoving;
    public MoxCogGearController mainScript = null!;
    public bool neverMoves;
    public bool alwaysRotates;
    public MOXWaver waver = null!;
    public SceneObject? rotationGiver;
    public SceneObject rotationGraphic = null!;
    public SceneObject staticGraphic = null!;
    public bool rotateWinCondition;

    private readonly List<MoxCogGear> neighbours = [];

    /// <summary>The cog reaches past the teeth of a placed one, and so cannot sit here.</summary>
    public bool IsTouchingInner => Array.Exists(mainScript.gears, other =>
        other != this && other.isPlaced && other.Owner.FindChild(InnerArea)?.Get<Collider>() is { } inner && Teeth.Overlaps(inner));

    private Collider Teeth => Owner.Require<Collider>();

    public void NewStart()
    {
        isRotating |= alwaysRotates;
        if (rotationGiver.Exists())
        {
            TakeRotationFrom(rotationGiver.Require<MoxCogGear>());
        }
    }

    /// <summary>Brings the list of meshing cogs up to date, keeping it in the order of first contact.</summary>
    public void FindNeighbours()
    {
        var touching = Array.FindAll(mainScript.gears, other => other != this && Teeth.Overlaps(other.Teeth));
        neighbours.RemoveAll(other => !touching.Contains(other));
        neighbours.AddRange([.. touching.Except(neighbours)]);
    }

    void ITriggerListener.OnTriggerEnter(Collider other) => Retell(other);

    void ITriggerListener.OnTriggerExit(Collider other) => Retell(other);

    public void PlaceCogOnScrew(SceneObject screw)
    {
        Owner.SetParent(screw);
        Owner.LocalPosition = new Vector3(0, 0, 2);
        isPlaced = true;
    }

    public void CheckIfNeighbourRotating()
    {
        if (isPlaced && !isRotating && neighbours.Find(static other => other.isRotating) is { } giver)
        {
            TakeRotationFrom(giver);
            TellNeighboursRotationObject();
        }
    }

    public void TellNeighboursRotationObject()
    {
        foreach (var other in neighbours.Where(other => isRotating && other.isPlaced && !other.isRotating))
        {
            other.TakeRotationFrom(this);
            other.TellNeighboursRotationObject();
        }
    }

    /// <summary>Stops everything that is driven through this cog.</summary>
    public void TellNeighboursRemoveObject()
    {
        foreach (var other in mainScript.gears.Where(other => other.rotationGiver == Owner))
        {
            other.StopTurning();
        }
    }

    /// <summary>Stops a cog that has been lifted or has lost its giver.</summary>
    public void ChekStats()
    {
        var lostGiver = rotationGiver.Exists() && !neighbours.Exists(other => other.Owner == rotationGiver && other.isRotating);
        if (!alwaysRotates && (lostGiver || isMoving || !isPlaced || neighbours.Count == 0))
        {
            StopTurning();
        }
    }

    public void SwitchRotStat()
    {
        if (!isRotating)
        {
            staticGraphic.Rotation = rotationGraphic.Children[0].Rotation;
        }

        rotationGraphic.SetActive(isRotating);
        staticGraphic.SetActive(!isRotating);
    }

    // Only the contacts of another cog's teeth change the train.
    private void Retell(Collider other)
    {
        if (other.Owner != Owner && other.Owner.Get<MoxCogGear>() is { } cog && cog != this && mainScript.IsActiveAndEnabled)
        {
            mainScript.CheckAllCogStats();
        }
    }

    private void TakeRotationFrom(MoxCogGear giver)
    {
        // The waver reads its step when it is shown, so a cog that changes direction must be shown anew.
        rotationGraphic.SetActive(false);
        (rotationGiver, waver.addAngle, isRotating) = (giver.Owner, -giver.waver.addAngle, true);
    }

    private void StopTurning()
    {
        (isRotating, rotationGiver) = (false, null);
        TellNeighboursRemoveObject();
    }
}
