/*
 * Reports visits to the shop, touched products and finished purchases through the Send of this
 * partial class, which gives every event a coded and a named form. The fields that these events
 * share come from ShopVisit, which reads the current mode and the selected level at the moment of
 * the call.
 */
namespace Pellomira.Game.Services;

public static partial class Report
{
    public static void OpenShop() => Send("T0C", "OpenShop", ShopVisit("isLevel", "Source"));

    /// <summary>The shop closes after so many seconds.</summary>
    public static void OpenShopTimes(int seconds) => Send("T0C1", "OpenShopTimes", [.. ShopVisit(), new("T", "Time", seconds)]);

    public static void TouchPurch(string productId) => Send("T0D", "TouchPurch", [.. ShopVisit(), new("I", "ItemId", productId)]);

    /// <summary>Reports the balance from before the purchase, so call it before the goods are granted.</summary>
    public static void PurchSuccess(string productId, string orderId, decimal price) => Send("T0E", "PurchSuccess",
    [
        UserId, .. ShopVisit(sourceKey: "Soucre"), new("I", "Pid", productId), new("T", "Order", orderId), new("R", "Price", price),
        new("L", "PlayerLevel", 0), new("A", "LastCoins", Player.GetCoinNum()), new("C", "LastLevel", Player.GetLastLeve()),
        new("D", "TotalGame", Player.User.sumGameCount),
    ]);

    /// <summary>
    /// The parameters rename keys in the named event only; the coded keys stay F and S. The
    /// spellings differ between events, so a changed default alters those that rely on it.
    /// </summary>
    static Field[] ShopVisit(string inLevelKey = "IsLevel", string sourceKey = "Sources") =>
        [Mode(CurrentMode), new("F", inLevelKey, CurrentMode != ReportMode.Hall), Level(Player.GetSelectedLevel()), new("S", sourceKey, 0)];
}
