/*
 * Runs one pick from the click on a card to the payment. CardClickedEvent draws the prizes and
 * turns the card; the event that the card posts when done leads to the payment, the choice of
 * buttons and the turning of the other two. Closing the panel early pays as well, and isPaid keeps
 * the two ways from paying twice. Shown clears the state of the pick, so each showing allows a new
 * one.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>Three cards after a video. The prize is drawn when one is clicked, whichever it is.</summary>
public sealed partial class PickPrizeLayer : Component
{
    const float RevealDelay = 0.5f;

    readonly VideoReward ParentController;
    /// <summary>
    /// Only for show: these are turned up on the other cards but not paid.
    /// </summary>
    List<Prize> otherPrizes = [];
    Card[] otherCards = [];
    Prize? mSelectedPrize;
    bool isPaid;

    /// <summary>The prize won, kept for the multiple reward.</summary>
    public Prize? clickPrize { get; private set; }

    /// <summary>The video for the multiple reward has paid.</summary>
    public bool isClickedAD { get; set; }

    public int Multiplier { get; private set; }

    /// <summary>The panel that the cards are dealt over. It steps back while they lie there, so that none of its frame peeks out.</summary>
    public Node? Beneath { get; set; }

    public void CardClickedEvent(Card pressed)
    {
        // A second click, on this card or another, must not draw again while a prize is held.
        if (mSelectedPrize is not null)
            return;

        // Read at the pick and kept, so that ShowChoices puts the same number on the button and in
        // the text.
        Multiplier = AdSdkManager.Instance.ReadMultiplier(AdPlacement.FreeCoinsExtra);
        GUtils.SetProfileInt(Constant.Prefs.TOADY_FRIST_REWARD_COIN, 1);
        clickPrize = mSelectedPrize = ParentController.RandomGetPrize();
        // Nothing could be drawn. The selection is still null, so closing pays nothing.
        if (mSelectedPrize is null)
        {
            CloseLayerEvent();
            return;
        }

        // Draws that give null are dropped, so there may be fewer prizes than cards.
        otherPrizes = [.. new[] { ParentController.RandomGetPrize(), ParentController.RandomGetPrize() }.OfType<Prize>()];
        // Picks the two cards that were not pressed: Card1 gives Card2 and Card3, Card2 gives
        // Card1 and Card3, Card3 gives Card2 and Card1.
        otherCards = [pressed == Card2 ? Card1 : Card2, pressed == Card3 ? Card1 : Card3];
        pressed.ShowFrontCard(mSelectedPrize, isShow: true, isShowCoin: true);
    }

    public void PlayVideoMultiple()
    {
        isClickedAD = false;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        if (mSelectedPrize is null)
            return;

        // Keeps a second press from asking for the video again; ShowChoices enables the button for
        // the next offer.
        ShowOrHideMultipleButton(false);
        ADManager.adPlayType = ADPLAYTYPE.FreeCoinMultiple;
        ADManager.Instance.ShowRewardAD(AdPlacement.FreeCoinsExtra);
    }

    public void PlayVideoAgain()
    {
        ADManager.adPlayType = ADPLAYTYPE.FreeAwardAD;
        CloseLayerEvent();
        ParentController.PlayADVideo();
    }

    public void CloseLayerEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Node.Active = false;
    }

    public void ShowOrHideMultipleButton(bool isActive) => MultipleButton.Interactable = isActive;

    protected override void Created()
    {
        ReSetFont();
        Listen<RewardCardCompleteeEvent>(OnRewardCardCompleteEvent);
    }

    protected override void Shown()
    {
        // The fade of an earlier showing or hiding may still run and would work against the new
        // one.
        Beneath?.StopTweens();
        Beneath?.FadeTo(0, Dialog.PopSeconds);
        (mSelectedPrize, otherPrizes, otherCards, isPaid) = (null, [], [], false);
        CloseBtn.Active = WatchAgainBtn.Active = NoRewardNote.Active = MultipleButton.Active = MultipleDesc.Active = false;
        DesText.Active = true;
    }

    protected override void Hidden()
    {
        Beneath?.StopTweens();
        Beneath?.FadeTo(1, Dialog.PopSeconds);
        if (mSelectedPrize is null)
            return;

        // The pick is over: a card that was still turning pays now, and the panel's next showing brings no second pick.
        CancelCalls();
        // Does nothing if the card's event has already paid.
        Pay(mSelectedPrize);
        Node.Active = false;
    }

    void OnRewardCardCompleteEvent(RewardCardCompleteeEvent en)
    {
        // The event is posted without naming a card or panel, so it is ignored when no pick is
        // under way here.
        if (mSelectedPrize is not { } prize)
            return;

        After(RevealDelay, OpenAllCard);
        var ads = AdSdkManager.Instance;
        // A multiple offer needs three things: a prize that allows it, a random draw within the
        // service's Probability, and an AdType of 1.
        bool offersMultiple = prize.MultipleReward > 0 && Run.Random.Range(0, 100) <= ads.Probability && ads.AdType == 1;
        Pay(prize);

        bool hasViewsLeft = GUtils.GetProfileInt(Constant.Prefs.CUR_USER_AD_TIMES) < VideoReward.ViewsADay;
        if (!hasViewsLeft)
            ParentController.UpdateInfoDisplay(isShowNote: true);

        ShowChoices(offersMultiple, hasViewsLeft);
    }

    /// <summary>
    /// Can be called more than once for a pick, but hands out the prize only the first time.
    /// </summary>
    void Pay(Prize prize)
    {
        if (!isPaid)
            ParentController.RewardPrize(prize);

        isPaid = true;
    }

    void OpenAllCard()
    {
        // Zip stops at the shorter list, so a card without a prize stays face down.
        foreach (var (card, prize) in otherCards.Zip(otherPrizes))
            card.ShowFrontCard(prize, isShow: true, isShowCoin: false);
    }
}
