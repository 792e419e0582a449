/*
 * Draws one room's button and reports clicks on it. ChooseLevelDialog calls SetupLevelButton with
 * the room's index at each refresh, and the state stored then decides the look and is handed back
 * on a click. Picking also goes through the dialog's MoxChoseLevelButtonsActions, which enlarges
 * this button and shrinks the others, so the dialog's instance must be set first.
 */
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Dialogs;
using static Quillmere.Game.Progression.Levels.SingleLevel;

namespace Quillmere.Game.Menus.Chooser;

/// <summary>One room in the chooser: its number, a look for its state, and a dot while it is picked.</summary>
public sealed class ChooseLevelButton : Component
{
    /// <summary>
    /// The looks are indexes into buttonStates.
    /// </summary>
    private const int LockedLook = 0;
    private const int ActiveLook = 1;

    /// <summary>Locked, active, skipped and completed.</summary>
    public SceneObject[] buttonStates = [];

    public SceneObject selectedState = null!;
    public Label number = null!;

    /// <summary>
    /// Counts from 1, as shown to the player; the dialog's indexes count from 0.
    /// </summary>
    private int level;
    private LevelState levelState;

    /// <summary>This is the furthest room that the player has reached.</summary>
    public bool IsFurthest => levelState is LevelState.Active or LevelState.FinalFinished or LevelState.FinalSkipped;

    private static MoxChoseLevelButtonsActions? Actions => ChooseLevelDialog.instance.Actions;

    public void SetupLevelButton(int index, SingleLevel room)
    {
        (level, levelState) = (index + 1, room.levelState);
        Owner.Name = $"Level {level} btn";
        number.Text = level.ToString();
        // The final states borrow the active look; any other state's numeric value is itself the
        // index, so the enum's order must match buttonStates.
        SetState(IsFurthest ? ActiveLook : (int)levelState);
        if (IsFurthest)
        {
            Select();
        }
        else
        {
            Deselect();
        }

        Owner.Get<ButtonAction>()?.buttonType =
            levelState == LevelState.Locked ? ButtonAction.ButtonType.Locked : ButtonAction.ButtonType.Regular;
        Owner.SetActive(true);
    }

    public void SetState(int look)
    {
        // Without this check a look past the end would switch every state off and leave a blank
        // button.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(look, buttonStates.Length);
        foreach (var (index, state) in buttonStates.Index())
        {
            state.SetActive(index == look);
        }

        number.Color = look == ActiveLook ? Color.Black : Color.White;
        number.Owner.SetActive(look != LockedLook);
        // With no grid component or no sprite assigned, the dot keeps the picture it has.
        if ((look == ActiveLook ? Actions?.blackDot : Actions?.whiteDot) is { } dot)
        {
            selectedState.Require<Image>().Sprite = dot;
        }
    }

    public void Select()
    {
        selectedState.SetActive(true);
        Actions?.ButtonClicked(Owner);
    }

    public void Deselect() => selectedState.SetActive(false);

    public void ClickedOnLevel() => ChooseLevelDialog.instance.LevelClicked(levelState, level - 1);

    /// <summary>
    /// The listener is added once here, since SetupLevelButton runs repeatedly and would stack up
    /// clicks.
    /// </summary>
    protected override void Awake() => Owner.Require<Button>().OnClick.AddListener(ClickedOnLevel);
}
