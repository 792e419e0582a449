/*
 * Runs two parts of the interface in an empty scene, where no manager exists. The single test
 * builds a part by hand, sets the fields it works with, uses it, and lets the game take one step.
 * An exception along the way fails the test; for the present, the visible children are compared as
 * well.
 */
using Quillmere.Game.LiveOps.Leaderboard;

namespace Quillmere.Tests.Progression;

/// <summary>Parts of the interface that may wake before, or without, the manager that they report to.</summary>
public sealed class AbsentManagerTests
{
    [Theory]
    [InlineData("heads-up display")]
    [InlineData("present of a place")]
    public void A_part_works_without_its_manager(string part)
    {
        using var run = GameRun.WithScene("name: empty");
        var holder = new SceneObject(part);
        if (part == "heads-up display")
        {
            holder.Add<GameplayScreen>(screen => (screen.enableTutorialButton, screen.disableTutorialButton) = (new("on"), new("off")));
            // Switching the holder off at once takes the screen through both being enabled and
            // being disabled without a manager.
            holder.SetActive(false);
        }
        else
        {
            PresentOfAPlace(holder).ShowGoldBubble();
            // Skipping the bubble leaves coins, hints, skips, gold, silver, bronze and nth, in
            // that order. Only the gold cup may show.
            Assert.Equal([false, false, false, true, false, false, false], holder.Children.Skip(1).Select(child => child.ActiveSelf));
        }

        run.Step();
    }

    /// <summary>
    /// The order in which the children are made matters, since the test compares them by position.
    /// The amount labels hang under their own holders and so do not shift it.
    /// </summary>
    private static LeaderboardPresentReward PresentOfAPlace(SceneObject holder)
    {
        var bubble = new SceneObject("bubble", holder);
        bubble.Add<Animator>();
        _ = (new SceneObject("a", bubble), new SceneObject("b", bubble));
        SceneObject[] holders = [new("coins", holder), new("hints", holder), new("skips", holder)];
        var cups = new[] { "gold", "silver", "bronze", "nth" }.Select(name => new SceneObject(name, holder)).ToList();
        var labels = Array.ConvertAll(holders, parent => new SceneObject("amount", parent).Add<Label>());
        return holder.Add<LeaderboardPresentReward>(present =>
        {
            (present.bubbleAnimation, present.coinsReward, present.hintsReward, present.skipsReward) = (bubble, labels[0], labels[1], labels[2]);
            (present.coinsRewardHolder, present.hintsRewardHolder, present.skipsRewardHolder) = (holders[0], holders[1], holders[2]);
            (present.Image1stPlace, present.Image2ndPlace, present.Image3rdPlace, present.ImageNthPlace) = (cups[0], cups[1], cups[2], cups[3]);
        });
    }
}
