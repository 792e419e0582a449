/*
 * Names the rooms that teach the game and tells, by exact name, whether the level now loaded is
 * one of them.
 */
using Quillmere.Game.Progression.Levels;

namespace Quillmere.Game.Progression.Tutorial;

/// <summary>The four rooms that teach the game.</summary>
public static class TutorialRooms
{
    public const string First = "Office_19_6";
    public const string Second = "Office_T2_01";
    public const string Third = "Office_T3_01";
    public const string Last = "Office_T04_01";

    public static string? LoadedRoom => LevelManager.instance.IfExists()?.singleLevel?.levelName;

    /// <summary>
    /// Also false when no level is loaded.
    /// </summary>
    public static bool IsLoaded => LoadedRoom is First or Second or Third or Last;
}
