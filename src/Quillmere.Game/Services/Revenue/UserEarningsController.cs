namespace Quillmere.Game.Services.Revenue;

/// <summary>Keeps count of sessions and of what the game has earned.</summary>
public sealed class UserEarningsController : Component
{
    public const string USER_TOTAL_EARNINGS_PREFS_KEY = nameof(USER_TOTAL_EARNINGS_PREFS_KEY);
    public const string USER_ADS_EARNINGS_PREFS_KEY = nameof(USER_ADS_EARNINGS_PREFS_KEY);

    public static UserEarningsController? instance;

    public int GetSessionsCount() => Prefs.GetInt("SessionsCount", 1);

    public float getUserTotalEarningsInUsDollarsForLevelComplete(int levelIndex) => EarnedInLevel(USER_TOTAL_EARNINGS_PREFS_KEY, levelIndex);

    public float getUserAdsEarningsInUsDollarsForLevelComplete(int levelIndex) => EarnedInLevel(USER_ADS_EARNINGS_PREFS_KEY, levelIndex);

    protected override void Awake() => instance = this;

    private static float EarnedInLevel(string totalKey, int levelIndex)
    {
        var total = Prefs.GetFloat(totalKey);
        Prefs.SetFloat(totalKey + levelIndex, total);
        return total - (levelIndex > 0 ? Prefs.GetFloat(totalKey + (levelIndex - 1)) : 0);
    }
}
