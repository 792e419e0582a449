namespace Quillmere.Device.Games.Screens;

/// <summary>
/// Lets the player choose a saved game, begin a new one or delete one. It answers with the name, "" for a new one, or null.
/// A picker to load from, which offers no new one, asks first: the game that is chosen replaces the progress on this computer.
/// </summary>
internal sealed class SavedGamePicker(
    List<StoredGame> games, int maxShown, bool allowCreate, Func<StoredGame, Operation<StoredGame>>? delete, Action<string?> answer)
{
    private const float RowHeight = 196;
    private const float FrameHeight = 236;

    private Sheet sheet = null!;
    private List<SavedGameRow> rows = [];

    public void Show(string title)
    {
        sheet = Sheet.Open("saved-games").SetText("heading", title).CloseOn("create", () => answer(""));
        sheet.Dismissed += () => answer(null);
        rows = [.. sheet.Find("rows").Children.Select(child => child.Get<SavedGameRow>()).OfType<SavedGameRow>().Take(maxShown)];
        foreach (var (index, row) in rows.Index())
        {
            row.choose.OnClick.AddListener(() => Choose(index));
            row.delete.OnClick.AddListener(() => AskToDelete(games[index]));
            row.delete.Owner.SetActive(delete is not null);
        }

        // Never lower than two rows, which the notice of an empty list needs.
        var panel = sheet.Find("panel").Require<RectTransform>();
        panel.Size = panel.Size with { Y = FrameHeight + RowHeight * Math.Max(2, rows.Count) };
        Refresh();
    }

    private void Refresh()
    {
        rows.ForEach(row => row.Owner.SetActive(false));
        foreach (var (row, stored) in rows.Zip(games))
        {
            row.Show(stored.Game);
        }

        sheet.Find("create").SetActive(allowCreate && games.Count < rows.Count);
        sheet.Find("empty").SetActive(games.Count == 0);
    }

    private void Choose(int index)
    {
        if (allowCreate)
        {
            Answer(games[index]);
            return;
        }

        Sheet.Open("load-saved-game")
            .SetText("description", games[index].Game.Description)
            .CloseOn("keep")
            .CloseOn("confirm", () => Answer(games[index]));
    }

    private void Answer(StoredGame chosen)
    {
        sheet.Close();
        answer(chosen.Game.FileName);
    }

    private void AskToDelete(StoredGame stored) => Sheet.Open("delete-saved-game")
        .SetText("description", stored.Game.Description)
        .CloseOn("keep")
        .CloseOn("confirm", () => delete?.Invoke(stored).Then(deletion =>
        {
            if (deletion.Succeeded && games.Remove(stored))
            {
                Refresh();
            }
        }));
}
