using Interfaces.Interactable;
using Quillmere.Game.Progression.Hints.Hand;
using Quillmere.Game.Room.Cameras;
using Quillmere.Game.Room.Interactables;
using Quillmere.Game.Room.Inventory;
using Quillmere.Game.Room.Minigames;
using Quillmere.Game.Services.Analytics;

namespace Quillmere.Game.Room.ZoomZones;

/// <summary>
/// The stack of open close-ups. While one is open, this object's own collider lies between it and everything else, and acts as the
/// room's background.
/// </summary>
public sealed partial class ZoomZoneController : Background
{
    /// <summary>The id that stands for the room itself.</summary>
    public const string NoZone = "default";

    /// <summary>Marks the objects of the front close-up, the only ones that take drops.</summary>
    public const string FrontTag = "colliderTag";

    private const float StepPause = 0.02f;

    public static ZoomZoneController instance = null!;

    /// <summary>Raised with a close-up's id as it opens, and as the front one starts to close: the heads-up display's tutorial buttons follow them.</summary>
    public readonly Signal<string> openingZoomZone = new();
    public readonly Signal<string> closingZoomZone = new();

    /// <summary>The roots of the open close-ups; the last is in front.</summary>
    [NotAuthored]
    public List<ZoomZoneClickObject> zoomZones = [];

    /// <summary>One for each depth of the stack; its alpha fades all sprites of the close-up there.</summary>
    public Material[] materials = [];

    public Material defaultMaterial = null!;
    public SceneObject contentObj = null!;

    /// <summary>The seconds that opening and closing take.</summary>
    public float fadeSpeed = 0.2f;

    public bool useCustomPositionForCloseButton;

    /// <summary>How far the front close-up lies before this object, and the others behind it.</summary>
    public float offset = 4;

    private ZoomZoneClickObject? openAfter;
    private ZoomZoneClickObject? closeDownTo;
    private bool closeAll;
    private bool moving;
    private bool blockClosingZoomZone;

    /// <summary>The size of an open close-up: on a squarish screen a full-sized one would reach under the inventory bar.</summary>
    public static float OpenScale => Screen.HeightOverWidth > 0.74 ? 0.75f : 1;

    /// <summary>The root of the front close-up, if one is open.</summary>
    internal ZoomZoneClickObject? Front => zoomZones.Count > 0 ? zoomZones[^1] : null;

    /// <summary>Forgets the last room's close-ups and whatever was still to happen to them.</summary>
    public void Setup()
    {
        StopAllRoutines();
        CancelInvoke();
        (moving, closeAll, blockClosingZoomZone, openAfter, closeDownTo) = (false, false, false, null, null);
        zoomZones.Clear();
        AssetBar.instance.IfExists()?.FadeBlackPanel(false);
        CheckCollider();
        SetCameraFree(true);
        GetZoomZoneTree();
    }

    /// <summary>Opens a close-up, which grows out of a world point. A crafting close-up in front gives way to it first.</summary>
    public void FindZoomZoneAndOpen(string zoomZoneID, Vector3 pos, bool closeOthers)
    {
        if (FindRoot(zoomZoneID) is not { } root)
        {
            Log.Info($"<color=red>No zoom zone with this name = {zoomZoneID}</color>");
            return;
        }

        // The content of an open close-up would move away with its root.
        if (!isZoomZoneOpened(root))
        {
            root.Owner.Position = pos;
        }

        if (isCraftingZoneOpened())
        {
            CloseAllZoomZones(root, isActiveZoomZone: true, closeAllDefault: false);
            return;
        }

        root.Open();
        FTUEventsLog.instance.IfExists()?.OpeningZoomZone(zoomZoneID);
        openingZoomZone.Invoke(zoomZoneID);
    }

    public void CloseLastZoomZone(bool isActiveZoomZone)
    {
        if (Front.IfExists() is not { } front || moving || blockClosingZoomZone)
        {
            return;
        }

        Log.Info("Close zoom zone!");
        StartFade(fadeIn: false);
        FTUEventsLog.instance.IfExists()?.ClosingZoomZone(front.zoomZoneId);
        closingZoomZone.Invoke(front.zoomZoneId);
        front.Close(isActiveZoomZone);
        Front?.Refresh();
    }

    /// <summary>Closes the front close-up, or all of them one after another, and then opens the given one, if any.</summary>
    public void CloseAllZoomZones(ZoomZoneClickObject? zzco, bool isActiveZoomZone, bool closeAllDefault)
    {
        openAfter = zzco ?? openAfter;
        zoomZones.ForEach(zone => zone.isActive &= isActiveZoomZone);

        // With nothing open no chain starts, and the flag would take effect on some later, single close.
        closeAll = closeAllDefault && isSomethingOpened();
        CloseLastZoomZone(true);
    }

    /// <summary>
    /// Closes the given close-up after those open in front of it, one after another, so that a step which closes a close-up also
    /// closes what was opened inside it. A chain already running to a deeper close-up, or to the room, goes on as it is.
    /// </summary>
    public void CloseDownTo(ZoomZoneClickObject root)
    {
        if (!isZoomZoneOpened(root) || (closeAll && !ClosesBefore(root)))
        {
            return;
        }

        closeDownTo = root;
        closeAll = true;
        CloseLastZoomZone(true);
    }

    public void BlockClosingZoomZone(bool block) => blockClosingZoomZone = block;

    public void UnblockClosingZoomZone() => blockClosingZoomZone = false;

    public void DisableCloseZoomZoneForDuration(float seconds)
    {
        CancelInvoke();
        blockClosingZoomZone = true;
        Invoke(nameof(UnblockClosingZoomZone), seconds);
    }

    public bool isSomethingOpened() => zoomZones.Count > 0;

    public bool isZoomZoneOpened(ZoomZoneClickObject zzco) => zoomZones.Contains(zzco);

    public string GetOpenedZoomZoneId() => Front?.zoomZoneId ?? NoZone;

    public SceneObject? GetZoomZone(string zoomZoneId) => FindRoot(zoomZoneId)?.Owner;

    public bool isMoving() => moving;

    public void SetMoving(bool state) => moving = state;

    public void StopFadeCoroutine() => StopRoutine(nameof(Fade));

    internal void Add(ZoomZoneClickObject root)
    {
        CameraMoveController.instance.ZoomZoneOpened();
        if (!isSomethingOpened())
        {
            SetCameraFree(false);
            CameraMoveController.instance.ZoomOutLearp();
        }

        if (!isZoomZoneOpened(root))
        {
            zoomZones.Add(root);
        }

        CheckZoomZoneSpriteLayer(root.Content, zoomZones.Count - 1);
        StartFade(fadeIn: true);
        StackChanged();
    }

    internal void Remove(ZoomZoneClickObject root)
    {
        zoomZones.Remove(root);
        PutAtDepth(root, inFront: false);
        Tag(root, inFront: false);
        StackChanged();
        if (!isSomethingOpened())
        {
            SetCameraFree(true);
        }
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        CheckCollider();
        GetZoomZoneTree();
        InteractableObjectEvents.instance.assetCrafted.AddListener(AssetCrafted);
    }

    protected override void OnDestroy() => InteractableObjectEvents.instance.IfExists()?.assetCrafted.RemoveListener(AssetCrafted);

    private static void SetCameraFree(bool free) => CameraMoveController.moveEnabled = CameraMoveController.zoomEnabled = free;

    private ZoomZoneClickObject? FindRoot(string zoomZoneId) =>
        contentObj.Children.Select(child => child.Get<ZoomZoneClickObject>()).FirstOrDefault(root => root?.zoomZoneId == zoomZoneId);

    private void StackChanged()
    {
        SetOpenedZoomZoneTag();
        FixZoomZonesZPosition();
        CheckCollider();
        CheckIfMinigame();
    }

    /// <summary>Only the objects of the front close-up take drops.</summary>
    private void SetOpenedZoomZoneTag() => zoomZones.ForEach(zone => Tag(zone, zone == Front));

    /// <summary>The front close-up stands before this object, the others behind it.</summary>
    private void FixZoomZonesZPosition() => zoomZones.ForEach(zone => PutAtDepth(zone, zone == Front));

    private void CheckIfMinigame() => MinigameController.instance.currentMinigame = Front?.Owner.GetInChildren<MinigameObject>(includeInactive: true);

    private void PutAtDepth(ZoomZoneClickObject root, bool inFront) =>
        root.Content.Position = root.Content.Position with { Z = Owner.Position.Z + (inFront ? -offset : offset) };

    private static void Tag(ZoomZoneClickObject root, bool inFront)
    {
        foreach (var part in root.Owner.SelfAndDescendants().Skip(1))
        {
            part.Tag = inFront ? FrontTag : SceneObject.Untagged;
        }
    }

    private void CheckCollider() => Owner.Get<BoxCollider>()?.Enabled = isSomethingOpened();

    private void CheckZoomZoneSpriteLayer(SceneObject content, int depth)
    {
        foreach (var renderer in content.GetAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingLayer = $"ZoomZone{depth}";
            if (!renderer.Owner.Has<SkipAddingZoomZoneMaterial>())
            {
                renderer.Material = MaterialAt(depth);
            }
        }
    }

    private Material MaterialAt(int depth) => materials[Math.Min(depth, materials.Length - 1)];

    private void StartFade(bool fadeIn)
    {
        if (fadeIn && goToZoomZoneHint)
        {
            HintHandController.instance.StopHint();
        }

        StopFadeCoroutine();
        StartRoutine(Fade(MaterialAt(zoomZones.Count - 1), fadeIn));
    }

    private IEnumerator<Wait> Fade(Material material, bool fadeIn)
    {
        for (var time = 0f; time <= fadeSpeed; time += Time.Delta)
        {
            material.Color = material.Color.WithAlpha(fadeIn ? time / fadeSpeed : 1 - time / fadeSpeed);
            yield return Wait.NextFrame;
        }

        material.Color = material.Color.WithAlpha(fadeIn ? 1 : 0);
        CheckGoToZoomZoneHint();
        if (!fadeIn)
        {
            CheckNeedToCloseAgain();
        }
    }

    /// <summary>A hand that leads to a close-up takes its next step once the fade is over.</summary>
    private void CheckGoToZoomZoneHint()
    {
        if (goToZoomZoneHint)
        {
            Invoke(nameof(CheckCurrentZoomZone), StepPause);
        }
    }

    /// <summary>After a close-up has gone, the chain closes the next one, or opens the close-up that waited for it.</summary>
    private void CheckNeedToCloseAgain() => Invoke(closeAll ? nameof(NeedToCloseAgain) : nameof(OpenAfter), StepPause);

    // Whether the running chain stops short of the given close-up.
    private bool ClosesBefore(ZoomZoneClickObject root) =>
        closeDownTo is { } stop && (!isZoomZoneOpened(stop) || zoomZones.IndexOf(root) < zoomZones.IndexOf(stop));

    private void NeedToCloseAgain()
    {
        if (isSomethingOpened() && (closeDownTo is null || isZoomZoneOpened(closeDownTo)))
        {
            CloseLastZoomZone(true);
            return;
        }

        OpenAfter();
        closeAll = false;
        closeDownTo = null;
    }

    private void OpenAfter()
    {
        openAfter.IfExists()?.Open();
        openAfter = null;
    }
}
