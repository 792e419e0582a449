namespace Quillmere.Game.Progression.Saves;

/// <summary>Asks before a used slot is overwritten.</summary>
public sealed class ReplaceProgressDialog : Component
{
    public void YesButtonClick()
    {
        if (Constants.tempActiveSlot != -1)
        {
            SaveLoadController.instance.SaveGameToFileSlot(Constants.tempActiveSlot, autoSave: false);
        }
    }
}
