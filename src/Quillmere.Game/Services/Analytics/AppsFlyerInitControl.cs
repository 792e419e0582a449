namespace Quillmere.Game.Services.Analytics;

/// <summary>Holds back the attribution service, on its first child, until the player has stayed for a while.</summary>
public sealed class AppsFlyerInitControl : Component
{
    private const float Delay = 90;

    protected override void Start() => StartRoutine(WaitThenActivate());

    private IEnumerator<Wait> WaitThenActivate()
    {
        yield return Wait.Seconds(Delay);
        Owner.Children[0].Require<AttributionStart>().Enabled = true;
        Owner.Children[0].SetActive(true);
    }
}
