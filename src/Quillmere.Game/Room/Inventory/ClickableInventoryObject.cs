namespace Interfaces.Inventory;

/// <summary>Lets a bar item take touches without answering them.</summary>
public sealed class ClickableInventoryObject : InventoryObject;
