/*
 * Buys each ware, breaks the purchase off at each step, restarts the game twice, and checks that
 * the goods arrived once if the store charged and not at all otherwise. Approach opens the selling
 * window and states the gain, Interrupt brings the store and the disk to the chosen step, and
 * Holdings reads the outcome as four numbers. Approach must list its gains in the order that
 * Holdings uses.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Game.Shop;
using Pellomira.Lab.Driving;
using Pellomira.Platform;
using static Pellomira.Game.Tests.Shop.OfferFixtures;

namespace Pellomira.Game.Tests.Shop;

public class InterruptedPurchaseTests
{
    public enum Ware { CoinPack, Card, Offer, Tier }

    /// <summary>
    /// The order matters, because members are compared with &gt;=. Goods are expected from
    /// KilledBeforeDelivery on, the store is released from ApprovedLater on, and the purchase wait
    /// is outlasted from DeliveredAfterTheWait on.
    /// </summary>
    public enum Interruption
    {
        KilledWhileOrdering,
        KilledOnTheSheet,
        Cancelled,
        Declined,
        NeverApproved,

        // From here on the store has charged.
        KilledBeforeDelivery,
        BackOfflineAMonthLater,
        KilledBeforeTheGrantIsSaved,
        KilledBeforeTheStoreIsTold,
        KilledAfterwards,
        ApprovedLater,
        DeliveredAfterTheWait,
        DeliveredInALevel,
    }

    public static TheoryData<Ware, Interruption> Cases
    {
        get
        {
            TheoryData<Ware, Interruption> cases = [];
            foreach (var ware in Enum.GetValues<Ware>())
                Array.ForEach(Enum.GetValues<Interruption>(), step => cases.Add(ware, step));
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_player_holds_the_goods_once_if_the_store_charged_and_otherwise_not_at_all(Ware ware, Interruption step)
    {
        var disk = new SlowDisk();
        using var game = TestGame.InHall(2, new() { Preferences = disk, Offers = Calendar([Offer("a", Card)], [Tier(1, 1, "1:500")]) });
        var (buyButton, goods) = Approach(game, ware);
        // Read before the button is pressed, so it is the starting state plus the gain. A charged
        // offer adds 400 coins, 4 volcanoes and one completed activity.
        var expected = step >= Interruption.KilledBeforeDelivery ? Holdings().Zip(goods, (held, more) => held + more).ToArray() : Holdings();

        game.Press(buyButton);
        Interrupt(game, disk, step);
        using var second = game.Relaunch(next => next.Web.IsOffline = step == Interruption.BackOfflineAMonthLater);
        Assert.Equal(expected, Holdings());

        // A second restart shows that a grant is not repeated at a later start and that the store
        // has nothing left to deliver.
        using var third = second.Relaunch();
        Assert.Equal(expected, Holdings());
        Assert.Empty(third.Machine.Store.Pending);
    }

    static int[] Holdings()
    {
        var (user, volcanoes) = (MgrUser.Instance.User, MgrUser.Instance.GetItemNum(Constant.Item.Volcano));
        return [user.CoinNum, volcanoes, user.CompleteBuyActivity.Count, user.FirstRechangeList.Count];
    }

    /// <summary>Opens the window that sells the ware, and says what it adds to the <see cref="Holdings"/>.</summary>
    static (Button, int[]) Approach(TestGame game, Ware ware)
    {
        switch (ware)
        {
            case Ware.CoinPack:
                var row = game.OpenCoinShop().Products[1];
                return (row.BuyButton, [row.CoinBuyData.CoinsNow(), 0, 0, 0]);
            case Ware.Card:
                game.Run.Events.Post(new ShowItemInfoEvent(GameDataMgr.Instance.GetItemDataById(Constant.Item.Volcano)!));
                return (game.The<ItemInfoLayer>().BuyBtn, [0, 1, 0, 0]);
            case Ware.Offer:
                game.ReturnDefeated();
                return (game.The<OfferPanel>().BuyButtons[0].Button, [400, 4, 1, 0]);
            default:
                game.Press(game.Menu.FirstPurchaseButton);
                // Buying a tier only records it. Its 500 coins come with the claim, which is not
                // made here, so the coin gain is 0.
                return (game.The<FirstRechangeLayer>().m_BuyBtn, [0, 0, 0, 1]);
        }
    }

    static void Interrupt(TestGame game, SlowDisk disk, Interruption step)
    {
        if (step == Interruption.KilledWhileOrdering)
            return;
        game.WaitFor<StoreSheet>();
        if (step == Interruption.KilledOnTheSheet)
            return;

        game.Store.Mood = step switch
        {
            Interruption.Declined => StoreMood.Declines,
            Interruption.NeverApproved or Interruption.ApprovedLater => StoreMood.Defers,
            Interruption.KilledBeforeDelivery or Interruption.BackOfflineAMonthLater => StoreMood.DeliversLate,
            Interruption.DeliveredAfterTheWait or Interruption.DeliveredInALevel => StoreMood.DeliversLate,
            _ => StoreMood.Delivers,
        };
        // Stalled before the sheet is confirmed, so that whatever the delivery changes counts as
        // unsaved.
        if (step is Interruption.KilledBeforeTheGrantIsSaved or Interruption.KilledBeforeTheStoreIsTold)
            disk.Stall();
        game.Press(step == Interruption.Cancelled ? "UiButtonCancel" : "StoreSheetBuy");
        game.Wait(step >= Interruption.DeliveredAfterTheWait ? PurchaseManager.WaitSeconds + 1 : 0.5f);

        if (step == Interruption.BackOfflineAMonthLater)
            game.Clock.Advance(TimeSpan.FromDays(30));
        if (step == Interruption.DeliveredInALevel)
        {
            SceneLoading.ChangeTo(Scenes.Level);
            game.WaitForScene(Scenes.Level);
        }

        // These purchases are still held by the store, so they are released here and must be
        // settled before any restart.
        if (step >= Interruption.ApprovedLater)
        {
            game.Store.Release();
            game.Wait(0.2f);
            Assert.Empty(game.Machine.Store.Pending);
        }

        // Runs for all steps that get this far. Changes are dropped only for
        // KilledBeforeTheGrantIsSaved, which has stalled the disk above, so there is a snapshot to
        // go back to.
        disk.Unstall(losingChanges: step == Interruption.KilledBeforeTheGrantIsSaved);
    }

    sealed class SlowDisk : MemoryPreferences
    {
        /// <summary>
        /// The state at the moment of stalling, or null while the disk keeps up.
        /// </summary>
        System.Collections.Immutable.ImmutableDictionary<string, object>? written;

        public override bool IsSaved => written is null;

        public void Stall() => written = State;

        /// <summary>
        /// The right side is evaluated first, so State receives the snapshot before the field is
        /// cleared.
        /// </summary>
        public void Unstall(bool losingChanges) => (State, written) = (losingChanges ? written! : State, null);
    }
}
