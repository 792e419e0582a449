namespace Quillmere.Device.Games.Screens;

/// <summary>Every achievement with its progress, the unlocked ones first. The sheet has a tile named after each.</summary>
internal static class AchievementsScreen
{
    public static void Show(PlayerProfile profile, IReadOnlyDictionary<string, int> stepsNeeded)
    {
        var sheet = Sheet.Open("achievements");
        var unlocked = 0;
        foreach (var (id, needed) in stepsNeeded)
        {
            var tile = sheet.Find(id);
            var isUnlocked = profile.Unlocked.Contains(id);
            tile.Require<AchievementTile>().Show(isUnlocked, profile.Steps.GetValueOrDefault(id), needed);
            if (isUnlocked)
            {
                tile.SiblingIndex = unlocked++;
            }
        }

        sheet.SetText("total", $"{unlocked} / {stepsNeeded.Count}");
    }
}
