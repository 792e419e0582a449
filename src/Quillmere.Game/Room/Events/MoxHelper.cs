using Interfaces.Interactable;
using Quillmere.Game.Room.Inventory;

namespace Quillmere.Game.Room.Events;

/// <summary>Lets scene data write to the log and reach the inventory bar.</summary>
public sealed class MoxHelper : Component
{
    public void MoxLog(string msg) => Log.Info($"<color=fuchsia>MOX: {msg}</color>");

    public void MoxError(string msg) => Log.Error($"MOX: {msg}");

    public void MoxWarning(string msg) => Log.Warning($"MOX: {msg}");

    public void AddToAssetbar(InteractableObject item) => AssetBar.instance.MoveToAssetbar(item);

    /// <summary>Does nothing: a slot's picture follows its item. Scene data may still bind it.</summary>
    public void ChangeAssetbarImage(InteractableObject item)
    {
    }

    public void RemoveFromAssetbar(SceneObject item) => AssetBar.instance.RemoveAsset(item);
}
