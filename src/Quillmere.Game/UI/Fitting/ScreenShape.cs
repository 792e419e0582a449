namespace Quillmere.Game.UI.Fitting;

/// <summary>The one test by which layouts switch to their squarer form.</summary>
public static class ScreenShape
{
    public static bool IsTablet => Camera.Main.IfExists()?.Aspect <= 1.5f;
}
