namespace Quillmere.Game.Economy.Offers;

/// <summary>Shows one of two wordings for turning an offer down, as remote configuration says.</summary>
public sealed class MissOutLoseItTest : Component
{
    public SceneObject missOutGO = null!;
    public SceneObject looseItGO = null!;

    protected override void OnEnable()
    {
        missOutGO.SetActive(Constants.missOutOrLoseIt == "miss_out");
        looseItGO.SetActive(!missOutGO.ActiveSelf);
    }
}
