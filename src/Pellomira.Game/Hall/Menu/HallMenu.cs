/*
 * Assembles the hall's overlay in two stages. The constructor makes the buttons, stacks the panels
 * on sorted canvases and attaches the whole to this component; FirstRun then subscribes to events,
 * applies the unlock rules and starts the reward routines. MgrGameHall receives this menu when it
 * is built, while the menu looks the hall up through Run, and both obey the hall's isStop and
 * isGuide flags. Several panel slots start as null and are filled from outside.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>All that lies over the map: the buttons around it and the panels that they open.</summary>
public sealed partial class HallMenu : Component
{
    // Far enough in that the widest plank, on a long word that cannot break, stays clear of the edge.
    const float Inset = 72;

    public HallMenu()
    {
        // The merge button wraps its call in a lambda because MiniGameWaringUi is still null here.
        // The lambda reads the property at the click, whereas a method group would need the object
        // now.
        var buttons = new Canvas(
            QuestButton = Left(184, new("Ocean", "Quests", "MenuQuests", OnClickQuest)),
            LuckWheelButton = Left(55, new("Orchid", "Wheel", "MenuWheel", onClickLuckWheel)),
            SignRewardButton = Left(-74, new("Lagoon", "SignIn", "MenuSignIn", ShowSignInRewardLayer)),
            FirstPurchaseButton = Right(300, new("Orchid", "FirstPurchase", "ButtonFirstCharge")).Inactive(),
            OfferButton = Right(184, new("Gold", "Offer", "MenuOffer")).Inactive(),
            RewardButton = Right(46, new("Leaf", "FreeCoins", "MenuFreeCoins", ShowRewardLayer)),
            PetsButton = Right(-74, new("Ocean", "Pets", "MenuPets", OnShowPetsLayer)),
            VitalityButton = Right(-194, new("Lagoon", "Vitality", "MenuVitality")).Inactive(),
            MiniGameButton = Bottom(-120, new("Orchid", "Merge", "MenuMerge", () => MiniGameWaringUi.OnClockMiniGameBtn())),
            IslandButton = Bottom(0, new("Ocean", "Islands", "MenuIslands", ShowIslandSelection)),
            EndLessButton = Bottom(120, new("Lagoon", "Endless", "MenuEndless", ShowEndlessLevel)))
        {
            MaxSize = HallFrame.Size,
        };

        // Takes this menu, so it cannot be a property initializer. The buttons are set by now, but
        // PopUI and TopUI are still null while its constructor runs.
        IslandSelectionLayer = new IslandSelection(this);
        PopUI = new Canvas(ConfirmLevelLayer.Node, EndlessConfirmLevelLayer.Node, IslandSelectionLayer.Node, SRewardLayer.Node)
            .Named(nameof(PopUI));
        TopUI = new Canvas(ItemDetailLayer.Node).Named(MessageParent.HallTopCanvas);
        new Canvas(buttons.Sorted(Layer.Hud), PopUI.Sorted(Layer.Dialog), PlayerMenu.Node, TopUI.Sorted(Layer.Top), HallGuideUi.Node)
            .Named(nameof(HallMenu)).With(this);

        // The inset counts inwards from either side, so x is 72 on the left and -72 on the right.
        static MenuButton Left(float y, MenuButton button) => button.At(Spot.Left, Inset, y);
        static MenuButton Right(float y, MenuButton button) => button.At(Spot.Right, -Inset, y);
        static MenuButton Bottom(float x, MenuButton button) => button.At(Spot.Bottom, x, 60);
    }

    public MenuButton IslandButton { get; }

    public MenuButton RewardButton { get; }

    public MenuButton SignRewardButton { get; }

    public MenuButton LuckWheelButton { get; }

    public MenuButton EndLessButton { get; }

    public MenuButton MiniGameButton { get; }

    public MenuButton QuestButton { get; }

    public MenuButton PetsButton { get; }

    // The shop shows and binds these three.
    public MenuButton OfferButton { get; }

    public MenuButton FirstPurchaseButton { get; }

    public MenuButton VitalityButton { get; }

    /// <summary>The parent of the panels, under the top bar.</summary>
    public Canvas PopUI { get; }

    /// <summary>The parent of what opens over the top bar.</summary>
    public Canvas TopUI { get; }

    public PlayerMenu PlayerMenu { get; } = PlayerMenu.Build(HallFrame.Across).Get<PlayerMenu>()!;

    public LevelConfirmLayer ConfirmLevelLayer { get; } = new();

    public EndLessLevelConfirmLayer EndlessConfirmLevelLayer { get; } = EndLessLevelConfirmLayer.Build().Get<EndLessLevelConfirmLayer>()!;

    public ItemInfoLayer ItemDetailLayer { get; } = new();

    public IslandSelection IslandSelectionLayer { get; }

    public SpecialRewardLayer SRewardLayer { get; } = new();

    public HallGuideUi HallGuideUi { get; } = new();

    /// <summary>Null until the clouds are first needed.</summary>
    public IslandSwitchTransition? mIslandSwitch { get; private set; }

    // The features and the shop fill these in.
    public IQuestPanel QuestLayer { get; set; } = null!;

    public IWheelPanel luckWheelUi { get; set; } = null!;

    public Node SignInRewardLayer { get; set; } = null!;

    public IMiniGameEntry MiniGameWaringUi { get; set; } = null!;

    /// <summary>
    /// MgrGameHall.Step calls this once an offer is filed and the gate is open, so it has to be set
    /// before then.
    /// </summary>
    public IOfferButton PackageButtonLayer { get; set; } = null!;

    public IVitalityButton FixedTimeButtonLayer { get; set; } = null!;

    /// <summary>
    /// Looked up at each use, since the hall is built from a finished menu and cannot be had in
    /// this constructor.
    /// </summary>
    MgrGameHall Hall => Run.Get<MgrGameHall>();

    protected override void FirstRun()
    {
        Listen<ShowLevelConfirmEvent>(OnShowLevelConfirmEvent);
        Listen<ShowItemInfoEvent>(OnShowItemInfoEvent);
        Listen<SelectableButtonClickedEvent>(OnSelectedButtonClickedEvent);
        Listen<ChapterRedPointEvent>(SetChapterRedPoint);

        // A feature button shows only when the last level is above its limit: with a limit of 10
        // it takes level 11. While its guide is still due, the button stays hidden and the hand
        // guide gets it instead.
        UnlockFeatures();
        IsLandBtnSet();
        IslandFlagSet();
        StartRoutine(CheckReward());
        GUtils.ReSetLevelPropStatus();
        // A gate that is closed by now means that something else holds the hall, so the daily
        // reward is not started on top of it.
        if (Hall.isStop || Hall.isGuide)
            return;

        // Closed before the routine starts, so that MgrGameHall.Step cannot open an offer or a
        // level dialog meanwhile.
        Hall.isStop = true;
        StartRoutine(CheckDailyReward());
    }
}
