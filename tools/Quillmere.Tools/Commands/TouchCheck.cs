namespace Quillmere.Tools.Commands;

/// <summary>Finds a button or a slider that is too small for a fingertip on the narrowest screen that the game is made for.</summary>
internal static class TouchCheck
{
    /// <summary>Screen units, of the 1242 of the screen's height.</summary>
    private const float Fingertip = 100;

    public static List<string> Measure()
    {
        using var run = TextCheck.ShowingEverything(Languages.English);
        return [.. run.Stage.FindAll<Widget>(includeInactive: true).Where(widget => widget is Button or Slider).Select(Fault).OfType<string>().Distinct()];
    }

    private static string? Fault(Widget control)
    {
        TextCheck.LayOutAround(control.Owner);
        if (control.Owner.GetInParent<Canvas>() is not { } canvas || control.Owner.Get<RectTransform>() is not { } rectangle)
        {
            return null;
        }

        var world = rectangle.Rect.Transformed(control.Owner.LocalToWorld);
        var size = canvas.WorldToScreen(world.Max.WithZ(0)) - canvas.WorldToScreen(world.Min.WithZ(0));
        // What has never been laid out is never shown.
        return size == Vector2.Zero || MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) >= Fingertip - 0.5f ? null
            : $"{control.Owner.Path}: a thing to touch is {MathF.Abs(size.X):0} x {MathF.Abs(size.Y):0} units on a 4:3 screen, less than {Fingertip} across";
    }
}
