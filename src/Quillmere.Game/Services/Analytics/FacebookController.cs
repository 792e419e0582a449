/*
 * Initialises the social platform on waking, or just activates it if that was done earlier, and
 * forwards events once it is ready.
 */
namespace Quillmere.Game.Services.Analytics;

/// <summary>Starts the social platform, and stops the game's time while the platform covers it.</summary>
public sealed class FacebookController : Component
{
    public static FacebookController? instance;

    private float tempTimescale = 1;

    private static ISocialEvents Social => Host.Get<ISocialEvents>();

    public void LogEvent(string s1, string s2)
    {
        if (Social.IsInitialized)
        {
            Social.LogEvent(s1, ("fb_content_id", s1), ("fb_description", s2), ("fb_success", "1"));
        }
    }

    protected override void Awake()
    {
        SingleInstance.Claim(this, ref instance);
        if (Social.IsInitialized)
        {
            Social.ActivateApp();
        }
        else
        {
            Social.Initialize(InitCallback, OnHideGame);
        }
    }

    private static void InitCallback()
    {
        if (Social.IsInitialized)
        {
            Social.ActivateApp();
        }
        else
        {
            Log.Info("The social platform failed to initialise.");
        }
    }

    /// <summary>
    /// The right-hand tuple is read in full before either target is written. Hiding at scale 1
    /// stores 1 and sets 0; showing again puts the stored 1 back, so a game running at another
    /// speed returns to that speed.
    /// </summary>
    private void OnHideGame(bool isGameShown) => (tempTimescale, Time.Scale) = isGameShown ? (tempTimescale, tempTimescale) : (Time.Scale, 0);
}
