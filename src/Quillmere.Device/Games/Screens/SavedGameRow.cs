/*
 * Fills one row of the picker with a saved game and makes it visible.
 */
namespace Quillmere.Device.Games.Screens;

/// <summary>One saved game in the picker.</summary>
public sealed class SavedGameRow : Component
{
    public Image cover = null!;
    public Label description = null!;
    public Label playedTime = null!;
    public Button choose = null!;
    public Button delete = null!;

    public void Show(SavedGame game)
    {
        // Without a readable picture the row keeps the one it has.
        cover.Sprite = game.CoverPng is { } png ? Sprite.FromPng(png) ?? cover.Sprite : cover.Sprite;
        description.Text = game.Description;
        // Hours run past a day: 26 h 3 min 5 s reads 26:03:05.
        playedTime.Text = $"{(int)game.PlayedTime.TotalHours}:{game.PlayedTime:mm\\:ss}";
        Owner.SetActive(true);
    }
}
