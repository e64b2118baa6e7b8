using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.CardPlay;

/// <summary>The top bar of the hall and the level: the player's portrait, the coin counter and the way to the shop.</summary>
public sealed class PlayerMenu : Component, ICoinDisplay
{
    const float CountSeconds = 0.4f;
    const float DoubledCountSeconds = 1;

    PlayerInfo? mPlayerInfo;

    /// <summary>What the counter shows or is on its way to.</summary>
    int mOldScore;

    public Button PlayerAvatar { get; private set; } = null!;

    public Button BuyButton { get; private set; } = null!;

    /// <summary>Where flying coins go.</summary>
    public Node PlayerCoinIcon { get; } = new(new Sprite("Kit/Coin").Scaled(1.08f));

    public Label PlayerCoinNum { get; } = HudArt.Counter(width: 98);

    /// <param name="frame">In a wider window the bar keeps to a centred area of this size, in line with what it stands over.</param>
    public static Node Build(Vector2 frame)
    {
        var bar = new PlayerMenu();
        var purse = new Widget { BlocksPointer = true }.Sized(170, 46).Holding(HudArt.Plate(width: 170));
        return new Canvas(new Node(
            purse.At(182, -41),
            bar.PlayerCoinNum.At(187, -41),
            bar.PlayerCoinIcon.At(113, -42),
            bar.BuyButton = Kit.RoundButton(ButtonTone.Go, "Kit/Icon/Plus", bar.BuyCoinEvent, diameter: 44).At(259, -41),
            bar.PlayerAvatar = Kit.Pressable(bar.AvatarEvent, 78, 78, new Sprite("Hud/Avatar")).At(48, -46)).At(Spot.TopLeft, 0, 0))
        { MaxSize = frame }.Named(nameof(PlayerMenu)).Sorted(Layer.TopBar).With(bar);
    }

    public Vector2 GetHeadPosition() => PlayerAvatar.WorldCentre;

    public void UpdateCoin(int coins)
    {
        float seconds = MgrGame.Instance is { isWatchAdRewardInResult: true } ? DoubledCountSeconds : CountSeconds;
        int from = mOldScore;
        mOldScore = coins;
        PlayerCoinNum.StopTweens();
        PlayerCoinNum.TweenValue(0, 1, seconds, share => PlayerCoinNum.Show((long)Math.Floor(double.Lerp(from, coins, share))), Ease.OutQuad);
        if (coins > from)
            PlayerCoinIcon.Bump();
    }

    public void BuyCoinEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        if (!Web.RequireNetwork())
            return;
        MessageParent.Instance?.ShowCoinLayer(MessageParent.StoreLayer);
        Report.OpenShop();
    }

    public void AvatarEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        mPlayerInfo ??= (Run.FindNamed(MessageParent.LevelTopCanvas) ?? Node).Add(PlayerInfo.Build()).Get<PlayerInfo>()!;
        mPlayerInfo.Node.Active = true;
    }

    protected override void Created() => Provide<ICoinDisplay>(this);

    protected override void FirstRun()
    {
        PlayerCoinNum.Show(mOldScore = MgrUser.Instance.GetCoinNum());
        BuyButton.Active = VersionController.Instance.VersionType != VersionTp.CN;
    }
}
