/*
 * Adds its offsets to the authored position once, in Start, so a later change of screen shape
 * neither applies nor undoes the shift.
 */
namespace Quillmere.Game.UI.Fitting;

/// <summary>Shifts its rectangle on a tablet-shaped screen.</summary>
public sealed class RectTransformPositioniPadFix : Component
{
    public float positionY_iPad_offset = -180;
    public float positionX_iPad_offset;

    protected override void Start()
    {
        if (ScreenShape.IsTablet)
        {
            Owner.Get<RectTransform>()?.AnchoredPosition += new Vector2(positionX_iPad_offset, positionY_iPad_offset);
        }
    }
}
