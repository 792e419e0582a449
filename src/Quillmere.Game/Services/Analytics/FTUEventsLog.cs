/*
 * Turns dialog closings and zoom zone openings and closings into numbered funnel steps, counted
 * separately for each room. The handlers look up the current room in a table, or test for it
 * directly, and call the entry point found there. Step is the gate before the analytics hub: it
 * compares the step's number with the last one sent for that room and drops it if it is out of
 * turn. The tables only choose a step, so a row that matches does not mean that a report goes out.
 */
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Services.Analytics;

/// <summary>Reports how far a player gets through the early rooms: each step once a run, and only after the step before it.</summary>
public sealed partial class FTUEventsLog : Component
{
    public static FTUEventsLog? instance;

    /// <summary>
    /// Number of the last step sent, by room. A room that is not in it counts as 0, so step 1 is
    /// the first that can pass.
    /// </summary>
    private readonly Dictionary<string, int> stepsSent = [];
    /// <summary>
    /// Shared by all callers of StepOnSecondCall, whatever room they pass.
    /// </summary>
    private int magnifier_counter;

    private (string Room, Action Step)[] LevelDoneSteps =>
    [
        ("Office_T2_01", LogT2_01_LevelDoneClick),
        ("Office_T3_01", LogT3_01_06_LevelDoneClick),
        ("Office_T04_01", LogT4_01_14_LevelDoneClick),
        ("Office_05_02", Log_05_07_LevelDoneClick),
        ("Office_T5_02", Log_06_07_LevelDoneClick),
        ("Office_03_02", Log_08_07_LevelDoneClicked),
        ("Office_T3_02", Log_09_08_LevelDoneClicked),
        ("Office_04_01", Log_10_04_LevelDoneClicked),
        ("Office_08_01", Log_Office_08_01_step_007_Win_dialog_cl),
        ("Office_07_02", Log_Office_07_02_step_005_win_dialog_cl),
        ("Office_17_01", Log_Office_17_01_step_007_win_dialog_cl),
        ("Office_02_02", Log_Office_02_02_step_012_win_dialog_cl),
        ("Office_20_05", Log_Office_20_05_step_007_win_dialog_cl),
        ("Office_06_02", Log_Office_06_02_step_011_win_dialog_cl),
        ("Office_12_01", Log_Office_12_01_step_008_win_dialog_cl),
        ("Office_09_03", Log_Office_09_03_step_005_win_dialog_cl),
        ("Office_13_01", Log_Office_13_01_step_008_win_dialog_cl),
        ("Office_22_01", Log_Office_22_01_step_005_win_dialog_cl),
        ("Office_10_04", Log_Office_10_04_step_006_win_dialog_cl),
    ];

    /// <summary>
    /// Both room and zone must match, because one room can own several rows, as Office_T04_01 does.
    /// </summary>
    private (string Room, string Zone, Action Step)[] ZoomZoneSteps =>
    [
        ("Office_T04_01", "crumbled_paper_item", LogT4_01_07_PaperAssetClick),
        ("Office_T04_01", "ZZ_Keypad", LogT4_01_11_DoorNumpadOpen),
        ("Office_05_02", "console_02_va", Log_05_04_OpenMinigame),
        ("Office_08_01", "Keyhole_Trigger", Log_Office_08_01_step_002_Zoom_zone_opened),
        ("Office_06_02", "EX_door_lock_base", Log_Office_06_02_step_008_keypad_open),
        ("Office_12_01", "door_lock_fruit_base", Log_Office_12_01_step_005_keypad_open),
        ("Office_09_03", "pop_up_door_va", Log_Office_09_03_step_002_keypad_open),
        ("Office_13_01", "door_code_ZZ", Log_Office_13_01_step_006_keypad_opened),
        ("Office_10_04", "door_closed_display_va", Log_Office_10_04_step_003_keypad_open),
    ];

    public void CloseDialog(DialogIDs id)
    {
        if (id == DialogIDs.TutorialCompleteDialog)
        {
            LogT4_01_15_TutorialCompleteClick();
        }
        else if (id == DialogIDs.LevelDone)
        {
            // With no matching row, Array.Find returns a default tuple whose Step is null, so
            // closing the dialog in an unlisted room does nothing.
            Array.Find(LevelDoneSteps, row => IsIn(row.Room)).Step?.Invoke();
        }
    }

    public void OpeningZoomZone(string zoomZoneId) =>
        Array.Find(ZoomZoneSteps, row => IsIn(row.Room) && IsZone(zoomZoneId, row.Zone)).Step?.Invoke();

    public void ClosingZoomZone(string zoomZoneId)
    {
        if (IsIn("Office_T04_01") && IsZone(zoomZoneId, "crumbled_paper_item"))
        {
            LogT4_01_10_PaperZoomZoneExit();
        }
    }

    protected override void Awake() => instance = this;

    /// <summary>
    /// UIManager has to exist by now, since the subscription is made only here; without it, closed
    /// dialogs go unheard until the next enabling.
    /// </summary>
    protected override void OnEnable() => UIManager.instance.IfExists()?.closeDialog.AddListener(CloseDialog);

    protected override void OnDisable() => UIManager.instance.IfExists()?.closeDialog.RemoveListener(CloseDialog);

    /// <summary>
    /// The room only has to occur somewhere within the level name, with the same case. While there
    /// is no level name the comparison gives null, which counts as no match.
    /// </summary>
    private static bool IsIn(string room) => EventLoggingController.LevelName?.Contains(room, StringComparison.Ordinal) == true;

    private static bool IsZone(string id, string zone) => id.Equals(zone, StringComparison.OrdinalIgnoreCase);

    private void Step(string room, int number, string name)
    {
        // With 3 as the last number sent, only 4 passes: a repeated 3 and an early 5 are both
        // dropped, not kept for later. The count stays put while the hub is missing, so that step
        // can still be sent afterwards.
        if (EventLoggingController.instance.Exists() && stepsSent.GetValueOrDefault(room) == number - 1)
        {
            stepsSent[room] = number;
            EventLoggingController.instance.LogFlurrySteps($"details_{room}", $"{number:000}_{name}");
        }
    }

    // A room's step by its number: the entry point of that room whose name carries the number, under the same rule. An unknown number reports nothing.
    private void Detail(string room, int number)
    {
        // Room Office_08_01 and number 2 give "Log_Office_08_01_step_002_". GetMethods returns
        // only public methods, so an entry point has to be public, take no parameters and keep
        // this name pattern; renaming one breaks the lookup without a compile error.
        var prefix = $"Log_{room}_step_{number:000}_";
        Array.Find(typeof(FTUEventsLog).GetMethods(), method => method.Name.StartsWith(prefix, StringComparison.Ordinal) && method.GetParameters() is [])
            ?.Invoke(this, null);
    }

    // Each of the magnifier's two parts reports itself.
    private void StepOnSecondCall(string room, int number, string name)
    {
        // Only the call that brings the counter to 2 goes on to Step; calls that make it 1 or 3 do
        // nothing.
        if (++magnifier_counter == 2)
        {
            Step(room, number, name);
        }
    }
}
