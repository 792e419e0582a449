/*
 * Saves the game to the cloud and loads it back through a chain of callbacks. A request sets
 * mSaving and then opens either a named file or the one that the player picks; SavedGameOpened
 * commits or reads, depending on mSaving. The callbacks read that flag when they run, so it must
 * keep its value until the chain gets there. Loading ends in ProcessCloudData, which hands the
 * bytes to SaveLoadController.
 */
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Progression.Saves;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.Services.Games;

// Saved games: the picker, then open, then commit or read.
public sealed partial class CustomGoogleGameCenterController
{
    public ScriptableText savePickerTitle = null!;
    public ScriptableText loadPickerTitle = null!;

    /// <summary>Shown while a saved game is being loaded.</summary>
    public SceneObject loadingObj = null!;

    /// <summary>The cover of a saved game.</summary>
    public Sprite? imageForSaveProgres;

    private bool mSaving;
    /// <summary>
    /// Becomes the name of the last game opened for loading, so that later autosaves go on in that
    /// file.
    /// </summary>
    private string mAutoSaveName = "Autosave";

    public void AutoSave() => SaveToCloud(mAutoSaveName);

    public void _SaveToCloud() => SaveToCloud(null);

    /// <summary>Without a name, the player chooses where to save.</summary>
    public void SaveToCloud(string? fileName)
    {
        if (!isLoggedIn)
        {
            return;
        }

        mSaving = true;
        if (fileName is null)
        {
            Service.SavedGames.ShowPicker(savePickerTitle.textData, maxShown: 4, allowCreate: true, allowDelete: true).Then(SavedGameSelected);
        }
        else
        {
            Service.SavedGames.Open(fileName, ConflictResolution.MostRecentlySaved).Then(SavedGameOpened);
        }
    }

    public void LoadFromCloud()
    {
        mSaving = false;
        Service.SavedGames.ShowPicker(loadPickerTitle.textData, maxShown: 1, allowCreate: false, allowDelete: true).Then(SavedGameSelected);
    }

    /// <summary>
    /// No data leaves the current progress as it is, which covers a saved game that was created but
    /// not yet written.
    /// </summary>
    public void ProcessCloudData(byte[]? data)
    {
        if (data is null or [])
        {
            Log.Info("CloudSave, No data saved to the cloud yet...");
        }
        else
        {
            SaveLoadController.instance.SetCustomSaveFromBytes(data);
        }
    }

    public void DisableLoader() => loadingObj.SetActive(false);

    private static void SavedGameWritten(Operation<SavedGame> commit)
    {
        if (commit.Result is { } game)
        {
            Log.Info($"CloudSave, Game {game.Description} written");
        }
        else
        {
            Log.Warning($"CloudSave, Error saving game: {commit.Error?.Message}");
        }
    }

    private void SavedGameSelected(Operation<string?> picker)
    {
        // A null name means an error or a closed picker, and the chain ends before the loader is
        // shown.
        if (picker.Result is not { } fileName)
        {
            Log.Warning($"CloudSave, Error selecting save game: {picker.Error?.Message ?? "closed by the player"}");
            return;
        }

        // Loading shows the loader, whereas a save runs without it.
        loadingObj.SetActive(!mSaving);
        // An empty name while saving is replaced by a new one made from the clock; any other name
        // is used as picked.
        fileName = mSaving && fileName == "" ? $"save{Time.Now.ToBinary()}" : fileName;
        Service.SavedGames.Open(fileName, ConflictResolution.LongestPlaytime).Then(SavedGameOpened);
    }

    private void SavedGameOpened(Operation<SavedGame> opening)
    {
        if (opening.Result is not { } game)
        {
            Log.Warning($"CloudSave, Error opening game: {opening.Error?.Message}");
            // SavedGameSelected may already have shown the loader, so this path has to hide it
            // too.
            Invoke(nameof(DisableLoader), 1);
        }
        else if (mSaving)
        {
            // The data is gathered once the file is open, so progress made while the player was
            // choosing is included.
            Service.SavedGames.Commit(Updated(game), SaveLoadController.instance.GetCustomSaveData()).Then(SavedGameWritten);
        }
        else
        {
            mAutoSaveName = game.FileName;
            Service.SavedGames.Read(game).Then(SavedGameLoaded);
        }
    }

    private void SavedGameLoaded(Operation<byte[]> reading)
    {
        // Scheduled before the result is looked at, so the loader also goes after a failed read.
        Invoke(nameof(DisableLoader), 1);
        if (reading.Succeeded)
        {
            ProcessCloudData(reading.Result);
        }
        else
        {
            Log.Warning($"CloudSave, Error reading game: {reading.Error?.Message}");
        }
    }

    private SavedGame Updated(SavedGame game)
    {
        // Goes by the file's name, not by how the save began: a manual save into the autosave file
        // is labelled AutoSave_Device too.
        var device = (game.FileName == mAutoSaveName ? "AutoSave_Device " : "Device: ") + Host.Get<INativeActivity>().DeviceName;
        // Makes a changed copy with a new description and played time; without a sprite, the cover
        // already stored is kept.
        return game with
        {
            Description = $"{device} at {Time.Now:d} levels completed {LevelOrder.instance.activeLevelIndex}",
            PlayedTime = TimeSpan.FromSeconds(Time.RealSeconds),
            CoverPng = imageForSaveProgres?.ToPng() ?? game.CoverPng,
        };
    }
}
