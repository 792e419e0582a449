using Quillmere.Game.Services.Analytics;

namespace Quillmere.Game.Progression.Tutorial.Pages;

/// <summary>Reports that the third room's page was read.</summary>
public sealed class TutorialDialog_3_1_Click : Component
{
    public void ClickedTutorialDialog_3_1() => FTUEventsLog.instance.IfExists()?.LogT3_01_02_PickUpCrowbarClick();
}
