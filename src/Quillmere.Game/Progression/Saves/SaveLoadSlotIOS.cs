/*
 * A row keeps the file number and state that the dialog gives it, and turns a click into a load, a
 * save under a free number, or a question before replacing. The dialog calls ResetSlot, sets
 * slotID and autoSave, then calls SetSlotData and SetUpSlotState, in that order.
 */
using Economy.Inventory;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Progression.Saves;

/// <summary>One row of the slot dialog.</summary>
public sealed class SaveLoadSlotIOS : Component
{
    /// <summary>The number of the file that the row shows, or -1.</summary>
    [NotAuthored] public int slotID = -1;

    [NotAuthored] public bool emptySlot = true;
    [NotAuthored] public bool autoSave;

    public SceneObject fullSlotObj = null!;
    public SceneObject emptySlotObj = null!;
    public Label deviceName = null!;
    public Label dateSaved = null!;
    public Label levelTxt = null!;
    public Label coinsTxt = null!;
    public Label hintsTxt = null!;
    public Label skipsTxt = null!;
    public SceneObject divider = null!;

    /// <summary>The first number under which there is no readable save: a damaged file is listed as empty, so its place is free.</summary>
    public static int ReturnId()
    {
        var id = 0;
        // With readable saves under 0, 1 and 3 and a damaged file under 2, the loop stops at 2.
        while (SaveLoadController.instance.ReturnDataForSlot(SaveLoadController.SlotFile(id)) is not null)
        {
            id++;
        }

        Log.Info($"CloudSave, first available slot id: {id}");
        return id;
    }

    public void ResetSlot()
    {
        (slotID, emptySlot, autoSave) = (-1, true, false);
        fullSlotObj.SetActive(false);
        emptySlotObj.SetActive(false);
        // The row stays invisible until SetUpSlotState switches its owner back on.
        DisableSlot();
    }

    public void SetSlotData(AndroidCloudSaveLoad.GoogleCloudPrefs snapshot, UserInventory wallet)
    {
        deviceName.Text = snapshot.deviceId + (autoSave ? "_AutoSave" : "");
        dateSaved.Text = snapshot.timeOfSave;
        levelTxt.Text = snapshot.currentLevel;
        coinsTxt.Text = wallet.coinsBalance.ToString();
        hintsTxt.Text = wallet.hintsBalance.ToString();
        skipsTxt.Text = wallet.skipsBalance.ToString();
    }

    /// <summary>Shows the row as used, or as empty.</summary>
    public void SetUpSlotState(bool state)
    {
        emptySlot = !state;
        fullSlotObj.SetActive(state);
        emptySlotObj.SetActive(!state);
        divider.SetActive(true);
        Owner.SetActive(true);
    }

    public void DisableSlot() => Owner.SetActive(false);

    public void ButtonClick()
    {
        if (!Constants.saveDialogActive)
        {
            // The number alone is ambiguous: the autosave and the first ordinary row both use 0,
            // so the flag goes with it.
            SaveLoadController.instance.SetCustomSaveFromFile(slotID, autoSave);
        }
        else if (emptySlot)
        {
            // The save goes to the first free number, not to the row's position: a click on an
            // empty fifth row still fills file 2 if that is free.
            SaveLoadController.instance.SaveGameToFileSlot(slotID = ReturnId(), autoSave: false);
        }
        else
        {
            // The replace dialog is opened by its id alone, so the chosen number is left in this
            // static before it is shown. Nothing is written to the file here.
            Constants.tempActiveSlot = slotID;
            UIManager.Show(DialogIDs.ReplaceProgressDialog);
        }
    }

    protected override void Start() => Owner.Get<Button>()?.OnClick.AddListener(ButtonClick);
}
