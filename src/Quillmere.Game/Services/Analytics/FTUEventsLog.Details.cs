/*
 * Offers rooms two kinds of method to bind: some with empty bodies, which have no effect, and some
 * that add a fixed room code to the caller's number and pass both to Detail. The rooms named here
 * for Detail also have named steps in the table of steps.
 */
namespace Quillmere.Game.Services.Analytics;

// Entry points that content may bind without a funnel behind them: the first room that has no steps, and rooms that report a step by its number.
public sealed partial class FTUEventsLog
{
    /// <summary>
    /// The 07 methods report nothing. The working steps of Office_07_02 are those named
    /// Log_Office_07_02_step.
    /// </summary>
    public void Log_07_01_LevelStarted()
    {
    }

    public void Log_07_02_ScissorsCollected()
    {
    }

    public void Log_07_03_FlowerZoomZoneOpened()
    {
    }

    public void Log_07_04_HandleCollected()
    {
    }

    public void Log_07_05_HandlePlaced()
    {
    }

    public void Log_07_06_HandlePulled()
    {
    }

    public void Log_07_07_OpenMinigame()
    {
    }

    public void Log_07_08_MinigameSolved()
    {
    }

    public void Log_07_09_DoorClicked()
    {
    }

    public void Log_07_10_LevelDoneClicked()
    {
    }

    /// <summary>
    /// Log_Office_24_02_Detail(3) calls Detail("Office_24_02", 3); the number is not checked here.
    /// </summary>
    public void Log_Office_24_02_Detail(int step) => Detail("Office_24_02", step);

    public void Log_Office_15_01_Detail(int step) => Detail("Office_15_01", step);

    public void Log_Office_18_03_Detail(int step) => Detail("Office_18_03", step);

    public void Log_Office_14_02_Detail(int step) => Detail("Office_14_02", step);

    public void Log_Office_21_01_Detail(int step) => Detail("Office_21_01", step);

    public void Log_Office_23_05_Detail(int step) => Detail("Office_23_05", step);

    public void Log_Office_16_01_Detail(int step) => Detail("Office_16_01", step);

    public void Log_Office_25_02_Detail(int step) => Detail("Office_25_02", step);

    public void Log_Office_19_03_Detail(int step) => Detail("Office_19_03", step);

    public void Log_Office_T1_02_Detail(int step) => Detail("Office_T1_02", step);
}
