using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Shop;

namespace Pellomira.Lab.Driving;

public sealed partial class TestGame
{
    /// <summary>Opens the coin shop from the top bar.</summary>
    public StoreLayer OpenCoinShop()
    {
        Press(The<PlayerMenu>().BuyButton);
        return WaitFor<StoreLayer>();
    }

    /// <summary>Agrees on the store's sheet, and gives the store time to answer.</summary>
    public void Pay()
    {
        Press("StoreSheetBuy");
        Wait(0.2f);
    }

    /// <summary>Comes back to the hall as from a lost level, and waits until the offers have had their turn.</summary>
    public void ReturnDefeated()
    {
        Run.LoadScene(Scenes.Hall);
        Step();
        MgrFixedTimeActivity.Instance.IsFiled = true;
        WaitUntil(() => !MgrFixedTimeActivity.Instance.IsFiled);
    }
}
