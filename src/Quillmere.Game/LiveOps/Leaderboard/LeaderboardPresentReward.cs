/*
 * Fills one bubble with the prize for a place and opens it beside the present. The public Show
 * methods pass a place number to ShowBubble, which picks the picture, gets the prize from
 * LiveOpsController and hands the opening to Open. Disabling the present hides the bubble too.
 */
using Quillmere.Game.Economy.Prizes;
using Quillmere.Game.LiveOps.Schedule;

namespace Quillmere.Game.LiveOps.Leaderboard;

/// <summary>The present beside a place, which opens a bubble with that place's prize.</summary>
public sealed class LeaderboardPresentReward : Component
{
    /// <summary>Its animation "open" brings its first two children back.</summary>
    public SceneObject bubbleAnimation = null!;

    public Label coinsReward = null!;
    public Label hintsReward = null!;
    public Label skipsReward = null!;
    public SceneObject coinsRewardHolder = null!;
    public SceneObject hintsRewardHolder = null!;
    public SceneObject skipsRewardHolder = null!;
    public SceneObject Image1stPlace = null!;
    public SceneObject Image2ndPlace = null!;
    public SceneObject Image3rdPlace = null!;
    public SceneObject ImageNthPlace = null!;

    public void ShowGoldBubble() => ShowBubble(1);

    public void ShowSilverBubble() => ShowBubble(2);

    public void ShowBronzeBubble() => ShowBubble(3);

    /// <summary>
    /// Place 4 stands for the lower places as well, so the prize shown is the one that is read for
    /// 4.
    /// </summary>
    public void ShowNthBubble() => ShowBubble(4);

    public void HideBubble() => bubbleAnimation.SetActive(false);

    public void PickUpReward() => HideBubble();

    protected override void OnDisable() => HideBubble();

    private void ShowBubble(int place)
    {
        Image1stPlace.SetActive(place == 1);
        Image2ndPlace.SetActive(place == 2);
        Image3rdPlace.SetActive(place == 3);
        ImageNthPlace.SetActive(place > 3);
        // Without a controller the list of rewards is empty, and the bubble still opens.
        RewardLines.Show(
            LiveOpsController.instance.IfExists()?.GetRewardFromEvent(place).rewards ?? [],
            [coinsReward, hintsReward, skipsReward],
            [coinsRewardHolder, hintsRewardHolder, skipsRewardHolder]);
        Open();
    }

    private void Open()
    {
        // Only the height follows the present; the bubble keeps its own X and Z.
        bubbleAnimation.Position = bubbleAnimation.Position with { Y = Owner.Position.Y };
        // Both children are hidden before the bubble becomes active, so that they do not show
        // ahead of the animation when it opens again.
        bubbleAnimation.Children[0].SetActive(false);
        bubbleAnimation.Children[1].SetActive(false);
        bubbleAnimation.SetActive(true);
        bubbleAnimation.Require<Animator>().SetTrigger("open");
    }
}
