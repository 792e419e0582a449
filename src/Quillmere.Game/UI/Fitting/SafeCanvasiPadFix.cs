namespace Quillmere.Game.UI.Fitting;

/// <summary>Shrinks its canvas while the window is tablet-shaped, so that wide dialogs still fit.</summary>
public sealed class SafeCanvasiPadFix : Component
{
    private int fittedWidth;

    protected override void Update()
    {
        if (fittedWidth != Screen.Width)
        {
            fittedWidth = Screen.Width;
            Owner.Get<CanvasScaler>()?.Match = ScreenShape.IsTablet ? 0.5f : 1;
        }
    }
}
