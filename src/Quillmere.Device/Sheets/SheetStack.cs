namespace Quillmere.Device.Sheets;

/// <summary>The sheets that cover the game, the latest on top. While there is one, the back key is its own.</summary>
public sealed class SheetStack : Subsystem
{
    private readonly List<Sheet> sheets = [];

    public Sheet? Top => sheets.Count > 0 ? sheets[^1] : null;

    protected override StepPhase Phase => StepPhase.Widgets;

    internal void Add(Sheet sheet)
    {
        if (sheet.modal)
        {
            sheets.Add(sheet);
            sheet.Closed += () => sheets.Remove(sheet);
        }
    }

    protected override void Step()
    {
        if (Top is { } top && Keyboard.Take(Key.Escape) && top.dismissible)
        {
            top.Dismiss();
        }
    }
}
