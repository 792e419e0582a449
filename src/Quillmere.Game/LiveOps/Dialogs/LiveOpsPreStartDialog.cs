using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.UI.Dialogs;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.LiveOps.Dialogs;

/// <summary>Tells a player who may not join yet which room opens the event.</summary>
public sealed class LiveOpsPreStartDialog : LiveOpsDialog
{
    private const string Placeholder = "20";

    public Label contentText = null!;

    public override void CloseButton() => Close(DialogIDs.LiveOpsPreStartDialog);

    public void LiveOpsFinishedEvent() => CloseButton();

    /// <summary>To be bound to each localisation of the text.</summary>
    public void TextLocalized() => SetupDialogTextUnderRewardPanel();

    /// <summary>Names the room that opens the event in place of the text's placeholder.</summary>
    public void SetupDialogTextUnderRewardPanel()
    {
        var room = (LiveOpsController.instance!.Threshold + 1).ToString();
        contentText.Text = contentText.Text.Replace(Placeholder, room).Replace(ArabicText.Shape(Placeholder), ArabicText.Shape(room));
    }
}
