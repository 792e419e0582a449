/*
 * Plays a race until its button is on screen, switches the language and compares what the labels
 * show, first for the running countdown and then for a price in the store.
 */
using Quillmere.Game.Economy.Shop.Cards;
using Quillmere.Game.LiveOps.Dialogs;
using Quillmere.Tests.LiveOps;

namespace Quillmere.Tests.UI;

/// <summary>The race's countdown and the store's prices read as the player's language writes them, also after a switch of language.</summary>
public sealed class NumberFormatTests
{
    [Theory]
    [InlineData("English", "01d23h", "23h59m", "59m59s", "$4.99")]
    [InlineData("German", "01T 23h", "23h 59min", "59min 59s", "4,99 $")]
    [InlineData("Russian", "01д 23ч", "23ч 59мин", "59мин 59с", "4,99 $")]
    [InlineData("Japanese", "01日23時間", "23時間59分", "59分59秒", "$4.99")]
    [InlineData("Arabic", "٠١ي ٢٣س", "٢٣س ٥٩د", "٥٩د ٥٩ث", "٤٫٩٩ $")]
    public void The_countdown_and_the_prices_are_written_in_the_players_language(
        string language, string days, string hours, string minutes, string price)
    {
        using var race = new Race();
        race.PlayRooms();
        race.Player.Tap("join");
        race.CloseLeaderboard();
        LanguageManager.instance!.SwitchToLanguage(language);
        race.Run.Wait(1.5f);

        var countdown = race.Run.Find("GamePlayMenuRoot/race_button/timer/time").Require<Label>();
        Assert.Equal(days, countdown.Shown);
        // One second short of a day and of an hour, so the larger unit drops out: 86,399 s reads
        // 23h59m and 3599 s reads 59m59s. The query is lazy, so the label is written and read in
        // turn while the assertion below walks it.
        var later = new[] { 86_399, 3599 }.Select(seconds =>
        {
            countdown.Text = TimeLeft.FormatTimerDaysHourMinSec(seconds);
            return countdown.Shown;
        });
        Assert.Equal([hours, minutes], later);

        race.Player.Tap("coins_button");
        race.Run.Wait(1);
        var purse = race.Run.Stage.FindAll<ShopCard>().Single(card => card.purchasableItem?.remoteConfigId == "money_pack_3");
        // A no-break space may stand between number and currency; it is made a plain one to match
        // the expected text.
        Assert.Equal(price, purse.priceText.Shown.Replace('\u00a0', ' '));
    }
}
