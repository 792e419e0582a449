namespace Quillmere.Game.UI.Fitting;

/// <summary>Gives the loading panel its tablet backdrop and logo position.</summary>
public sealed class LoadPaneliPadFix : Component
{
    public SceneObject iPadSplash = null!;
    public RectTransform iPadLogo = null!;

    protected override void OnEnable()
    {
        iPadSplash.SetActive(ScreenShape.IsTablet);
        iPadLogo.AnchoredPosition = new Vector2(0, ScreenShape.IsTablet ? 160 : 188.7f);
    }
}
