/*
 * Insets the panels from the left and right edges of the screen. Update compares the screen's size
 * and safe area with those last fitted and calls FixNotches only when either has changed, so a
 * rotation or resize is picked up on the next frame. Margins chooses one of three ways to work out
 * the insets, and FixNotches gives them to every panel that exists.
 */
namespace Quillmere.Game.UI.Dialogs;

// Keeps the panels clear of a notch, and over the room on a screen that is wider than the room.
public sealed partial class UIManager
{
    private const float ReferenceWidth = 2688;
    private const float UnreportedNotch = 112;

    public RectTransform middlePanel = null!;
    public RectTransform? introPanel;
    public RectTransform mainPanelAssetBar = null!;
    public RectTransform blockerPanel = null!;

    private (Vector2 Resolution, Rect SafeArea) lastFitted;

    private static float Ratio => (float)Screen.Width / Screen.Height;

    public static int getSDKInt()
    {
        var level = Host.Get<INativeActivity>().SdkLevel;
        Log.Info($"getSDKInt: {level}");
        return level;
    }

    public bool IsOldAndBig() => getSDKInt() <= 27 && Ratio > 2;

    public bool IsNewAndWide() => Ratio > 2.1f;

    public void FixNotches()
    {
        Log.Info($"UIMANAGER screen: {Screen.Width} x {Screen.Height}");
        Log.Info($"UIMANAGER safe area: {Screen.SafeArea}");
        var (left, right) = Margins();
        foreach (var panel in (ReadOnlySpan<RectTransform?>)[middlePanel, introPanel, mainPanelAssetBar, blockerPanel])
        {
            if (panel.Exists())
            {
                panel.OffsetMin = new Vector2(left, 0);
                panel.OffsetMax = new Vector2(-right, 0);
            }
        }
    }

    protected override void Update()
    {
        if (lastFitted != (Screen.Size, Screen.SafeArea))
        {
            lastFitted = (Screen.Size, Screen.SafeArea);
            FixNotches();
        }
    }

    private (float Left, float Right) Margins()
    {
        // Tested first because the cases overlap: at SDK level 27 and a ratio of 2.2 both tests
        // hold, and the fixed margin wins.
        if (IsOldAndBig())
        {
            return (UnreportedNotch, UnreportedNotch);
        }

        if (IsNewAndWide())
        {
            // Ratio times height is the width again, so 3200 x 1440 gives (3200 - 2688) / 2 - 1 =
            // 255 on each side.
            var margin = (Ratio * Screen.Height - ReferenceWidth) * 0.5f - 1;
            Log.Info($"UIMANAGER IsNewAndWide: {margin}");
            return (margin, margin);
        }

        // Converts pixels to units of the reference width. On a screen 1344 wide the scale is 0.5,
        // so a safe area starting at 50 and 1274 wide gives margins of 100 and 40.
        var (safe, scale) = (Screen.SafeArea, Screen.Width / ReferenceWidth);
        var (left, right) = (safe.X / scale, (Screen.Width - safe.X - safe.Width) / scale);
        Log.Info($"UIMANAGER margins: {left} {right}");
        return (left, right);
    }
}
