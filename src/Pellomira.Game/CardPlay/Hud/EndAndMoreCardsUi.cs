/*
 * Offers a way on when the draw pile is empty. A ShowGameEndEvent slides the panel in, and once it
 * stands, CompleteAnimation turns the first failure into a free gift and points the hand at it.
 * Each of the three buttons checks IsReady first; coins deal at once, a video deals only when
 * FinishedVideo is called, and giving up ends the level. Deal and giving up both finish in
 * SlideOut, and the panel can come back later with a price raised by buyCount.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>Takes the place of the empty draw pile: more cards for coins or for a video, or the end of the level.</summary>
public sealed class EndAndMoreCardsUi : Component
{
    const string In = "EndShowIn";
    const string Out = "EndShouOut";
    /// <summary>
    /// Only the label reads this number. The cards dealt follow from DrawBatch.FiveMore, so the two
    /// must be changed together.
    /// </summary>
    const int CardsForCoins = 5;
    const float GiftPriceX = 27;

    Animator animator = null!;
    Node panel = null!;
    Label costText = null!;
    Label usualCost = null!;
    Node usualCostShown = null!;
    float priceX;
    /// <summary>
    /// Set at the first showing and not cleared here, so later showings skip ResetPokerLibrary.
    /// </summary>
    bool isChangeLibrary;
    /// <summary>
    /// True from the end of the slide on a first failure until the cards are taken with the coin
    /// button; it makes the shown price 0.
    /// </summary>
    bool isFirstGift;
    int buyCount;

    public bool isShow { get; private set; }
    public int cost { get; private set; }
    public KitButton moreCardsBtn { get; private set; } = null!;
    public KitButton VideoButton { get; private set; } = null!;
    public KitButton GiveUpButton { get; private set; } = null!;
    public Node FreeCardCoinObj { get; private set; } = null!;

    /// <summary>Clicks count only while the panel stands still.</summary>
    public bool IsReady => isShow && animator.IsIdle && MgrGame.Current.IsPlaying;

    static bool IsFirstFailure => GUtils.GetProfileInt(Constant.Prefs.CUR_FRIEST_GUIDE_FALIED_LEVEL, 1) == 1;

    public static Node Build()
    {
        var offer = new EndAndMoreCardsUi();
        int videoCards = GameDataMgr.Instance.Config.GetIntValue(ConfigKey.CardGetLookMVCards);
        var title = new Pill("Kit/Timer", Lettering.Outlined(20, Palette.Coral), 34, 20, "OfferOutOfCards", 250);
        offer.panel = new Row(7) { Padding = new(16, 13) }.Holding(
            new Widget(Kit.Backing("Hud/Bubble", 8)) { BlocksPointer = true }.Filling(),
            Choice(new Sprite("Hud/Icons/Flag").Scaled(1.3f), offer.GiveUpButton = Button(ButtonTone.Stop, "OfferGiveUp", offer.onClickEndGame)),
            offer.FreeCardCoinObj = Choice(
                Cards("Hud/FewCards", videoCards),
                offer.VideoButton = Button(ButtonTone.Second, "OfferFree", offer.onClickViewAdAddCards).WithVideo()),
            Choice(
                Cards("Hud/MoreCards", CardsForCoins),
                offer.moreCardsBtn = Button(ButtonTone.Go, null, offer.onClickMoreFiveCards).WithPrice(out offer.costText)),
            new Node(title.At(Spot.Top, 0, 3)).Filling());
        // The price stands where the label would.
        offer.moreCardsBtn.Label.Active = false;

        // The gift keeps its price of 0, and shows the usual price crossed out before it.
        offer.priceX = offer.costText.X;
        offer.usualCostShown = offer.costText.Parent!.Add(new Node(
            offer.usualCost = new Label("", Lettering.Outlined(16, Palette.Leaf) with { Fill = Palette.Stone.Light }),
            new Sprite("Hud/Strike").Scaled(0.5f)).At(2, 0).Inactive());
        // Out switches the panel off only at its end, since switching it off earlier would cut the
        // slide short.
        offer.animator = new Animator(
            new Clip(In, 0.45f).Y(offer.panel, (0, -240), (0.45f, 0, Ease.OutBack)).Alpha(offer.panel, (0, 0), (0.15f, 1))
                .AtEnd(offer.CompleteAnimation),
            new Clip(Out, 0.25f).Y(offer.panel, (0, 0), (0.25f, -240, Ease.InBack)).Alpha(offer.panel, (0.15f, 1), (0.25f, 0))
                .AtEnd(() => offer.panel.Active = false));

        // It keeps clear of the spot where the next card lay, so that one click too many on the draw pile buys nothing.
        return new Node(offer.panel.Pivoted(Spot.Right).Inactive()).At(-122, -275).With(offer.animator, offer);
    }

    public void onClickMoreFiveCards()
    {
        if (!IsReady)
            return;
        buyCount++;
        // The first failure is free whatever cost holds.
        int price = IsFirstFailure ? 0 : cost;
        if (MgrUser.Instance.GetCoinNum() < price)
        {
            MessageParent.Instance?.TipUserBuyCoin();
            return;
        }

        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        // Cleared before the coins change, so that a price update from then on shows the normal
        // price.
        isFirstGift = false;
        Deal(DrawBatch.FiveMore);
        MgrUser.Instance.AddCoinNum(-price);
        if (price > 0)
            Report.CoinsSpent(ChangeSource.MoreCards, price, ReportMode.Level, GameData.Instance.levelIndex);
    }

    protected override void FirstRun()
    {
        ShowPrice();
        Listen<ShowGameEndEvent>(OnShowGameEnd);
        Listen<UserCoinChangeEvent>(_ => UpdatePrice());
    }

    /// <summary>
    /// The video's callbacks are held only while this is shown. The request pauses the clock, and
    /// both callbacks resume it, so the level does not stay frozen whichever one comes.
    /// </summary>
    protected override void Shown() => WhenHidden(ADManager.Instance.Hear(ADPLAYTYPE.GameLoseAD, FinishedVideo, ResumeClock));

    static KitButton Button(ButtonTone tone, string? key, Action onClick) => Kit.Button(tone, key, onClick, width: 152, height: 54);

    static Column Choice(Node picture, KitButton button) => Kit.Column(0, Kit.Space(152, 70, picture.At(0, -4)), button);

    // The wider fan of five leans further left, so that its count stays off its last card.
    static Node Cards(string picture, int count) => new(
        new Sprite(picture).Scaled(0.66f).At(count > 3 ? -22 : -16, 0),
        new Label($"+{count}", Lettering.Golden(32)).At(count > 3 ? 47 : 42, -6));

    static void ResumeClock() => ADManager.Instance.GameSceneTimePauseAndResumeWhenWatchAd(false);

    void ShowPrice()
    {
        int configCoin = MgrGame.Current.m_LevelData.ReviveCost;
        float configCoeff = GameDataMgr.Instance.Config.GetFloatValue(ConfigKey.CardCoinsBuyCoeff);
        // Each purchase adds the same step to the base price. With a ReviveCost of 100 and a
        // coefficient of 0.5, the price is 100, then 150, then 200; the cast drops any fraction.
        cost = isFirstGift ? 0 : (int)(configCoeff * configCoin * buyCount + configCoin);
        costText.Text = $"{cost}";
        usualCost.Text = $"{configCoin}";
        usualCostShown.Active = isFirstGift;
        costText.X = isFirstGift ? GiftPriceX : priceX;
    }

    void UpdatePrice()
    {
        ShowPrice();
        // Runs again on every coin change, so the button wakes as soon as the player can pay. A
        // gift costs 0 and does not lock it.
        moreCardsBtn.Interactable = MgrUser.Instance.GetCoinNum() >= cost;
    }

    void OnShowGameEnd(ShowGameEndEvent request)
    {
        // A request to show a panel that is already up does nothing, so the slide does not start
        // over.
        if (!request.isShow)
        {
            SlideOut();
        }
        else if (!isShow)
        {
            isShow = panel.Active = true;
            animator.Play(In);
            if (!isChangeLibrary)
                MgrGame.Current.ResetPokerLibrary();
            isChangeLibrary = true;
        }
    }

    void CompleteAnimation()
    {
        if (!IsFirstFailure)
            return;
        // The price is refreshed before the hand appears, so that it points at a button already
        // showing 0.
        isFirstGift = true;
        UpdatePrice();
        StartRoutine(PointAtGift());
    }

    IEnumerable<Wait> PointAtGift()
    {
        // The last card drawn may have brought up a guide of its own.
        while (MgrGame.Current.m_IsShowGameGuide)
            yield return Wait.Frame;
        // Checked after the wait, because the panel may have closed or the level ended in the
        // meantime.
        if (IsReady)
            GameUiMgr.Instance?.ShowHallGuide(HandGuides.MoreCards, moreCardsBtn.WorldCentre, isActive: false);
    }

    void onClickViewAdAddCards()
    {
        if (!IsReady)
            return;
        AdSdkManager.Instance.GetAbtConfig(AdPlacement.FreeCards);
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        ADManager.Instance.levelPlayCount++;
        // No cards are dealt here; that waits for FinishedVideo.
        ADManager.Instance.AskForVideo(ADPLAYTYPE.GameLoseAD, DailyAdLimit.FreeCards, pausesClock: true);
    }

    void FinishedVideo()
    {
        ResumeClock();
        // The choice is removed once used, and nothing in this class brings it back.
        FreeCardCoinObj.Active = false;
        // The level may have ended while the video ran, and then no cards are dealt.
        if (MgrGame.Current.IsPlaying)
            Deal(DrawBatch.Video);
    }

    void onClickEndGame()
    {
        if (!IsReady)
            return;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        MgrGame.Current.GiveUp();
        SlideOut();
    }

    void Deal(DrawBatch batch)
    {
        MgrGame.Current.DrawAreaPokerPreProcess(batch);
        MgrGame.Current.ResetFlopPokerTimes();
        SlideOut();
    }

    void SlideOut()
    {
        // Out starts from the resting place, so playing it for a panel that is already away would
        // make it flash up. Clearing isShow at once also shuts out clicks during the 0.25 s slide.
        if (isShow)
            animator.Play(Out);
        isShow = false;
    }
}
