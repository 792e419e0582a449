using Quillmere.Game.Services.Analytics;

namespace Quillmere.Game.Progression.Tutorial.Pages;

/// <summary>Reports that the fourth room's page was read.</summary>
public sealed class TutorialDialog_4_2_Click : Component
{
    public void ClickedTutorialDialog_4_2() => FTUEventsLog.instance.IfExists()?.LogT4_01_02_HintClick();
}
