/*
 * Builds the level's interface and directs its panels. Build makes the component, fills the
 * canvases and attaches it, with BuildBars linking the five sliding panels into a chain.
 * GameUiInScenceProcess starts that chain, and GameUiOutScenceProcess takes the panels away in two
 * groups, chosen by its argument. Results are shown by switching on nodes that were built with the
 * rest, and Instance gives access to the component of the current run.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>Everything on the level's canvases: the bars around the table, the pops and guides over it, and the panels that end it.</summary>
public sealed partial class GameUiMgr : Component
{
    const int ExtraSeconds = 30;

    /// <summary>
    /// BuildBars assigns the five panels, and Build is what calls it; a GameUiMgr created in
    /// another way would hold null here.
    /// </summary>
    GameUIElementAnimation topPanel = null!;
    GameUIElementAnimation cardButtons = null!;
    GameUIElementAnimation boosterBar = null!;
    GameUIElementAnimation exitPanel = null!;
    GameUIElementAnimation captionPanel = null!;

    public static GameUiMgr? Instance => Run.Current.Optional<GameUiMgr>();

    public TimeUi NormalTimeUi { get; } = new(GamePalyMode.NORMAL);
    public TimeUi EndlessTimeUi { get; } = new(GamePalyMode.ENDLESS);
    public StreakUI StreakBars { get; } = new();
    public Button ExitButton { get; private set; } = null!;
    public Node gameresult { get; } = GameResultUi.Build();
    public Node EndlessResultObj { get; } = EndlessResult.Build();

    /// <summary>Where the shop, the free coins, the profile and the item detail open.</summary>
    public Canvas TopCanvas { get; } = new Canvas().Named(MessageParent.LevelTopCanvas).Sorted(Layer.Top);

    /// <summary>
    /// Null until FirstRun has spawned it, and still null if the spawn yields nothing, in which
    /// case requests to show an item are ignored.
    /// </summary>
    public IItemDetail? ItemDetailLayer { get; private set; }

    static bool IsEndless => GameData.Instance.PlayMode == GamePalyMode.ENDLESS;

    public static Node Build()
    {
        var hud = new GameUiMgr();
        return new Node(
            hud.BuildBars().Sorted(Layer.Hud),
            new Canvas(hud.m_MidUiRect.With(hud.m_uiPools), PropAchieveTipsUi.Build()).Sorted(Layer.OverHud),
            new Canvas(hud.gameresult, hud.EndlessResultObj, EndlessChangeRound.Build()).Sorted(Layer.Dialog),
            PlayerMenu.Build(TableFrame.Across),
            hud.TopCanvas,
            hud.m_GuidePraent.Holding(hud.m_NewGuideObj.Node, hud.m_ItemGuideUi.Node, hud.m_GuideRewardTrans.Node))
            .Named(nameof(GameUiMgr)).With(hud);
    }

    /// <summary>
    /// Only the first panel is started; the others come in through the chain made in BuildBars.
    /// </summary>
    public void GameUiInScenceProcess() => topPanel.UiPlayInAnimation();

    /// <param name="isFirst">The buttons leave as soon as the level is decided; the stars and the clock stay to be read.</param>
    public void GameUiOutScenceProcess(bool isFirst)
    {
        if (isFirst)
        {
            cardButtons.UiPlayOutAnimation();
            boosterBar.UiPlayOutAnimation();
            return;
        }

        topPanel.UiPlayOutAnimation();
        exitPanel.UiPlayOutAnimation();
        captionPanel.UiPlayOutAnimation();
        // Endless time carries over: a paused endless TimeUi writes its remaining seconds to
        // GameData.EndlessTime, which a new clock reads in its FirstRun.
        if (IsEndless)
            MgrGame.Current.SendTimeCounterPauseMessage(true);
    }

    public void PropAddTimeProcess()
    {
        if (!MgrGame.Current.m_IsUsedAddTime)
            return;
        // NormalTimeUi ignores the call outside normal mode. Clearing the flag afterwards keeps
        // the same 30 seconds from being added twice.
        NormalTimeUi.PropAddTime(ExtraSeconds);
        MgrGame.Current.m_IsUsedAddTime = false;
    }

    public void CreateGameResult(GameResultData data)
    {
        // The data goes in before the panel is switched on, so that whatever runs on activation
        // can read it.
        gameresult.Get<GameResultUi>()!.ResultData = data;
        gameresult.Active = true;
    }

    public void EndlessModeRewardShow()
    {
        EndlessResultObj.Active = true;
        EndlessResultObj.Get<EndlessResult>()!.InitEndlessReward();
    }

    public void onClickEndGame()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);

        // The player may leave from the moment the button shows, also while the bars or the pet are still coming in.
        MgrGame.Current.GameWinningJudgement(isExit: true);
    }

    /// <summary>
    /// Registers the component with the run so that Instance can find it.
    /// </summary>
    protected override void Created() => Provide(this);

    protected override void FirstRun()
    {
        InitPoroInfo();
        ItemDetailLayer = Run.Spawn("Prefebs/ItemInfoLayer", TopCanvas)?.Get<IItemDetail>();
        Run.Spawn("Prefebs/HallGuideUi", m_GuidePraent);
        Listen<ShowItemInfoEvent>(OnShowItemInfoEvent);
    }

    static Node Caption()
    {
        if (IsEndless)
            return RoundUi.Build();
        var plank = Kit.Plank(maxWidth: 96).At(296, 0);
        plank.Label.Say("UITextLevel", GameData.Instance.levelIndex);
        return plank;
    }

    Canvas BuildBars()
    {
        // Both clocks are built whatever the mode and share one place; only the one for the
        // current mode is active, along with the stars in a normal level.
        Node stars = StreakBars.Build(), normalClock = NormalTimeUi.Build(), endlessClock = EndlessTimeUi.Build();
        (stars.Active, normalClock.Active, endlessClock.Active) = (!IsEndless, !IsEndless, IsEndless);
        ExitButton = Kit.RoundButton(ButtonTone.Stop, "Kit/Icon/Exit", onClickEndGame, diameter: 58);

        // Each panel's entrance calls in the next, and the last one's end lets play begin.
        captionPanel = new(PanelKind.ShowHide, null, Caption());
        exitPanel = new(PanelKind.Exit, captionPanel, ExitButton);
        boosterBar = new(PanelKind.BoosterBar, exitPanel, BuildSlots());
        cardButtons = new(PanelKind.RightBottom, boosterBar, BuildCardButtons());
        topPanel = new(PanelKind.Top, cardButtons, new Node(
            stars.At(Spot.Top, 0, -41),
            new Node(normalClock, endlessClock).At(Spot.TopRight, -180, -42)).Filling());

        // The positions given here are resting places and go on the panels' outer nodes; the
        // slides move the body inside, so the two do not disturb each other.
        return new Canvas(
            new Canvas(
                topPanel.Node.Filling(),
                captionPanel.Node.At(Spot.Top, 0, -41),
                exitPanel.Node.At(Spot.TopRight, -45, -42))
            { MaxSize = TableFrame.Across },
            new TableFrame(
                boosterBar.Node.At(Spot.BottomRight, -292, 98),
                cardButtons.Node.At(Spot.BottomRight, -89, 106)),
            EndAndMoreCardsUi.Build());
    }

    void OnShowItemInfoEvent(ShowItemInfoEvent request)
    {
        if (ItemDetailLayer is not { } detail)
            return;
        (detail.ItemData, detail.IsCanPurchase) = (request.ItemData, request.IsCanPurchase);
        // Switched on last, once the item and the purchase flag are set.
        detail.Node.Active = true;
    }
}
