/*
 * Tests buying a booster from its detail window, opened over the dialog of level 2. xUnit builds a
 * new instance for each case, so the constructor brings up a new game each time and presses the
 * check button of a booster not in stock, which opens the detail. Dispose then ends that game.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Hall;

public sealed class ItemDetailTests : IDisposable
{
    readonly TestGame game = TestGame.InHall();
    readonly LevelConfirmLayer dialog;
    readonly GItemData item;

    public ItemDetailTests()
    {
        dialog = game.OpenLevelDialog(2);
        item = dialog.Boosters.First().ItemData!;
        game.Press(dialog.Boosters.First().CheckButton);
    }

    static MgrUser Player => MgrUser.Instance;

    ItemInfoLayer Detail => game.Menu.ItemDetailLayer;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The second number is spent while the question is open, so in the third row the coins
    /// sufficed when asked but are one short when taken. In the last row they never suffice, and no
    /// question comes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "ItemConfirmBuy", 1, "HintsBuySuccess")]
    [InlineData(0, 0, "UiButtonCancel", 0, null)]
    [InlineData(0, 1, "ItemConfirmBuy", 0, "GetGoldTips1")]
    [InlineData(-1, 0, null, 0, "GetGoldTips1")]
    public void A_booster_is_granted_only_for_coins_that_were_taken(int spare, int spentMeanwhile, string? answer, int bought, string? told)
    {
        Player.SetCoinNum(item.price + spare);
        Assert.False(dialog.StarGroup.IsShown);
        game.Press(Detail.BuyBtn);
        Player.AddCoinNum(-spentMeanwhile);
        if (answer is not null)
            game.Press(answer);

        // A purchase cancels the price out of the sum; a refusal leaves price + spare -
        // spentMeanwhile.
        Assert.Equal((bought, item.price * (1 - bought) + spare - spentMeanwhile), (Player.GetItemNum(item.Id), Player.GetCoinNum()));
        Assert.Equal(bought, game.Analytics.Events.Count(sent => sent.Name == "T0H"));
        Assert.Equal((told is null, told is not null), (Detail.IsShown, dialog.StarGroup.IsShown));
        Assert.True(told is null || game.Says(told));
    }

    [Fact]
    public void The_question_can_be_switched_off_even_by_cancelling_and_the_booster_can_then_be_chosen()
    {
        game.Press(Detail.BuyBtn);
        game.Press(Detail.ConfirmHint.CheckButton);
        game.Press("UiButtonCancel");
        // With the hint ticked, this press buys at once, although the question before it was
        // cancelled.
        game.Press(Detail.BuyBtn);
        game.Press(dialog.Boosters.First().CheckButton);

        Assert.Equal(1, Player.GetItemNum(item.Id));
        Assert.True(dialog.Boosters.First().Toggle.IsSelected);
    }
}
