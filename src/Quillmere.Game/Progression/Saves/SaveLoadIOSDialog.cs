/*
 * Enabling the dialog rebuilds the rows from storage. SetUpSavedSlots first resets a row to
 * hidden, then Fill shows it as used if its file exists and decodes. While saving, rows that
 * stayed empty are shown too, as places to save into. The number and state left in each row are
 * what its click handler later acts on.
 */
using Economy.Inventory;

namespace Quillmere.Game.Progression.Saves;

/// <summary>Lists the slot files: to load one, or, while <see cref="Constants.saveDialogActive"/> is set, to save into one.</summary>
public sealed class SaveLoadIOSDialog : Component
{
    public SaveLoadSlotIOS autoSaveSlot = null!;

    /// <summary>Row N shows file N.</summary>
    public List<SaveLoadSlotIOS> slots = [];

    public SceneObject saveTitle = null!;
    public SceneObject loadTitle = null!;

    /// <summary>Stands in for a list without rows.</summary>
    public SceneObject nothingSaved = null!;

    public void SetUpSavedSlots()
    {
        var isSaving = Constants.saveDialogActive;
        saveTitle.SetActive(isSaving);
        loadTitle.SetActive(!isSaving);
        autoSaveSlot.ResetSlot();
        if (!isSaving)
        {
            // While saving, the autosave row stays reset and hidden, so it can't be picked as a
            // target.
            Fill(autoSaveSlot, 0, autoSave: true);
        }

        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].ResetSlot();
            Fill(slots[i], i, autoSave: false);
            if (isSaving && slots[i].emptySlot)
            {
                slots[i].SetUpSlotState(false);
            }
        }

        // SetUpSlotState turns the divider on, so the lowest visible row has to lose it again, and
        // this must come after the filling.
        var last = slots.Prepend(autoSaveSlot).LastOrDefault(row => row.Owner.ActiveSelf);
        last?.divider.SetActive(false);
        nothingSaved.SetActive(last is null);
    }

    protected override void OnEnable() => SetUpSavedSlots();

    private static void Fill(SaveLoadSlotIOS row, int fileIndex, bool autoSave)
    {
        var file = SaveLoadController.SlotFile(fileIndex, autoSave);
        if (Host.Get<IDeviceStorage>().Exists(file) && SaveLoadController.instance.ReturnDataForSlot(file) is { } snapshot)
        {
            (row.slotID, row.autoSave) = (fileIndex, autoSave);
            // The row's autoSave must be set by now, because SetSlotData reads it for the device
            // name.
            row.SetSlotData(snapshot, PlainJson.Read<UserInventory>(snapshot.inventoryJson));
            row.SetUpSlotState(true);
        }
    }
}
