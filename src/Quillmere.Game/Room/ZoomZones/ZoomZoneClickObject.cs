using Interfaces.Interactable;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Room.Inventory;

namespace Quillmere.Game.Room.ZoomZones;

/// <summary>
/// Either the root of a close-up, whose first child is the content that grows and shrinks, or a trigger: a room object whose tap opens
/// the root with the same id.
/// </summary>
public sealed class ZoomZoneClickObject : ClickableObject
{
    private const float Tiny = 0.01f;

    [Shorthand]
    public string zoomZoneId = ZoomZoneController.NoZone;

    /// <summary>The close-up belongs to the inventory item of the same name.</summary>
    public bool craftingObject;

    public string craftsInto = "";
    public float craftsIntoDelay;
    public bool closeOtherZoomZones;
    public bool overrideOpenSound;
    public SoundItem openSound;
    public bool overrideCloseSound;
    public SoundItem closeSound;

    /// <summary>Seconds to grow and to shrink; the close-ups' own fade time, once started.</summary>
    public float minigameSpeed = 0.2f;

    /// <summary>The scale of a closed close-up's content.</summary>
    public Vector3 zeroFix = new(Tiny);

    /// <summary>How far growing or shrinking has come, in seconds.</summary>
    [NotAuthored]
    public float lerpValue;

    private bool isOpened;
    private bool grown;
    private Vector3 startPos;

    public SceneObject Content => Owner.Children[0];

    private static ZoomZoneController Zones => ZoomZoneController.instance;

    public override void InteractableClicked() => Zones.FindZoomZoneAndOpen(zoomZoneId, Owner.Position, closeOthers: false);

    public void Open()
    {
        if (isOpened || !Zones.Exists() || Zones.isMoving())
        {
            return;
        }

        if (closeOtherZoomZones)
        {
            Zones.CloseAllZoomZones(null, isActiveZoomZone: true, closeAllDefault: true);
        }

        Refresh();
        Zones.SetMoving(true);
        Zones.Add(this);
        startPos = Content.Position;
        Animate(OpenMinigame());
        Markers().ForEach(marker => marker.onOpen.Invoke());
        if (Zones.zoomZones.Count <= 1)
        {
            AssetBar.instance.FadeBlackPanel(true);
        }
    }

    public void Close(bool isActiveZoomZone)
    {
        if (!isOpened || !Zones.Exists() || Zones.isMoving())
        {
            return;
        }

        isActive &= isActiveZoomZone;
        HintHandController.instance.IfExists()?.StopHint();
        Zones.SetMoving(true);
        Zones.Remove(this);
        startPos.Z = Content.Position.Z;
        Animate(CloseMinigame());
        Markers().ForEach(marker => marker.onClose.Invoke());
        if (!Zones.isSomethingOpened())
        {
            AssetBar.instance.FadeBlackPanel(false);
        }
    }

    /// <summary>Moves the close button to this close-up's own place for it, if the close-ups have such places.</summary>
    public void Refresh()
    {
        if (Zones.useCustomPositionForCloseButton)
        {
            SetCustomClosePosition();
        }
    }

    private void SetCustomClosePosition()
    {
        if (Owner.FindChild("xPosition") is { } marker)
        {
            Log.Info("found");
            marker.SetActive(false);
            AssetBar.instance.closeZoomZone.Position = marker.Position;
        }
    }

    /// <summary>Closes this close-up, and first any open inside it.</summary>
    public void CloseWithInner() => Zones.CloseDownTo(this);

    public void SetIsActive(bool active) => isActive = active;

    public void CompleteMinigame() => InteractableObjectEvents.instance.completeMinigame.Invoke(this);

    protected override void Start()
    {
        if (Owner.Parent == Zones.contentObj)
        {
            Content.LocalPosition = Vector3.Zero;
        }

        minigameSpeed = Zones.fadeSpeed;
    }

    // A window can be given another shape while the close-up is open, and a squarish one takes a smaller close-up.
    protected override void LateUpdate()
    {
        if (grown && Content.LocalScale.X != ZoomZoneController.OpenScale)
        {
            Content.LocalScale = new(ZoomZoneController.OpenScale);
        }
    }

    private static void PlaySound(bool overridden, SoundItem sound) =>
        SoundManager.instance.IfExists()?.PlaySound(overridden ? sound : SoundItem.ZoomZoneOpen);

    private List<SkipAddingZoomZoneMaterial> Markers() => Owner.GetAllInChildren<SkipAddingZoomZoneMaterial>(includeInactive: true);

    private void Animate(IEnumerator<Wait> steps)
    {
        StopAllRoutines();
        StartRoutine(steps);
    }

    private IEnumerator<Wait> OpenMinigame()
    {
        PlaySound(overrideOpenSound, openSound);
        Content.SetActive(true);
        Content.LocalScale = zeroFix;
        isOpened = true;
        var centre = new Vector3(0, 0, Content.Position.Z);
        for (lerpValue = Tiny; lerpValue < minigameSpeed; lerpValue += Time.Delta)
        {
            Pose(centre, lerpValue / minigameSpeed);
            yield return Wait.NextFrame;
        }

        Pose(centre, 1);
        grown = true;
        Zones.SetMoving(false);
    }

    private IEnumerator<Wait> CloseMinigame()
    {
        PlaySound(overrideCloseSound, closeSound);
        (isOpened, grown) = (false, false);
        var centre = Content.Position;
        for (lerpValue = minigameSpeed; lerpValue >= Tiny; lerpValue -= Time.Delta)
        {
            Pose(centre, lerpValue / minigameSpeed);
            yield return Wait.NextFrame;
        }

        Content.Position = startPos;
        Content.LocalScale = zeroFix;
        Content.SetActive(false);
        Zones.SetMoving(false);
    }

    private void Pose(Vector3 centre, float grown)
    {
        Content.LocalScale = new(grown * ZoomZoneController.OpenScale);
        Content.Position = Vectors.Lerp(startPos, centre, grown);
    }
}
