namespace Ads;

/// <summary>Shows an ad when the player returns to the game.</summary>
public sealed class AppOpenController : Component
{
    public static bool skipNextAppOpenOnResume;
}
