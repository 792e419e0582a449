namespace Quillmere.Game.Economy.Prizes;

/// <summary>Lets a number of coins just earned float up beside the balance.</summary>
public sealed class CoinsRewardAnimationController : Component
{
    public static CoinsRewardAnimationController? instance;

    public void ShowAddedCoinsAnim(int coins)
    {
        if (Owner.Children is [var first, ..])
        {
            first.Get<Label>()?.Text = $"+{coins}";
        }

        Owner.Get<Animator>()?.SetTrigger("AddCoins");
    }

    protected override void Awake() => instance = this;
}
