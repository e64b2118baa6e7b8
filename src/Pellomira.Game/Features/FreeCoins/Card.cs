/*
 * Turns one card of the prize pick by squeezing it to no width, swapping its side and widening it
 * again. ShowFrontCard fills in the prize and starts the Turn routine; for the picked card this
 * goes on to the shine, the sound and, for coins, the leaping amount, and ends by posting
 * RewardCardCompleteeEvent. Showing the card again puts it back to an untinted back at full size.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

/// <summary>Posted when the picked card has turned and shown its prize.</summary>
public sealed class RewardCardCompleteeEvent : GameEvent;

/// <summary>One card of the prize pick.</summary>
public sealed class Card : Component
{
    public const string BackSprite = "FreeCoins/CardBack";

    const string FrontSprite = "FreeCoins/CardFront";
    const string GoldenSprite = "FreeCoins/Pile";
    const float HalfTurn = 0.5f;

    static readonly Rgba Missed = Rgba.Hex(0xCDBBEA);

    readonly Sprite card = new();
    readonly Node turning;

    public Card(Action<Card> onClick)
    {
        // Only what lies in this node is squeezed by the turn; the rays and the leaping amount sit
        // outside it and keep their shape.
        turning = new Node(card, IconLogo, Content.At(0, -76));
        Button = Kit.Pressable(() => onClick(this), 190, 260, turning);
        Kit.Space(190, 260, ShineObj, Button, PopUpCoin.Node.At(0, 70)).With(this);
    }

    public Button Button { get; }

    public Label Content { get; } = Kit.Text(null, Lettering.Golden(42), 150);

    public Image IconLogo { get; } = new Image().Sized(140, 140);

    public Node ShineObj { get; } = new(Kit.Rays(520), new Sprite("FreeCoins/CardGlow"));

    public PopUpCoin PopUpCoin { get; } = new();

    /// <param name="isShow">False turns the card round to its back again.</param>
    /// <param name="isShowCoin">For the picked card, which shines and tells when it is done.</param>
    public void ShowFrontCard(Prize prize, bool isShow, bool isShowCoin)
    {
        bool isCoins = prize.Reward.IsCoins;
        IconLogo.Picture = isCoins ? Run.LoadPicture(GoldenSprite) : GUtils.LoadSprite(GameDataMgr.Instance.GetItemDataById(prize.Id)?.icon);
        IconLogo.Y = isCoins ? 22 : 0;
        Content.Show(prize.Count);
        // The text must be set now, since ShowCoin only activates the node, which starts the leap.
        PopUpCoin.CoinNum.Text = $"{prize.Count}!!";
        StartRoutine(Turn(isCoins, isShow, isShowCoin));
    }

    protected override void Shown()
    {
        // A tween left from a turn cut short would go on changing the scale after the reset.
        turning.StopTweens();
        turning.Scale = Vector2.One;
        ShowSide(isFront: false, isCoins: false, shines: false);
    }

    /// <summary>
    /// For the picked card the event comes after about 1 second for an item and 1.5 for coins: two
    /// half turns of 0.5, then 0.5 for the leap. Other cards stop after the swap and post nothing.
    /// </summary>
    IEnumerable<Wait> Turn(bool isCoins, bool isShow, bool isShowCoin)
    {
        turning.ScaleTo(new Vector2(0, 1), HalfTurn, Ease.InBack);
        yield return Wait.Seconds(HalfTurn);

        // The swap falls at zero width, where the change of picture can't be seen.
        ShowSide(isShow, isCoins, shines: isShowCoin);
        turning.StopTweens();
        turning.ScaleTo(1, HalfTurn, Ease.OutBack);
        if (!isShowCoin)
            yield break;

        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_LOTTERY_CARD_ID);
        yield return Wait.Seconds(HalfTurn);
        if (isCoins)
        {
            ShowCoin();
            yield return Wait.Seconds(0.5f);
        }

        CompleteShow();
    }

    void ShowSide(bool isFront, bool isCoins, bool shines)
    {
        card.Picture = Run.LoadPicture(isFront ? FrontSprite : BackSprite);
        (IconLogo.Active, Content.Active, ShineObj.Active) = (isFront, isFront && isCoins, isFront && shines);
        // A front without the shine is a card that was not picked, and is tinted to set it apart.
        turning.Tint = isFront && !shines ? Missed : Rgba.White;
    }

    void ShowCoin() => PopUpCoin.Node.Active = true;

    void CompleteShow() => Post(new RewardCardCompleteeEvent());
}
