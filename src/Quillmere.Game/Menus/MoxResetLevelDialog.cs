/*
 * Begins the active room again, by spawning it when both the started and the active index are 3,
 * and by RestartLevel in all other cases, such as started 2, active 3.
 */
using Quillmere.Game.Progression.Levels;

namespace Quillmere.Game.Menus;

/// <summary>Asks before a room is begun again.</summary>
public sealed class MoxResetLevelDialog : Component
{
    private const int LastTutorialIndex = 3;

    public void ResetLevel()
    {
        if (LevelOrder.instance is { startedLevelIndex: LastTutorialIndex, activeLevelIndex: LastTutorialIndex })
        {
            LevelOrder.instance.SpawnActiveLevel();
        }
        else
        {
            LevelOrder.instance.RestartLevel();
        }
    }
}
