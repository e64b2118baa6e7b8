namespace Pellomira.Game.Foundation;

/// <summary>A reward's icon over its count. Any screen that lists rewards can use it.</summary>
public sealed class CongratulationItem : Component
{
    public static readonly Vector2 CellSize = new(140, 150);

    public CongratulationItem() => Kit.Space(CellSize.X, CellSize.Y,
        LogoImage = new Image().Sized(104, 104).At(0, 20),
        CountText = Kit.Text(null, Lettering.Outlined(28) with { Wrap = true }).Sized(CellSize.X - 4, 44).At(0, -52))
        .With(this);

    public Image LogoImage { get; }

    public Label CountText { get; }

    public void UpdateImage(Picture? icon, int count, bool isNoAd = false)
    {
        LogoImage.Picture = icon;
        CountText.Text = isNoAd ? AdRemovalText(count) : $"x{count}";
    }

    /// <summary>No days at all means for ever.</summary>
    public static string AdRemovalText(int days)
    {
        string key = GameDataMgr.Instance.GetItemDataById(days == 0 ? Constant.Item.AdRemovalForEver : Constant.Item.AdRemoval)?.name ?? "";
        return LocalizationService.Format(key, days, LocalizationService.GetLocalizedString(key));
    }
}
