/*
 * Builds the video half of the layer and switches it between the offer and the note that nothing
 * is left today. UpdateInfoDisplay sets all these parts at once, and UpdateShowMax then narrows
 * them down by the prizes and the count. When both are called, UpdateShowMax has to come second,
 * or the best prize would show even where it does not apply.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

public sealed partial class VideoReward
{
    readonly Sprite screen = new("FreeCoins/ScreenOff");
    readonly Pill views = Kit.Plank();
    readonly Node m_AimCoinTrans;

    /// <param name="aimCoin">Where multiplied coins fly to.</param>
    public VideoReward(Node aimCoin)
    {
        m_AimCoinTrans = aimCoin;
        // The layer receives this object before the labels and buttons below exist, so its
        // constructor can't use them.
        PickRewardPrize = new PickPrizeLayer(this);
        MaxTitleText = Kit.Text("UICoinsWatchTip", Lettering.Outlined(22, Palette.Orchid), 190);
        RewardObj = Kit.Row(8, MaxTitleText, new Image("Kit/Coin").Sized(38, 38), BestPrize = Kit.Text(null, Lettering.Golden(34))).Inactive();
        ProcessObj = Kit.Column(2, Kit.Text("VideoCoinsToday", Lettering.Plain(18), 110), views).Inactive();
        var scene = new Image("FreeCoins/VideoStage").Holding(
            FloatingCard(-128, 14, 18, phase: 0),
            FloatingCard(128, 14, -18, phase: 2),
            new Sprite("FreeCoins/Television").Holding(screen).At(0, 2),
            Kit.Twinkles(380, 200),
            RewardObj.At(0, -112));
        FreeGoldLayer.Half("VideoCoinsTitle", scene,
            MaxRewardText = Kit.Body("VideoCoinsRules", FreeGoldLayer.HalfWidth - 10).Inactive(),
            Kit.Row(22,
                PlayVideoButton = Kit.Button(ButtonTone.Second, "VideoCoinsWatch", PlayADVideo, width: 270).WithVideo().Inactive(),
                ProcessObj),
            NoRewardNote = Kit.Well(Kit.Body("VideoCoinsNoneLeft", 380).Sized(380, 100)).At(0, -152).Inactive()).With(this);
    }

    public PickPrizeLayer PickRewardPrize { get; }

    public KitButton PlayVideoButton { get; }

    public Node RewardObj { get; }

    public Label BestPrize { get; }

    public Label MaxTitleText { get; }

    public Label MaxRewardText { get; }

    public Node NoRewardNote { get; }

    public Node ProcessObj { get; }

    public Label ProcessText => views.Label;

    public void UpdateInfoDisplay(bool isShowNote)
    {
        NoRewardNote.Active = isShowNote;
        MaxRewardText.Active = RewardObj.Active = PlayVideoButton.Active = ProcessObj.Active = !isShowNote;
        screen.Picture = Run.LoadPicture(isShowNote ? "FreeCoins/ScreenOff" : "FreeCoins/ScreenOn");
        After(0.04f, ReSetFont);
    }

    /// <summary>
    /// Each card swings 6 units up and down around its y, from 8 to 20 for a y of 14. The different
    /// phases keep the two cards from moving in step.
    /// </summary>
    static Sprite FloatingCard(float x, float y, float tilt, float phase) =>
        new Sprite(Card.BackSprite).Scaled(0.5f).Turned(tilt).EveryFrame(card => card.At(x, y + 6 * (float)Math.Sin(card.Run.Time * 2 + phase)));

    void ReSetFont() => Node.FindInParents<TextSetFont>()?.DoWork();

    void UpdateShowMax()
    {
        // A single highest number means something only while all the prizes are coins. The test
        // for an empty list matters too, because TrueForAll accepts one and Max below would throw
        // on it.
        RewardObj.Active = !NoRewardNote.Active && mPrizes.Count > 0 && mPrizes.TrueForAll(prize => prize.Reward.IsCoins);
        if (RewardObj.Active)
            BestPrize.Show(mPrizes.Max(prize => prize.Count));

        // With 2 of 5 views used this reads 2/5; at 5 the counter is hidden.
        ProcessText.Text = $"{mTimes}/{mMaxTimes}";
        ProcessObj.Active = mTimes < mMaxTimes;
    }
}
