/*
 * Moves snapshots between AndroidCloudSaveLoad and storage or raw bytes. Saving takes a snapshot
 * from PrepareToSave, encodes it and writes it to a slot file, after a damaged file of that name
 * has been set aside. Loading from either source goes through Decode, which reads and validates,
 * and then TryApply, which applies the snapshot or tells the player that it failed. DisableLoader
 * ends the visible part of a manual save or a successful load.
 */
using Quillmere.Game.UI.Dialogs;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.Progression.Saves;

/// <summary>Writes and reads snapshots: in slot files, and as bytes for the cloud. One that cannot be read changes nothing.</summary>
public sealed class SaveLoadController : Component
{
    public static SaveLoadController instance = null!;

    /// <summary>Covers the game while a slot is written or read.</summary>
    public SceneObject saveLoader = null!;

    public ScriptableText saveFailed = null!;
    public ScriptableText loadFailed = null!;

    private static IDeviceStorage Storage => Host.Get<IDeviceStorage>();

    /// <summary>
    /// An automatic save has one file of its own and ignores fileIndex.
    /// </summary>
    public static string SlotFile(int fileIndex, bool autoSave = false) => autoSave ? "playerInfoAutoSave.dat" : $"playerInfo{fileIndex}.dat";

    public byte[] GetCustomSaveData() => SnapshotWriter.Write(AndroidCloudSaveLoad.instance.PrepareToSave());

    public void SetCustomSaveFromBytes(byte[] bytes) => TryApply(Decode(() => bytes));

    public void SaveGameToFileSlot(int fileIndex, bool autoSave)
    {
        if (!autoSave)
        {
            saveLoader.SetActive(true);
            // The loader is timed and not tied to the write, so it shows and closes even if the
            // write fails. Automatic saves skip it and so leave the open dialogs to the Close call
            // below.
            Invoke(nameof(DisableLoader), 1);
        }

        UIManager.Close(DialogIDs.ReplaceProgressDialog);
        var file = SlotFile(fileIndex, autoSave);
        // Must come before the write, which would otherwise replace the damaged file.
        SetAsideIfDamaged(file);
        try
        {
            // The snapshot is built and encoded in full before Write is called, so a failure while
            // preparing it leaves the slot file alone.
            Storage.Write(file, GetCustomSaveData());
        }
        catch (IOException error)
        {
            Log.Error($"CloudSave, {error.Message}");
            Host.Get<INativeActivity>().ToastMessage(saveFailed.textData);
        }
    }

    public void SetCustomSaveFromFile(int fileIndex, bool autoSave)
    {
        // The loader appears after the snapshot has been applied; a failed load leaves the dialogs
        // as they are.
        if (TryApply(ReturnDataForSlot(SlotFile(fileIndex, autoSave))))
        {
            saveLoader.SetActive(true);
            Invoke(nameof(DisableLoader), 1);
        }
    }

    /// <summary>The snapshot in a file of the data folder; null if there is none that could be loaded.</summary>
    public AndroidCloudSaveLoad.GoogleCloudPrefs? ReturnDataForSlot(string filePath) => Decode(() => Storage.Read(filePath));

    public void DisableLoader()
    {
        UIManager.Close(DialogIDs.SaveLoadDialog);
        UIManager.Show(Constants.saveDialogActive ? DialogIDs.MainSettings : DialogIDs.MainMenu);
        saveLoader.SetActive(false);
    }

    public void CloudActivated(string arg) => Log.Info($"CloudSave, CloudActivated SaveFiles from Cloud : {arg}");

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    // A damaged save may still be mended by hand, so it is never written over.
    private void SetAsideIfDamaged(string file)
    {
        // Existence is tested first because a null result alone does not tell an empty slot from a
        // bad file. A file that decodes but fails Validate, for example by naming an unknown
        // language, counts as damaged too.
        if (Storage.Exists(file) && ReturnDataForSlot(file) is null)
        {
            Storage.SetAside(file);
        }
    }

    /// <summary>
    /// Takes a function, not bytes, so that a failing read happens inside the try and becomes null
    /// like a bad snapshot. Exceptions of other kinds pass through to the caller.
    /// </summary>
    private static AndroidCloudSaveLoad.GoogleCloudPrefs? Decode(Func<byte[]> read)
    {
        try
        {
            var snapshot = SnapshotReader.Read(read());
            snapshot.Validate();
            return snapshot;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Warning($"CloudSave, {error.Message}");
            return null;
        }
    }

    private bool TryApply(AndroidCloudSaveLoad.GoogleCloudPrefs? snapshot)
    {
        if (snapshot is null)
        {
            Host.Get<INativeActivity>().ToastMessage(loadFailed.textData);
            return false;
        }

        AndroidCloudSaveLoad.instance.LoadFromSave(snapshot);
        return true;
    }
}
