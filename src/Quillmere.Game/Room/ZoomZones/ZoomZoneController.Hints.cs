using Interfaces.Interactable;
using Interfaces.Tasks;
using Quillmere.Game.Progression.Hints;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Room.Inventory;

namespace Quillmere.Game.Room.ZoomZones;

// Leads the hand, trigger by trigger, to the close-up in which the next task waits.
public sealed partial class ZoomZoneController
{
    /// <summary>The top of the tree of triggers, built for each room.</summary>
    [NotAuthored]
    public List<ZoomZoneLinking> zoomZonesLinks = [];

    /// <summary>The triggers from the room down to the close-up that the hand leads to.</summary>
    [NotAuthored]
    public List<ZoomZoneClickObject> zoomZoneDestinationList = [];

    private bool goToZoomZoneHint;

    public void GoToZoomZone(string zoomZoneId)
    {
        if (FindZoomZoneDestination(zoomZoneId) is not { } path)
        {
            Log.Error($"No trigger leads to the zoom zone {zoomZoneId}");
            return;
        }

        zoomZoneDestinationList = path;
        goToZoomZoneHint = true;
        CheckCurrentZoomZone();
    }

    /// <summary>Points at the next trigger on the way, or at the close button when the player has left the way.</summary>
    public void CheckCurrentZoomZone()
    {
        var (path, frontId) = (zoomZoneDestinationList, GetOpenedZoomZoneId());
        if (frontId == (path.Count > 0 ? path[^1].zoomZoneId : NoZone))
        {
            Log.Info("Zoom zone found!");
            goToZoomZoneHint = false;
            HintManager.instance.TasksChanged();
        }
        else if (zoomZones.Count >= path.Count || (isSomethingOpened() && !path.Exists(trigger => trigger.zoomZoneId == frontId)))
        {
            HintHandController.instance.ShowPointerClickOnPosition(AssetBar.instance.closeZoomZone, false, true, false);
        }
        else
        {
            var next = path[zoomZones.Count].zoomZoneId;
            Log.Info($"Show hint pointer on = {next}");
            HintHandController.instance.ShowHint(ConditionEvent.OpenZoomZone, [next]);
        }
    }

    /// <summary>The triggers from a trigger in the room down to the first of the close-up sought, depth first; none leads to the room itself.</summary>
    public List<ZoomZoneClickObject>? FindZoomZoneDestination(string zoomZoneId) =>
        zoomZoneId is NoZone or "" ? [] : ZoomZoneLinking.FirstPath(zoomZonesLinks, trigger => trigger.zoomZoneId == zoomZoneId);

    /// <summary>The name of the room's trigger through which the trigger of this name is reached.</summary>
    public string GetParentName(string zoomZoneId) =>
        ZoomZoneLinking.FirstPath(zoomZonesLinks, trigger => NameOf(trigger) == zoomZoneId) is [var first, ..] ? NameOf(first) ?? NoZone : NoZone;

    // The way is known from the room's set-up on, so a trigger on it may have gone with its room, or be going.
    private static string? NameOf(ZoomZoneClickObject trigger) =>
        trigger.Exists() && trigger.Owner.TryGet<InteractableCollection>(out var roomObject) ? roomObject.interactableName : null;

    private void GetZoomZoneTree()
    {
        goToZoomZoneHint = false;
        zoomZonesLinks = [.. LinksIn(contentObj, []), .. LinksIn(LevelManager.instance.holders[0].Owner, [])];
    }

    private List<ZoomZoneLinking> LinksIn(SceneObject? parent, string[] zonesAbove) => parent is null ? [] :
    [
        .. parent.Children
            .Select(child => child.Get<ZoomZoneClickObject>())
            .OfType<ZoomZoneClickObject>()
            .Where(trigger => (trigger.craftingObject || trigger.Owner.Has<BoxCollider>()) && !zonesAbove.Contains(trigger.zoomZoneId))
            .Select(trigger => new ZoomZoneLinking(trigger, LinksIn(FindRoot(trigger.zoomZoneId)?.Content, [.. zonesAbove, trigger.zoomZoneId]))),
    ];
}
