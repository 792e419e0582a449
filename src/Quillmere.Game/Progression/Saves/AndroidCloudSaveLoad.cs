using System.Globalization;
using Economy;
using Economy.Inventory;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.Progression.Saves;

/// <summary>Takes a snapshot of the player's progress, and puts one in its place.</summary>
public sealed class AndroidCloudSaveLoad : Component
{
    private const string TutorialKey = "TutorialCompleted";

    public static AndroidCloudSaveLoad instance = null!;

    /// <summary>Raised after a snapshot has been applied.</summary>
    public Signal androidCloudLoaded = new();

    public static string GetFormatedTime2() => $"{Time.Now.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture)} - {Time.Now:T}";

    public GoogleCloudPrefs PrepareToSave()
    {
        var (levels, wallet) = (LevelOrder.instance.finalLevels, EconomyManager.instance.inventory);
        wallet.SaveInventory();
        return new GoogleCloudPrefs
        {
            deviceId = Host.Get<INativeActivity>().DeviceName,
            timeOfSave = GetFormatedTime2(),
            currentLevel = (LevelOrder.instance.activeLevelIndex + 1).ToString(CultureInfo.InvariantCulture),
            tutorialCompleted = Prefs.HasKey(TutorialKey),
            levelsName = levels.ConvertAll(level => level.levelName),
            levelsState = levels.ConvertAll(level => level.levelState.ToString()),
            levelNumber = levels.Count,
            soundOn = Prefs.HasKey(SoundManager.SoundKey),
            musicOn = Prefs.HasKey(SoundManager.MusicKey),
            currentLanguage = Languages.Chosen,
            inventoryJson = wallet.GetJson(),
        };
    }

    /// <summary>Applies all of a snapshot, or none of it.</summary>
    /// <exception cref="InvalidDataException">The snapshot makes no sense.</exception>
    public void LoadFromSave(GoogleCloudPrefs snapshot)
    {
        snapshot.Validate();
        if (snapshot.tutorialCompleted)
        {
            Prefs.SetString(TutorialKey, "aaa");
        }

        for (var i = 0; i < snapshot.levelNumber; i++)
        {
            SetLevelState(snapshot.levelsName[i], snapshot.levelsState[i]);
        }

        LanguageManager.instance.IfExists()?.SwitchToLanguage(snapshot.currentLanguage);
        SoundManager.instance.SetMusic(snapshot.musicOn);
        SoundManager.instance.SetSound(snapshot.soundOn);
        EconomyManager.instance.inventory.LoadFromJson(snapshot.inventoryJson);
        EconomyManager.instance.RefreshInventoryAfterSave();
        LevelOrder.instance.LoadLevelAfterLoadProgress();
        androidCloudLoaded.Invoke();
    }

    protected override void Awake() => instance = this;

    private static void SetLevelState(string levelName, string stateName)
    {
        if (Enum.GetNames<SingleLevel.LevelState>().Contains(stateName))
        {
            var state = Enum.Parse<SingleLevel.LevelState>(stateName);
            LevelOrder.instance.finalLevels.FindAll(level => level.levelName == levelName).ForEach(level => level.SetLevelState(state));
        }
    }

    /// <summary>The snapshot: what a slot file and a saved game in the cloud hold.</summary>
    public sealed class GoogleCloudPrefs
    {
        public string deviceId = "";
        public string timeOfSave = "";
        public string currentLevel = "";
        public bool tutorialCompleted;
        public List<string> levelsName = [];
        public List<string> levelsState = [];
        public int levelNumber;
        public bool soundOn;
        public bool musicOn;
        public string currentLanguage = "";
        public string inventoryJson = "";

        // A wallet that was edited by hand may hold any number, and a negative balance or one past the ceiling would play as it stands.
        private string? WalletFault()
        {
            var wallet = new UserInventory();
            return !PlainJson.TryOverwrite(inventoryJson, wallet) ? "holds no wallet" : wallet.Flaw() is { } flaw ? $"holds a wallet in which {flaw}" : null;
        }

        /// <exception cref="InvalidDataException">The snapshot could not be applied as a whole.</exception>
        public void Validate()
        {
            var fault = levelNumber < 0 || levelNumber > Math.Min(levelsName.Count, levelsState.Count) ? "lists fewer rooms than it counts"
                : !Languages.Ids.Contains(currentLanguage) ? "names an unknown language"
                : WalletFault() is { } wallet ? wallet
                : null;
            if (fault is not null)
            {
                throw new InvalidDataException($"The snapshot {fault}.");
            }
        }
    }
}
