using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>The button of the wild or the volcano card. It shows how many the player holds, or else what one costs.</summary>
public sealed class SpecialPropSetting : Component
{
    int shownStock;

    public SpecialPropSetting(int itemId)
    {
        this.itemId = itemId;
        Button = Kit.Pressable(null, 72, 100,
            new Sprite(IsVolcano ? "Hud/VolcanoButton" : "Hud/WildButton"), NumObj.At(24, -44), PriceObj.At(0, -56)).With(this);
        PriceObj.Padding = new(8, 0);
    }

    public int itemId { get; }

    public bool IsVolcano => itemId == Constant.Item.Volcano;

    public Button Button { get; }

    public Pill NumObj { get; } = Kit.Badge();

    public Pill PriceObj { get; } = Kit.Plank(maxWidth: 76);

    public bool IsUnlocked =>
        GameData.Instance.PlayMode == GamePalyMode.ENDLESS
        || GameData.Instance.levelIndex >= GameDataMgr.Instance.Config.GetIntValue(IsVolcano ? ConfigKey.VolcanoOpenCopy : ConfigKey.WildOpenCopy);

    public void SetSpecialPropInfo()
    {
        shownStock = MgrUser.Instance.GetItemNum(itemId);
        NumObj.Text = $"{shownStock}";
        PriceObj.Text = Run.Optional<IPurchases>()?.GetPriceStringWithProduct(CardProducts.For(itemId)!) ?? "";
        (NumObj.Active, PriceObj.Active) = (shownStock > 0, shownStock <= 0 && PriceObj.Text.Length > 0);
    }

    protected override void FirstRun() => SetSpecialPropInfo();

    // A purchase, a gift or a prize may change the stock at any time.
    protected override void Step()
    {
        if (shownStock == MgrUser.Instance.GetItemNum(itemId))
            return;
        SetSpecialPropInfo();
        NumObj.Bump();
    }
}
