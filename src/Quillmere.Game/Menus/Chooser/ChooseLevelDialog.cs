/*
 * Builds a button for each entry of LevelOrder.finalLevels and keeps track of the picked one.
 * Start spawns the buttons, and each later OnEnable refreshes them, respawning if the counts
 * differ. A click comes back from ChooseLevelButton to LevelClicked, which moves the selection and
 * rewrites the label; PlayButtonClicked then spawns that room and leaves for the play menu. While
 * the dialog is enabled, the HandAllowed setting is 0.
 */
using Quillmere.Game.Progression.Downloads;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Dialogs;
using Quillmere.Game.UI.Localisation.Components;

namespace Quillmere.Game.Menus.Chooser;

/// <summary>The level chooser: one button a room, of which any that is unlocked can be picked and played.</summary>
public sealed class ChooseLevelDialog : BackKeyDialog
{
    public static ChooseLevelDialog instance = null!;

    public SceneObject buttonsHolder = null!;
    public Template levelButtonTamplate = null!;
    public Label selectedLevel = null!;
    public SceneObject gameplayHelpButton = null!;
    public SceneObject gameplaySettingsButton = null!;

    /// <summary>
    /// Button i stands for finalLevels[i]; clicks and refreshes rely on the two lists having the
    /// same order.
    /// </summary>
    private readonly List<ChooseLevelButton> levelButtons = [];
    /// <summary>
    /// Keeps OnEnable from refreshing before Start has made the buttons.
    /// </summary>
    private bool levelsGenerated;
    /// <summary>
    /// Counts from 0; a refresh resets it to the furthest room, dropping an earlier pick.
    /// </summary>
    private int currentlySelected;

    public MoxChoseLevelButtonsActions? Actions => Owner.Get<MoxChoseLevelButtonsActions>();

    private static LevelOrder Order => LevelOrder.instance;

    public void SpawnLevelButtons()
    {
        levelButtons.ForEach(button => button.Owner.DestroyNow());
        levelButtons.Clear();
        levelButtons.AddRange(Order.finalLevels.Select(_ => levelButtonTamplate.Instantiate(buttonsHolder).Require<ChooseLevelButton>()));
        levelsGenerated = true;
        // The counts now match, so this call fills in the buttons and doesn't spawn again.
        RefreshButtons();
    }

    public void RefreshButtons()
    {
        // A remote level order or a loaded save may have changed the list's length.
        if (levelButtons.Count != Order.finalLevels.Count)
        {
            // Spawning ends with its own refresh, so carrying on here would only repeat it.
            SpawnLevelButtons();
            return;
        }

        foreach (var (index, button) in levelButtons.Index())
        {
            button.SetupLevelButton(index, Order.finalLevels[index]);
            if (button.IsFurthest)
            {
                currentlySelected = index;
                Actions?.SetContentPosition(index);
            }
        }
    }

    public void LevelClicked(SingleLevel.LevelState state, int index)
    {
        if (state == SingleLevel.LevelState.Locked)
        {
            return;
        }

        levelButtons.ForEach(button => button.Deselect());
        currentlySelected = index;
        levelButtons[index].Select();
        // The label must show the active room's number again before the exchange, because an
        // earlier click has replaced it with another.
        selectedLevel.Owner.Require<LocalizeMe>().RefreshMe();
        // Drops an exchange still waiting from an earlier click, so that two don't work on the
        // same label.
        StopRoutine(nameof(UpdateLevelNumberTextCor));
        StartRoutine(UpdateLevelNumberTextCor());
    }

    /// <summary>A freshly localised label is given the active room's number, which a click then exchanges for the chosen one's.</summary>
    public void UpdateLevelNumberText(bool clicked)
    {
        if (clicked)
        {
            // With active index 11 and picked index 4, "12" in the text becomes "5". The text must
            // still hold the active number, or nothing is replaced.
            selectedLevel.Text = selectedLevel.Text.Replace($"{Order.activeLevelIndex + 1}", $"{currentlySelected + 1}");
        }
        else
        {
            PlayMenu.FillRoomNumber(selectedLevel);
        }
    }

    public void PlayButtonClicked()
    {
        var isActiveRoom = currentlySelected == Order.activeLevelIndex;
        // Only the active room is held back by the wall; an earlier room goes straight on to play.
        if (isActiveRoom && AssetManagementController.instance.DidHitTheWall())
        {
            AssetManagementController.instance.LevelsLoaded(onGameStarted: false);
            return;
        }

        PlayMenu.PrepareToPlay(gameplayHelpButton, gameplaySettingsButton);
        // A label that the level order already has is kept.
        Order.levelText ??= selectedLevel;
        if (!isActiveRoom)
        {
            BlurRenderer.instance.ShowBlurAndDisableNextHideBlur();
        }

        Order.SpawnLevelByIndex(currentlySelected, forceLoad: false);
        Leave(DialogIDs.GamePlayMenu);
    }

    public void BackButton() => Leave(DialogIDs.MainMenu);

    protected override void Awake() => instance = this;

    protected override void Start() => SpawnLevelButtons();

    protected override void OnBackKey() => BackButton();

    protected override void OnEnable()
    {
        base.OnEnable();
        Prefs.SetInt(MenuKeys.HandAllowed, 0);
        if (levelsGenerated)
        {
            RefreshButtons();
        }
    }

    protected override void OnDisable()
    {
        // Covers the dialog being disabled by a route other than Leave.
        base.OnDisable();
        Prefs.SetInt(MenuKeys.HandAllowed, 1);
    }

    // A tutorial room asks whether its hand may point as soon as it is uncovered, before this dialog has faded.
    private static void Leave(DialogIDs next)
    {
        // Must come before Close and Show, as OnDisable may restore the setting too late for the
        // room.
        Prefs.SetInt(MenuKeys.HandAllowed, 1);
        UIManager.Close(DialogIDs.ChooseLevel);
        UIManager.Show(next);
    }

    private IEnumerator<Wait> UpdateLevelNumberTextCor()
    {
        // Waits so that the refreshed label holds the active number when the exchange looks for
        // it.
        yield return Wait.EndOfFrame;
        UpdateLevelNumberText(clicked: true);
    }
}
