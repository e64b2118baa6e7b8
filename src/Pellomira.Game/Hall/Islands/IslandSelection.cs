/*
 * Shows the islands as a row of cards, travels to the one chosen, and guides the player to the
 * first chest. Created builds the cards from the island table. Shown marks the player's current
 * island and then either starts the chest guide or scrolls to the marked card. HallGuideUi comes
 * in through OnIslandRewardClick and Open2Island, which rely on the first two cards being the
 * first two rows of the table.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

/// <summary>The sea chart: every island as a card in one long row.</summary>
public sealed class IslandSelection : Component
{
    public const int FirstIsland = 1;
    const float CardGap = 70;

    readonly HallMenu hallMenu;
    readonly List<IslandItem> buttonList = [];
    readonly Row ParentTransform = new(0) { Padding = new(70, 0) };
    readonly ScrollView scroll;
    readonly Widget Mask = Kit.Shield();

    public IslandSelection(HallMenu hallMenu)
    {
        this.hallMenu = hallMenu;
        scroll = new ScrollView(Axes.X, ParentTransform) { Stretch = Axes.X }.Sized(0, 540).At(0, -34);
        new Canvas(
            Kit.Shield(),
            new HallBG().Node,
            scroll,
            Kit.Ribbon(Kit.Text("IslandsTitle", Lettering.Title, 330)).At(Spot.Top, 0, -84),
            HallFrame.Holding(m_CloseObj = Kit.CloseButton(CloseView).At(Spot.TopRight, -62, -58)),
            Mask)
            .Named(nameof(IslandSelection)).Inactive().With(new TextSetFont(), this);
    }

    /// <summary>
    /// Any star on the last level of the table's first island counts as a win. The table must have
    /// at least one row.
    /// </summary>
    public static bool IsFirstIslandWon => MgrUser.Instance.GetStarOfLevel(GameDataMgr.Instance.IslandDataList[0].maxLevelId) > 0;

    public Button m_CloseObj { get; }

    public IReadOnlyList<IslandItem> Cards => buttonList;

    public void SelectedIsland(IslandItem chosen)
    {
        if (chosen.Islocked)
            return;

        MarkSelected(chosen.IslandData.Id);
        // Leave is passed as the arrival callback, so the chart stays open until the journey calls
        // it.
        Run.Get<MgrGameHall>().TravelTo(chosen.IslandData.Id, onArrival: Leave);
    }

    public void CloseView()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Leave();
    }

    public void OnIslandRewardClick() => buttonList[0].onClickPassStageRewardBtn();

    public void Open2Island() => SelectedIsland(buttonList[1]);

    public void PointAtSecondIsland()
    {
        // Scrolls first because the hand is given a fixed position, read once from the card; a
        // later scroll would move the card from under it.
        scroll.ScrollTo(default);
        hallMenu.ShowHallGuide(HandGuides.ByTypeParam(HallGuides.SecondIsland), buttonList[1].Node.WorldCentre);
    }

    protected override void Created()
    {
        foreach (var island in GameDataMgr.Instance.IslandDataList)
        {
            // The cards rise and dip like boats in a swell, joined by the dots of a route.
            float side = buttonList.Count % 2 == 0 ? 1 : -1;
            // Route dots go only between cards, so three cards get two gaps. The heights alternate
            // between 18 and -18, and the dots are mirrored to match.
            if (buttonList.Count > 0)
                ParentTransform.Add(Kit.Space(CardGap, 1, new Sprite("Hall/Route").Scaled(1, side)));
            buttonList.Add(new IslandItem(island, SelectedIsland));
            ParentTransform.Add(buttonList[^1].Node.At(0, 18 * side));
            // The first island that is not open still gets a card, and then the row ends. The list
            // can therefore be shorter than the table.
            if (island.Open == 0)
                break;
        }
        Node.Get<TextSetFont>()!.DoWork();
    }

    protected override void Shown()
    {
        MarkSelected(MgrUser.Instance.GetSelectedIsland());
        // Covers the chart while the chest guide is on its way: its flag must still be due and the
        // first island won.
        Mask.Active = HallGuides.IsDue(Constant.Prefs.CUR_FRIST_PASS_ISLAND) && IsFirstIslandWon;
        if (Mask.Active)
            StartRoutine(PointAtFirstChest());
        else if (buttonList.Find(card => card.IsSelected) is { } selected)
            scroll.CentreOn(selected.Node);
    }

    void MarkSelected(int island)
    {
        foreach (var card in buttonList)
            card.IsSelected = card.IslandData.Id == island;
    }

    /// <summary>
    /// Shared by the close button and the end of a journey, so both post the event.
    /// </summary>
    void Leave()
    {
        Node.Active = false;
        Post(new ChapterRedPointEvent());
    }

    IEnumerable<Wait> PointAtFirstChest()
    {
        scroll.ScrollTo(default);
        yield return Wait.Seconds(1);
        hallMenu.ShowHallGuide(HandGuides.ByTypeParam(HallGuides.IslandChest), buttonList[0].specialRewardObj.WorldCentre);
        // SetGuide waits 0.2 seconds before it shows a hand; the mask stays for 0.5, so it does
        // not lift before the hand's own shield is up.
        yield return Wait.Seconds(0.5f);
        Mask.Active = false;
    }
}
