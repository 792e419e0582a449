namespace Quillmere.Game.LiveOps.Settings;

/// <summary>One part of the prize for a place.</summary>
public sealed class LiveOpsReward
{
    public ItemType itemType;
    public int amount;

    public enum ItemType
    {
        Coins,
        Hints,
        Skips,
    }
}
