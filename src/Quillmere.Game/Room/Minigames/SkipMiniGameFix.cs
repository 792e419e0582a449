using Economy;
using Economy.Items;

namespace Quillmere.Game.Room.Minigames;

/// <summary>Sits on a stand-in for the skip button, and gives way to the real one when the player holds a skip.</summary>
public sealed class SkipMiniGameFix : Component
{
    public SceneObject SkipMiniGameBtn = null!;

    protected override void OnEnable()
    {
        if (EconomyManager.instance.GetBalance(PurchasableItem.ItemType.Skips) > 0)
        {
            SkipMiniGameBtn.SetActive(true);
            Owner.SetActive(false);
        }
    }
}
