/*
 * Turns moments in a room into funnel steps: each method fixes a room code, a number and a step
 * name, so its caller has nothing to pass. The methods keep no state and check no order, so steps
 * are passed on in whatever order the calls come. All go to Step except the second step of
 * Office_10_04, which goes to StepOnSecondCall. Within a room the numbers run from 1 without gaps.
 * The arguments, not the method name, decide what is reported, and in several rooms the two
 * differ.
 */
namespace Quillmere.Game.Services.Analytics;

// The table of steps: each line is the entry point that a room binds, with the step's room, number and name.
public sealed partial class FTUEventsLog
{
    /// <summary>
    /// Nothing derives the arguments from the method name. Renaming a method leaves its report
    /// unchanged, while changing an argument reports something else under the old name.
    /// </summary>
    public void Log_Office_02_02_step_001_LevelStarted() => Step("Office_02_02", 1, "level_started");
    public void Log_Office_02_02_step_002_circle_collected() => Step("Office_02_02", 2, "circle_collected");
    /// <summary>
    /// Solving the circle and using it are steps 3 and 4, so a player who stops between them can be
    /// told apart.
    /// </summary>
    public void Log_Office_02_02_step_003_circle_minigame_solved() => Step("Office_02_02", 3, "circle_minigame_solved");
    public void Log_Office_02_02_step_004_solved_circle_used() => Step("Office_02_02", 4, "solved_circle_used");
    public void Log_Office_02_02_step_005_switch_collected() => Step("Office_02_02", 5, "switch_collected");
    public void Log_Office_02_02_step_006_switch_activated() => Step("Office_02_02", 6, "switch_activated");
    public void Log_Office_02_02_step_007_pot_moved() => Step("Office_02_02", 7, "pot_moved");
    public void Log_Office_02_02_step_008_keypad_solved() => Step("Office_02_02", 8, "keypad_solved");
    public void Log_Office_02_02_step_009_key_collected() => Step("Office_02_02", 9, "key_collected");
    public void Log_Office_02_02_step_010_key_used() => Step("Office_02_02", 10, "key_used");
    /// <summary>
    /// A step added before this one shifts the numbers after it: one placed after key_used would
    /// make door_exit_cl 12 and win_dialog_cl 13. The method names carry the numbers too and would
    /// have to follow.
    /// </summary>
    public void Log_Office_02_02_step_011_door_exit_cl() => Step("Office_02_02", 11, "door_exit_cl");
    public void Log_Office_02_02_step_012_win_dialog_cl() => Step("Office_02_02", 12, "win_dialog_cl");

    /// <summary>
    /// The 08 is not the room's number: these methods report for Office_03_02, and Office_08_01 has
    /// its own. Log_08_04_KeyPadSolved, for one, is step 4 of Office_03_02.
    /// </summary>
    public void Log_08_01_LevelStarted() => Step("Office_03_02", 1, "level_started");
    public void Log_08_02_RemoteAssembled() => Step("Office_03_02", 2, "remote_assembled");
    public void Log_08_03_RemoteUsed() => Step("Office_03_02", 3, "remote_used");
    public void Log_08_04_KeyPadSolved() => Step("Office_03_02", 4, "keypad_solved");
    public void Log_08_05_KeyUsed() => Step("Office_03_02", 5, "key_used");
    /// <summary>
    /// The step names door_exit_cl and win_dialog_cl are shared by every room in the table, but
    /// their numbers are not: 6 and 7 here, 11 and 12 in Office_02_02. Compare the ends of rooms by
    /// name.
    /// </summary>
    public void Log_08_06_DoorClick() => Step("Office_03_02", 6, "door_exit_cl");
    public void Log_08_07_LevelDoneClicked() => Step("Office_03_02", 7, "win_dialog_cl");

    /// <summary>
    /// Prefix 10 reports for Office_04_01, while Office_10_04 has methods that begin with
    /// Log_Office_10_04. Both rooms have a step for most of these numbers, so a mixed-up binding
    /// would still report a plausible step, but for the wrong room.
    /// </summary>
    public void Log_10_01_LevelStarted() => Step("Office_04_01", 1, "level_started");
    public void Log_10_02_MinigameSolved() => Step("Office_04_01", 2, "minigame_solved");
    public void Log_10_03_DoorClick() => Step("Office_04_01", 3, "door_exit_cl");
    public void Log_10_04_LevelDoneClicked() => Step("Office_04_01", 4, "win_dialog_cl");

    /// <summary>
    /// This room has no level_started step. Its funnel begins with the books, so it can't tell how
    /// many players entered without touching them.
    /// </summary>
    public void Log_05_01_BooksClick() => Step("Office_05_02", 1, "books_cl");
    /// <summary>
    /// The spatula is sent as tool, here and in step 3, so look for tool_collected_cl and
    /// tool_used_cl in reports.
    /// </summary>
    public void Log_05_02_SpatulaCollected() => Step("Office_05_02", 2, "tool_collected_cl");
    public void Log_05_03_SpatulaUsed() => Step("Office_05_02", 3, "tool_used_cl");
    public void Log_05_04_OpenMinigame() => Step("Office_05_02", 4, "open_minigame");
    public void Log_05_05_SolvedMinigame() => Step("Office_05_02", 5, "minigame_solved");
    public void Log_05_06_DoorClicked() => Step("Office_05_02", 6, "door_exit_cl");
    public void Log_05_07_LevelDoneClick() => Step("Office_05_02", 7, "win_dialog_cl");

    /// <summary>
    /// Not to be confused with Log_06_01 to Log_06_07, which report for Office_T5_02.
    /// </summary>
    public void Log_Office_06_02_step_001_LevelStarted() => Step("Office_06_02", 1, "level_started");
    public void Log_Office_06_02_step_002_tape_collected() => Step("Office_06_02", 2, "tape_collected");
    public void Log_Office_06_02_step_003_tape_used() => Step("Office_06_02", 3, "tape_used");
    /// <summary>
    /// Tape, metal circle and disc each have a collected step followed by a used step: 2 and 3, 4
    /// and 5, 6 and 7. The order is only in the numbers. If the disc is collected before the tape
    /// is used, step 6 is simply passed on before step 3.
    /// </summary>
    public void Log_Office_06_02_step_004_metal_circle_collected() => Step("Office_06_02", 4, "metal_circle_collected");
    public void Log_Office_06_02_step_005_metal_circle_used() => Step("Office_06_02", 5, "metal_circle_used");
    public void Log_Office_06_02_step_006_disc_collected() => Step("Office_06_02", 6, "disc_collected");
    public void Log_Office_06_02_step_007_disc_used() => Step("Office_06_02", 7, "disc_used");
    /// <summary>
    /// Opening and solving the keypad are separate steps, so players who saw it but did not solve
    /// it show up as the difference between 8 and 9.
    /// </summary>
    public void Log_Office_06_02_step_008_keypad_open() => Step("Office_06_02", 8, "keypad_open");
    public void Log_Office_06_02_step_009_keypad_solved() => Step("Office_06_02", 9, "keypad_solved");
    public void Log_Office_06_02_step_010_door_exit_cl() => Step("Office_06_02", 10, "door_exit_cl");
    public void Log_Office_06_02_step_011_win_dialog_cl() => Step("Office_06_02", 11, "win_dialog_cl");

    /// <summary>
    /// The methods Log_07_01 to Log_07_10 can't be swapped for these one for one: there are ten of
    /// them with empty bodies, and five steps here.
    /// </summary>
    public void Log_Office_07_02_step_001_LevelStarted() => Step("Office_07_02", 1, "level_started");
    public void Log_Office_07_02_step_002_switch_cl() => Step("Office_07_02", 2, "switch_cl");
    public void Log_Office_07_02_step_003_minigame_solved() => Step("Office_07_02", 3, "minigame_solved");
    public void Log_Office_07_02_step_004_door_exit_cl() => Step("Office_07_02", 4, "door_exit_cl");
    public void Log_Office_07_02_step_005_win_dialog_cl() => Step("Office_07_02", 5, "win_dialog_cl");

    public void Log_Office_08_01_step_001_LevelStarted() => Step("Office_08_01", 1, "level_started");
    /// <summary>
    /// Method names in this room mix capitals and small letters, but the names sent are all in
    /// small letters. Copy a step name from the third argument, not from the method.
    /// </summary>
    public void Log_Office_08_01_step_002_Zoom_zone_opened() => Step("Office_08_01", 2, "zoom_zone_opened");
    public void Log_Office_08_01_step_003_Pen_used() => Step("Office_08_01", 3, "pen_used");
    public void Log_Office_08_01_step_004_Magnet_used() => Step("Office_08_01", 4, "magnet_used");
    public void Log_Office_08_01_step_005_Key_used() => Step("Office_08_01", 5, "key_used");
    public void Log_Office_08_01_step_006_Door_exit_cl() => Step("Office_08_01", 6, "door_exit_cl");
    public void Log_Office_08_01_step_007_Win_dialog_cl() => Step("Office_08_01", 7, "win_dialog_cl");

    /// <summary>
    /// Log_09_01 to Log_09_08 belong to Office_T3_02 instead. Both rooms start with level_started,
    /// but step 2 is keypad_open here and shirt_cl there.
    /// </summary>
    public void Log_Office_09_03_step_001_LevelStarted() => Step("Office_09_03", 1, "level_started");
    public void Log_Office_09_03_step_002_keypad_open() => Step("Office_09_03", 2, "keypad_open");
    public void Log_Office_09_03_step_003_keypad_solved() => Step("Office_09_03", 3, "keypad_solved");
    public void Log_Office_09_03_step_004_door_exit_cl() => Step("Office_09_03", 4, "door_exit_cl");
    public void Log_Office_09_03_step_005_win_dialog_cl() => Step("Office_09_03", 5, "win_dialog_cl");

    public void Log_Office_10_04_step_001_LevelStarted() => Step("Office_10_04", 1, "level_started");
    /// <summary>
    /// The only line that calls StepOnSecondCall. It takes the same three arguments as Step, so the
    /// compiler won't notice if the two are swapped when lines are copied.
    /// </summary>
    public void Log_Office_10_04_step_002_magnifier_assembled() => StepOnSecondCall("Office_10_04", 2, "magnifier_assembled");
    public void Log_Office_10_04_step_003_keypad_open() => Step("Office_10_04", 3, "keypad_open");
    public void Log_Office_10_04_step_004_keypad_solved() => Step("Office_10_04", 4, "keypad_solved");
    public void Log_Office_10_04_step_005_door_exit_cl() => Step("Office_10_04", 5, "door_exit_cl");
    public void Log_Office_10_04_step_006_win_dialog_cl() => Step("Office_10_04", 6, "win_dialog_cl");

    public void Log_Office_12_01_step_001_LevelStarted() => Step("Office_12_01", 1, "level_started");
    public void Log_Office_12_01_step_002_seed_used() => Step("Office_12_01", 2, "seed_used");
    public void Log_Office_12_01_step_003_jug_used() => Step("Office_12_01", 3, "jug_used");
    /// <summary>
    /// plant_grown is not derived from the seed and the jug: calling steps 2 and 3 does not report
    /// it. Whatever detects the growth has to call this method itself.
    /// </summary>
    public void Log_Office_12_01_step_004_plant_grown() => Step("Office_12_01", 4, "plant_grown");
    public void Log_Office_12_01_step_005_keypad_open() => Step("Office_12_01", 5, "keypad_open");
    public void Log_Office_12_01_step_006_keypad_solved() => Step("Office_12_01", 6, "keypad_solved");
    public void Log_Office_12_01_step_007_door_exit_cl() => Step("Office_12_01", 7, "door_exit_cl");
    public void Log_Office_12_01_step_008_win_dialog_cl() => Step("Office_12_01", 8, "win_dialog_cl");

    public void Log_Office_13_01_step_001_LevelStarted() => Step("Office_13_01", 1, "level_started");
    public void Log_Office_13_01_step_002_lamp_collected() => Step("Office_13_01", 2, "lamp_collected");
    /// <summary>
    /// Using the lamp and activating it are separate calls, steps 3 and 4, and neither triggers the
    /// other.
    /// </summary>
    public void Log_Office_13_01_step_003_lamp_used_cl() => Step("Office_13_01", 3, "lamp_used_cl");
    public void Log_Office_13_01_step_004_lamp_activated() => Step("Office_13_01", 4, "lamp_activated");
    /// <summary>
    /// The only step name in the table with capital letters, so a comparison that respects case
    /// must use XY as written.
    /// </summary>
    public void Log_Office_13_01_step_005_XY_record_used() => Step("Office_13_01", 5, "XY_record_used");
    /// <summary>
    /// Other rooms send keypad_open, so a query across rooms has to accept both forms. This room
    /// has no keypad_solved step; the door comes next.
    /// </summary>
    public void Log_Office_13_01_step_006_keypad_opened() => Step("Office_13_01", 6, "keypad_opened");
    public void Log_Office_13_01_step_007_door_exit_cl() => Step("Office_13_01", 7, "door_exit_cl");
    public void Log_Office_13_01_step_008_win_dialog_cl() => Step("Office_13_01", 8, "win_dialog_cl");

    /// <summary>
    /// The room reports in two ways: through these named steps and through Log_Office_14_02_Detail,
    /// which passes a bare number. Nothing here links detail number 2 with step 2, items_used.
    /// </summary>
    public void Log_Office_14_02_step_001_LevelStarted() => Step("Office_14_02", 1, "level_started");
    /// <summary>
    /// One step covers several items and nothing here counts them, so the caller has to know when
    /// the last one is used.
    /// </summary>
    public void Log_Office_14_02_step_002_items_used() => Step("Office_14_02", 2, "items_used");
    public void Log_Office_14_02_step_003_minigame_solved() => Step("Office_14_02", 3, "minigame_solved");
    public void Log_Office_14_02_step_004_door_exit_cl() => Step("Office_14_02", 4, "door_exit_cl");
    public void Log_Office_14_02_step_005_win_dialog_cl() => Step("Office_14_02", 5, "win_dialog_cl");

    public void Log_Office_15_01_step_001_LevelStarted() => Step("Office_15_01", 1, "level_started");
    public void Log_Office_15_01_step_002_sprayer_collected() => Step("Office_15_01", 2, "sprayer_collected");
    /// <summary>
    /// The result is reported instead of the use of the sprayer, so a search for names ending in
    /// _used finds nothing in this room.
    /// </summary>
    public void Log_Office_15_01_step_003_screen_cleaned() => Step("Office_15_01", 3, "screen_cleaned");
    public void Log_Office_15_01_step_004_keypad_solved() => Step("Office_15_01", 4, "keypad_solved");
    public void Log_Office_15_01_step_005_door_exit_cl() => Step("Office_15_01", 5, "door_exit_cl");
    public void Log_Office_15_01_step_006_win_dialog_cl() => Step("Office_15_01", 6, "win_dialog_cl");

    public void Log_Office_16_01_step_001_LevelStarted() => Step("Office_16_01", 1, "level_started");
    public void Log_Office_16_01_step_002_pipes_collected() => Step("Office_16_01", 2, "pipes_collected");
    /// <summary>
    /// Office_T1_02 sends pipes_used as well, as its step 4. The room code is needed to tell the
    /// two apart.
    /// </summary>
    public void Log_Office_16_01_step_003_pipes_used() => Step("Office_16_01", 3, "pipes_used");
    public void Log_Office_16_01_step_004_button_activated() => Step("Office_16_01", 4, "button_activated");
    public void Log_Office_16_01_step_005_keypad_solved() => Step("Office_16_01", 5, "keypad_solved");
    public void Log_Office_16_01_step_006_door_exit_cl() => Step("Office_16_01", 6, "door_exit_cl");
    public void Log_Office_16_01_step_007_win_dialog_cl() => Step("Office_16_01", 7, "win_dialog_cl");

    public void Log_Office_17_01_step_001_LevelStarted() => Step("Office_17_01", 1, "level_started");
    public void Log_Office_17_01_step_002_hammer_collected() => Step("Office_17_01", 2, "hammer_collected");
    public void Log_Office_17_01_step_003_hammer_used() => Step("Office_17_01", 3, "hammer_used");
    /// <summary>
    /// key_collected and key_used are 4 and 5 here, but 9 and 10 in Office_02_02: a number has
    /// meaning only within its room.
    /// </summary>
    public void Log_Office_17_01_step_004_key_collected() => Step("Office_17_01", 4, "key_collected");
    public void Log_Office_17_01_step_005_key_used() => Step("Office_17_01", 5, "key_used");
    public void Log_Office_17_01_step_006_door_exit_cl() => Step("Office_17_01", 6, "door_exit_cl");
    public void Log_Office_17_01_step_007_win_dialog_cl() => Step("Office_17_01", 7, "win_dialog_cl");

    public void Log_Office_18_03_step_001_LevelStarted() => Step("Office_18_03", 1, "level_started");
    public void Log_Office_18_03_step_002_cloth_collected() => Step("Office_18_03", 2, "cloth_collected");
    /// <summary>
    /// The boxkey has no collected step, here or in Office_19_03, so its use is the first that the
    /// funnel shows of it. The cloth is the reverse: it is collected in step 2 and its use has no
    /// step.
    /// </summary>
    public void Log_Office_18_03_step_003_boxkey_used() => Step("Office_18_03", 3, "boxkey_used");
    public void Log_Office_18_03_step_004_thermometer_used() => Step("Office_18_03", 4, "thermometer_used");
    public void Log_Office_18_03_step_005_keypad_solved() => Step("Office_18_03", 5, "keypad_solved");
    public void Log_Office_18_03_step_006_door_exit_cl() => Step("Office_18_03", 6, "door_exit_cl");
    public void Log_Office_18_03_step_007_win_dialog_cl() => Step("Office_18_03", 7, "win_dialog_cl");

    public void Log_Office_19_03_step_001_LevelStarted() => Step("Office_19_03", 1, "level_started");
    public void Log_Office_19_03_step_002_jacket_moved() => Step("Office_19_03", 2, "jacket_moved");
    public void Log_Office_19_03_step_003_cap_moved() => Step("Office_19_03", 3, "cap_moved");
    /// <summary>
    /// The player in these names is an object in the room, which is collected, charged, assembled
    /// and used in steps 4, 6, 7 and 8. Don't read player_used as a figure about people.
    /// </summary>
    public void Log_Office_19_03_step_004_player_collected() => Step("Office_19_03", 4, "player_collected");
    public void Log_Office_19_03_step_005_boxkey_used() => Step("Office_19_03", 5, "boxkey_used");
    public void Log_Office_19_03_step_006_player_charged() => Step("Office_19_03", 6, "player_charged");
    public void Log_Office_19_03_step_007_player_assembled() => Step("Office_19_03", 7, "player_assembled");
    public void Log_Office_19_03_step_008_player_used() => Step("Office_19_03", 8, "player_used");
    public void Log_Office_19_03_step_009_minigame_solved() => Step("Office_19_03", 9, "minigame_solved");
    public void Log_Office_19_03_step_010_door_exit_cl() => Step("Office_19_03", 10, "door_exit_cl");
    public void Log_Office_19_03_step_011_win_dialog_cl() => Step("Office_19_03", 11, "win_dialog_cl");

    public void Log_Office_20_05_step_001_LevelStarted() => Step("Office_20_05", 1, "level_started");
    /// <summary>
    /// The object is sent only as item, so reports alone can't tell which one was assembled and
    /// used.
    /// </summary>
    public void Log_Office_20_05_step_002_item_assembled() => Step("Office_20_05", 2, "item_assembled");
    public void Log_Office_20_05_step_003_item_used() => Step("Office_20_05", 3, "item_used");
    public void Log_Office_20_05_step_004_key_collected() => Step("Office_20_05", 4, "key_collected");
    public void Log_Office_20_05_step_005_key_used() => Step("Office_20_05", 5, "key_used");
    public void Log_Office_20_05_step_006_door_exit_cl() => Step("Office_20_05", 6, "door_exit_cl");
    public void Log_Office_20_05_step_007_win_dialog_cl() => Step("Office_20_05", 7, "win_dialog_cl");

    /// <summary>
    /// The five step names and their numbers are the same as in Office_14_02, so the room code
    /// alone separates the two funnels.
    /// </summary>
    public void Log_Office_21_01_step_001_LevelStarted() => Step("Office_21_01", 1, "level_started");
    public void Log_Office_21_01_step_002_items_used() => Step("Office_21_01", 2, "items_used");
    public void Log_Office_21_01_step_003_minigame_solved() => Step("Office_21_01", 3, "minigame_solved");
    public void Log_Office_21_01_step_004_door_exit_cl() => Step("Office_21_01", 4, "door_exit_cl");
    public void Log_Office_21_01_step_005_win_dialog_cl() => Step("Office_21_01", 5, "win_dialog_cl");

    public void Log_Office_22_01_step_001_LevelStarted() => Step("Office_22_01", 1, "level_started");
    /// <summary>
    /// Office_14_02 and Office_21_01 send items_used at this number. To compare the three rooms at
    /// step 2, match the number and not the name.
    /// </summary>
    public void Log_Office_22_01_step_002_all_item_used() => Step("Office_22_01", 2, "all_item_used");
    public void Log_Office_22_01_step_003_minigame_solved() => Step("Office_22_01", 3, "minigame_solved");
    public void Log_Office_22_01_step_004_door_exit_cl() => Step("Office_22_01", 4, "door_exit_cl");
    public void Log_Office_22_01_step_005_win_dialog_cl() => Step("Office_22_01", 5, "win_dialog_cl");

    public void Log_Office_23_05_step_001_LevelStarted() => Step("Office_23_05", 1, "level_started");
    public void Log_Office_23_05_step_002_cloth_collected() => Step("Office_23_05", 2, "cloth_collected");
    public void Log_Office_23_05_step_003_cloth_used() => Step("Office_23_05", 3, "cloth_used");
    public void Log_Office_23_05_step_004_keypad_solved() => Step("Office_23_05", 4, "keypad_solved");
    /// <summary>
    /// Solving the keypad does not lead straight to the door here; the golden key comes between. A
    /// search for any name containing key_collected finds this step too, while an exact match does
    /// not.
    /// </summary>
    public void Log_Office_23_05_step_005_goldenkey_collected() => Step("Office_23_05", 5, "goldenkey_collected");
    public void Log_Office_23_05_step_006_goldenkey_used() => Step("Office_23_05", 6, "goldenkey_used");
    public void Log_Office_23_05_step_007_door_exit_cl() => Step("Office_23_05", 7, "door_exit_cl");
    public void Log_Office_23_05_step_008_win_dialog_cl() => Step("Office_23_05", 8, "win_dialog_cl");

    public void Log_Office_24_02_step_001_LevelStarted() => Step("Office_24_02", 1, "level_started");
    public void Log_Office_24_02_step_002_tape_collected() => Step("Office_24_02", 2, "tape_collected");
    /// <summary>
    /// The tape has no used step in this room, unlike in Office_06_02, where tape_used follows
    /// tape_collected. The next step here is the assembled hose.
    /// </summary>
    public void Log_Office_24_02_step_003_hose_assembled() => Step("Office_24_02", 3, "hose_assembled");
    public void Log_Office_24_02_step_004_hose_used() => Step("Office_24_02", 4, "hose_used");
    public void Log_Office_24_02_step_005_paper_collected() => Step("Office_24_02", 5, "paper_collected");
    /// <summary>
    /// This name contains the word assembled, so a loose search for assembled items catches it
    /// along with hose_assembled.
    /// </summary>
    public void Log_Office_24_02_step_006_paper_disassembled() => Step("Office_24_02", 6, "paper_disassembled");
    public void Log_Office_24_02_step_007_keypad_solved() => Step("Office_24_02", 7, "keypad_solved");
    public void Log_Office_24_02_step_008_door_exit_cl() => Step("Office_24_02", 8, "door_exit_cl");
    public void Log_Office_24_02_step_009_win_dialog_cl() => Step("Office_24_02", 9, "win_dialog_cl");

    public void Log_Office_25_02_step_001_LevelStarted() => Step("Office_25_02", 1, "level_started");
    public void Log_Office_25_02_step_002_microwave_button_collected() => Step("Office_25_02", 2, "microwave_button_collected");
    public void Log_Office_25_02_step_003_paper_collected() => Step("Office_25_02", 3, "paper_collected");
    /// <summary>
    /// The room has two minigames, so the step names say which was solved: the box is 4 and the
    /// door is 5. An exact query for minigame_solved misses both.
    /// </summary>
    public void Log_Office_25_02_step_004_minigame_box_solved() => Step("Office_25_02", 4, "minigame_box_solved");
    public void Log_Office_25_02_step_005_minigame_door_solved() => Step("Office_25_02", 5, "minigame_door_solved");
    public void Log_Office_25_02_step_006_door_exit_cl() => Step("Office_25_02", 6, "door_exit_cl");
    public void Log_Office_25_02_step_007_win_dialog_cl() => Step("Office_25_02", 7, "win_dialog_cl");

    /// <summary>
    /// The room code has a zero, Office_T04_01, which the method names lack and the other T rooms
    /// do without. Keep it in any new line, or the step is reported for a different room. The last
    /// number in the method name is the step.
    /// </summary>
    public void LogT4_01_01_HintImp() => Step("Office_T04_01", 1, "dialog_imp");
    public void LogT4_01_02_HintClick() => Step("Office_T04_01", 2, "dialog_cl");
    public void LogT4_01_03_HelpBtnClick() => Step("Office_T04_01", 3, "help_btn_cl");
    public void LogT4_01_04_HintBtnClick() => Step("Office_T04_01", 4, "hint_btn_cl");
    public void LogT4_01_05_PenCollected() => Step("Office_T04_01", 5, "pen_collected_cl");
    public void LogT4_01_06_PaperCollected() => Step("Office_T04_01", 6, "paper_collected_cl");
    public void LogT4_01_07_PaperAssetClick() => Step("Office_T04_01", 7, "paper_zoom_cl");
    public void LogT4_01_08_OpenPaper() => Step("Office_T04_01", 8, "paper_open_cl");
    /// <summary>
    /// The method says pencil but the step says pen, as in pen_collected_cl, so both ends of this
    /// action are found under one word.
    /// </summary>
    public void LogT4_01_09_DragPencilToPaper() => Step("Office_T04_01", 9, "use_pen_drag");
    public void LogT4_01_10_PaperZoomZoneExit() => Step("Office_T04_01", 10, "paper_close_cl");
    /// <summary>
    /// Numpad in the method names is sent as keypad, which lets steps 11 and 12 be compared with
    /// keypad_open and keypad_solved in other rooms.
    /// </summary>
    public void LogT4_01_11_DoorNumpadOpen() => Step("Office_T04_01", 11, "keypad_open");
    public void LogT4_01_12_DoorNumpadSolved() => Step("Office_T04_01", 12, "keypad_solved");
    public void LogT4_01_13_DoorClicked() => Step("Office_T04_01", 13, "door_exit_cl");
    public void LogT4_01_14_LevelDoneClick() => Step("Office_T04_01", 14, "win_dialog_cl");
    /// <summary>
    /// The only step in the table that comes after win_dialog_cl, so a report that ends each room
    /// there would lose number 15. EventLoggingController.LogTutorialCompleted sends an event of
    /// its own to the social service; this line does not call it.
    /// </summary>
    public void LogT4_01_15_TutorialCompleteClick() => Step("Office_T04_01", 15, "tutorial_complete_cl");

    /// <summary>
    /// Of the T rooms only this one uses the long form of name, so a search for Log_Office_T misses
    /// the others. Their methods begin with LogT2, LogT3, LogT4, Log_09 and Log_06.
    /// </summary>
    public void Log_Office_T1_02_step_001_LevelStarted() => Step("Office_T1_02", 1, "level_started");
    public void Log_Office_T1_02_step_002_ladder_collected() => Step("Office_T1_02", 2, "ladder_collected");
    public void Log_Office_T1_02_step_003_ladder_used() => Step("Office_T1_02", 3, "ladder_used");
    public void Log_Office_T1_02_step_004_pipes_used() => Step("Office_T1_02", 4, "pipes_used");
    public void Log_Office_T1_02_step_005_minigame_solved() => Step("Office_T1_02", 5, "minigame_solved");
    public void Log_Office_T1_02_step_006_cube_collected() => Step("Office_T1_02", 6, "cube_collected");
    public void Log_Office_T1_02_step_007_cube_used() => Step("Office_T1_02", 7, "cube_used");
    public void Log_Office_T1_02_step_008_keypad_solved() => Step("Office_T1_02", 8, "keypad_solved");
    public void Log_Office_T1_02_step_009_door_exit_cl() => Step("Office_T1_02", 9, "door_exit_cl");
    public void Log_Office_T1_02_step_010_win_dialog_cl() => Step("Office_T1_02", 10, "win_dialog_cl");

    /// <summary>
    /// The 01 in these names is part of the room code and not a step, so all four carry it. The
    /// step number stands only in the second argument: LogT2_01_DoorClick is step 3. There is no
    /// level_started step.
    /// </summary>
    public void LogT2_01_TableClick() => Step("Office_T2_01", 1, "door_block1_cl");
    /// <summary>
    /// The table and the painting are sent as door_block1_cl and door_block2_cl, so reports show
    /// which block it was but not the object.
    /// </summary>
    public void LogT2_01_PaintingClick() => Step("Office_T2_01", 2, "door_block2_cl");
    public void LogT2_01_DoorClick() => Step("Office_T2_01", 3, "door_exit_cl");
    public void LogT2_01_LevelDoneClick() => Step("Office_T2_01", 4, "win_dialog_cl");

    /// <summary>
    /// The first two steps have the same names and numbers as in Office_T04_01. The crowbar is not
    /// named in a report until step 3.
    /// </summary>
    public void LogT3_01_01_PickUpCrowbarImp() => Step("Office_T3_01", 1, "dialog_imp");
    public void LogT3_01_02_PickUpCrowbarClick() => Step("Office_T3_01", 2, "dialog_cl");
    public void LogT3_01_03_CrowbarCollected() => Step("Office_T3_01", 3, "crowbar_collected_cl");
    public void LogT3_01_04_CrowbarDragged() => Step("Office_T3_01", 4, "crowbar_used_drag");
    public void LogT3_01_05_DoorClick() => Step("Office_T3_01", 5, "door_exit_cl");
    public void LogT3_01_06_LevelDoneClick() => Step("Office_T3_01", 6, "win_dialog_cl");

    /// <summary>
    /// These belong to Office_T3_02, which is counted separately from Office_T3_01 above: numbering
    /// starts again at 1.
    /// </summary>
    public void Log_09_01_LevelStarted() => Step("Office_T3_02", 1, "level_started");
    public void Log_09_02_ShirtClick() => Step("Office_T3_02", 2, "shirt_cl");
    /// <summary>
    /// The hanger has no collected step; hanger_cl and hanger_used are the two that follow it.
    /// </summary>
    public void Log_09_03_HangerClick() => Step("Office_T3_02", 3, "hanger_cl");
    public void Log_09_04_HangerUsed() => Step("Office_T3_02", 4, "hanger_used");
    public void Log_09_05_KeyCollected() => Step("Office_T3_02", 5, "key_collected");
    public void Log_09_06_KeyUsed() => Step("Office_T3_02", 6, "key_used");
    public void Log_09_07_DoorClick() => Step("Office_T3_02", 7, "door_exit_cl");
    public void Log_09_08_LevelDoneClicked() => Step("Office_T3_02", 8, "win_dialog_cl");

    /// <summary>
    /// The short prefixes have to be translated through this table: 05 is Office_05_02, 06 is
    /// Office_T5_02, 08 is Office_03_02, 09 is Office_T3_02 and 10 is Office_04_01. Only 05 agrees
    /// with its room.
    /// </summary>
    public void Log_06_01_LevelStarted() => Step("Office_T5_02", 1, "level_started");
    public void Log_06_02_DryerCompleted() => Step("Office_T5_02", 2, "dryer_completed");
    public void Log_06_03_DryerUsed() => Step("Office_T5_02", 3, "dryer_used");
    public void Log_06_04_SawUsed() => Step("Office_T5_02", 4, "saw_used");
    /// <summary>
    /// The 3 is part of the object's name; the step number is 5.
    /// </summary>
    public void Log_06_05_Number3Used() => Step("Office_T5_02", 5, "number_3_used");
    public void Log_06_06_DoorClick() => Step("Office_T5_02", 6, "door_exit_cl");
    public void Log_06_07_LevelDoneClick() => Step("Office_T5_02", 7, "win_dialog_cl");
}
