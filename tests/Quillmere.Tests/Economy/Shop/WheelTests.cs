/*
 * Spins the prize wheel and checks that the field drawn, the field under the pin and the prize
 * paid agree. The reward is drawn when a spin is granted, before the wheel comes to rest, so
 * stopping it early or pressing back must not change or repeat the draw. Opening the wheel from
 * the menu starts the free spin by itself, and a spin that is left alone ends with the prize
 * dialog. The log line of each draw lets the tests count the draws.
 */
using static Quillmere.Game.Economy.Wheel.SpinTheWheelController;
using static Quillmere.Game.UI.Dialogs.DialogIDs;
using static Quillmere.Tests.Economy.Shop.Shopper;

namespace Quillmere.Tests.Economy.Shop;

public sealed class WheelTests
{
    private const string MenuButton = "MainMenuRoot/wheel";

    [Fact]
    public void The_wheel_rests_with_the_drawn_field_under_the_pin_from_wherever_it_is_stopped()
    {
        using var run = AtMenu();
        var wheel = run.Find<Game.Economy.Wheel.SpinTheWheelDialog>();
        // 104 spins are 13 rounds of the 8 fields. The spin's number is also the count of steps
        // before the stop, so field 3, for example, is stopped after 3, 11, 19 and so on up to 99
        // steps.
        for (var spin = 0; spin < 104; spin++)
        {
            // The field is drawn as the spin is granted.
            var drawn = spin % 8;
            wheel.rewardableItems.ForEach(item => item.probability = item == wheel.rewardableItems[drawn] ? 1 : 0);
            if (spin == 0)
            {
                run.Tap(MenuButton);
            }
            else
            {
                wheel.StartSpinning();
            }

            run.Until(() => run.Player.CanTouch("stop"), "it can be stopped");
            run.Step(spin);
            run.Player.Tap("stop");
            UntilPrize(run);

            Assert.Same(wheel.rewardableItems[drawn], NextReward.rewardableItemStatic);
            // The pin is at the top, so the field under it is the one whose text stands highest.
            Assert.Same(wheel.spinTheWheelRewards[drawn], wheel.spinTheWheelRewards.MaxBy(field => field.amountText.Owner.Position.Y));
            UIManager.Close(SpinCollectRewardDialog);
        }
    }

    [Fact]
    public void Every_number_on_the_wheel_reads_upright_as_it_turns()
    {
        using var run = AtMenu();
        run.Tap(MenuButton);
        var wheel = run.Find<Game.Economy.Wheel.SpinTheWheelDialog>();
        var turns = new List<float>();
        for (var look = 0; look < 12; look++)
        {
            run.Wait(0.37f);
            turns.Add(wheel.wheelPivot.Angle);
            // The remainder folds a full turn back to zero: 359.8 degrees becomes -0.2, which is
            // within the half degree allowed.
            Assert.All(wheel.spinTheWheelRewards, field => Assert.Equal(0, Math.Abs(Math.IEEERemainder(field.amountText.Owner.Angle, 360)), 0.5));
        }

        // On a wheel that stood still the check above would prove little, so at least 11 of the 12
        // angles have to differ.
        Assert.True(turns.Distinct().Count() > 10, $"the wheel stood still at {string.Join(", ", turns)}");
    }

    [Fact]
    public void The_back_key_cannot_lose_the_free_spin_or_draw_again()
    {
        using var run = AtMenu();
        // Uses the player's own tap, without the 0.4 seconds that Shopper.Tap adds, so that back
        // is pressed while the dialog is still coming in.
        run.Player.Tap(MenuButton);
        run.Step(10);
        run.Player.Back();
        Assert.Equal([DialogIDs.SpinTheWheelDialog], Shown);

        run.Wait(0.6f);
        run.Back();
        run.Back();
        Assert.False(run.TryUntil(() => run.Player.CanTouch("stop"), seconds: 2));
        UntilPrize(run);

        Assert.Single(run.Log, line => line.Message.StartsWith("The wheel draws"));
        // The wallet starts with 100 coins, 1 hint and 1 skip, 102 in all. Adding the three
        // balances lets the check hold for whichever kind was drawn, and it shows that the prize
        // is paid without tapping "collect".
        Assert.Equal(102 + NextReward.rewardableItemStatic!.rewards[0].amount, Balances.Coins + Balances.Hints + Balances.Skips);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_free_spin_a_video_buys_another_and_in_twelve_hours_it_is_free_again(bool gameStaysOpen)
    {
        using var run = AtMenu();
        run.Tap(MenuButton);
        UntilPrize(run);
        run.Tap("collect", "again");
        run.WatchVideo();
        UntilPrize(run);
        Assert.Equal(2, run.Log.Count(line => line.Message.StartsWith("The wheel draws")));

        // 11.9 hours and the 0.1 below make twelve. The last part passes once in the running game,
        // which has to notice by itself, and once while it is closed.
        run.Relaunch(TimeSpan.FromHours(11.9));
        Assert.NotEqual(WheelState.FreeSpinAvailable, instance.wheelState);
        if (gameStaysOpen)
        {
            run.Stage.Clock.Skip(TimeSpan.FromHours(0.1));
            run.Wait(2);
        }
        else
        {
            run.Relaunch(TimeSpan.FromHours(0.1));
        }

        Assert.Equal(WheelState.FreeSpinAvailable, instance.wheelState);
        Assert.True(run.Find<MainSpinButton>().notifIcon.ActiveInHierarchy);
    }

    /// <summary>
    /// The wheel may run down without a stop, which takes longer than a usual wait, hence the 20
    /// seconds.
    /// </summary>
    private static void UntilPrize(GameRun run) => run.Until(() => Shown.Contains(SpinCollectRewardDialog), "the prize shows", seconds: 20);
}
