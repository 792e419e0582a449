/*
 * Passes pointer events on to Click, Press and Release, which do nothing unless a subclass
 * overrides them.
 */
namespace Interfaces.Inventory;

/// <summary>A way in which an item of the inventory bar answers touches.</summary>
public abstract class InventoryObject : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool isAcitve = true;

    protected InventoryObjectCollection Item => Owner.Require<InventoryObjectCollection>();

    public virtual void OnPointerClick(PointerEvent pointer) => WhileActive(Click);

    public virtual void OnPointerDown(PointerEvent pointer) => WhileActive(Press);

    public virtual void OnPointerUp(PointerEvent pointer) => WhileActive(Release);

    public virtual void Click() { }

    public virtual void Press() { }

    public virtual void Release() { }

    private void WhileActive(Action answer)
    {
        // The flag is read at each event, so an object switched off between press and release gets
        // no Release.
        if (isAcitve)
        {
            answer();
        }
    }
}
