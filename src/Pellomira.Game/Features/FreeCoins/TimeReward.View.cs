/*
 * Builds the coin box's half of the layer and draws its state. The constructor hooks the buttons
 * to the collecting methods, while ShowCoins and ShowTimeLeft are called whenever the content or
 * the seconds left have changed. Both read the shared fields rate, mIncreaseCoin and
 * mTotalSeconds, so those must be set before the call.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

public sealed partial class TimeReward
{
    /// <summary>
    /// With no coins the heap rests here, well below LowestHeapY, so that the first coin lifts it
    /// by a visible step.
    /// </summary>
    const float EmptyHeapY = -82;
    const float LowestHeapY = -58;
    const float FullHeapY = 0;

    readonly Sprite heap = new Sprite("FreeCoins/Heap").At(0, EmptyHeapY);
    readonly Node shine = new Node(Kit.Rays(330)).Faded(0);
    readonly KitBar gauge = Kit.Bar(FreeGoldLayer.HalfWidth - 16, 44, ButtonTone.Buy);
    readonly Pill countdown = Kit.Countdown();
    readonly Label notePer = Kit.Body(width: 330);
    readonly Label noteFull = Kit.Body(width: 330);

    public TimeReward()
    {
        // The heap sinks behind the front of the chest, and is cut off where it would come out below.
        var chest = new Node(
            new Sprite("FreeCoins/ChestBack"),
            new Node(heap) { Clips = true }.Sized(240, 170),
            new Sprite("FreeCoins/ChestFront"),
            Kit.Twinkles(230, 150)).At(0, -4);
        RewardTimeObj = Kit.Row(8, Kit.Text("CoinBoxFullIn", Lettering.Outlined(19), 130), countdown).At(0, -117).Scaled(1.15f).Inactive();
        var scene = new Image("FreeCoins/BoxStage").Holding(new Node(shine) { Clips = true }.Filling(12, 12), chest, RewardTimeObj);
        NoteButton = Kit.RoundButton(ButtonTone.Second, "FreeCoins/Question", ShowNote, 48);
        FreeGoldLayer.Half("CoinBoxTitle", scene, gauge,
            Kit.Row(10,
                ADCollectionBtn = Kit.Button(ButtonTone.Second, null, ADCollectCoin, width: 214).WithVideo(),
                CollectionBtn = Kit.Button(ButtonTone.Go, "CoinBoxCollect", CollectCoin, width: 202)),
            NotePannel = Kit.Paper(notePer, noteFull).At(0, 70).Inactive(),
            NoteButton.At(-181, 182),
            CoinPopObject.Node.At(0, 80)).With(this);
    }

    public KitButton CollectionBtn { get; }

    public KitButton ADCollectionBtn { get; }

    public Button NoteButton { get; }

    public Node NotePannel { get; }

    public Node RewardTimeObj { get; }

    public PopUpCoin CoinPopObject { get; } = new();

    public Label RewardCoinNum => gauge.Label;

    public Label RewardTimeText => countdown.Label;

    public Label BeiShuText => ADCollectionBtn.Label;

    public void ShowNote()
    {
        // The texts are written at each press, so an open note keeps the minutes of that moment
        // while the countdown runs on.
        NotePannel.Active = !NotePannel.Active;
        notePer.Say("UICoinsToptip1", rate.PerMinute);
        noteFull.Say("UICoinsToptip2", mTotalTime);
    }

    void ShowCoins()
    {
        // The cast keeps the fraction: 50 coins of 200 give 0.25, and the heap then goes to -58 +
        // 0.25 * 58 = -43.5. A limit of 0 gives an empty box instead of a division by zero.
        float share = rate.Limit > 0 ? Math.Min(1, mIncreaseCoin / (float)rate.Limit) : 0;
        gauge.Value = share;
        RewardCoinNum.Text = $"{mIncreaseCoin}/{rate.Limit}";
        // A tween from the last change may still be running and would pull the heap towards its
        // old height.
        heap.StopTweens();
        heap.MoveTo(new(0, share > 0 ? float.Lerp(LowestHeapY, FullHeapY, share) : EmptyHeapY), 0.5f, Ease.OutBack);
        shine.StopTweens();
        shine.FadeTo(share, 0.5f);
    }

    void ShowTimeLeft()
    {
        RewardTimeObj.Active = mTotalSeconds > 0;
        GUtils.ShowCountdown(RewardTimeText, mTotalSeconds);
    }
}
