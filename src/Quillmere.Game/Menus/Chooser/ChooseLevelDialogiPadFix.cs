using Quillmere.Game.UI.Fitting;

namespace Quillmere.Game.Menus.Chooser;

/// <summary>Gives the chooser's grid and arrows their squarer layout while the window is tablet-shaped.</summary>
public sealed class ChooseLevelDialogiPadFix : Component
{
    // The screens that the scroll view's margins are measured from. The squarish one leaves a view of 1590, which ends between two of the grid's columns.
    private static readonly Vector2 WideFrame = new(2688, 1242);
    private static readonly Vector2 TabletFrame = new(2100, 1602);

    public SceneObject RightArrowDefault = null!;
    public SceneObject LeftArrowDefault = null!;
    public SceneObject RightArrowiPad = null!;
    public SceneObject LeftArrowiPad = null!;
    public RectTransform ScrollView = null!;

    private bool? fittedTablet;

    protected override void Start() => Fit(ScreenShape.IsTablet);

    protected override void Update()
    {
        if (fittedTablet != ScreenShape.IsTablet)
        {
            Fit(ScreenShape.IsTablet);
        }
    }

    private void Fit(bool tablet)
    {
        fittedTablet = tablet;
        RightArrowDefault.SetActive(!tablet);
        LeftArrowDefault.SetActive(!tablet);
        RightArrowiPad.SetActive(tablet);
        LeftArrowiPad.SetActive(tablet);
        ScrollView.Owner.Parent!.Require<RectTransform>().Resize(tablet ? TabletFrame : WideFrame);
        ScrollView.OffsetMin = tablet ? new Vector2(230, 570) : new Vector2(670, 450);
        ScrollView.OffsetMax = tablet ? new Vector2(-280, -375) : new Vector2(-670, -175);
    }
}
