/*
 * Shows the day's quests in a fixed set of rows, or a hint when there are none, and takes the
 * player to where a quest can be played. Init refills everything from the player's record; it runs
 * again after a video, after the daily reset, and when a row finds that the day is done. A row's
 * go button comes back through ParseLinkEvent. Both ways of closing end in OnCloseClick, which
 * hands control to the hall menu.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>The panel of the daily quests. It also stands between a level and the next, and hands the hall on when it closes.</summary>
public sealed class QuestLayer : Component, IQuestPanel
{
    const string ContinueGuide = "14";

    readonly HallMenu menu;
    /// <summary>
    /// What the last Init saw. Step compares it with the present state to notice that a new day has
    /// begun.
    /// </summary>
    bool showsDayDone;

    public QuestLayer(HallMenu menu)
    {
        this.menu = menu;
        questItemRenders = [.. Enumerable.Range(0, MgrQuest.Groups).Select(_ => new QuestItemRender(this))];
        m_Hint = Kit.Column(6, new Image("Quests/AllDone"), Kit.Heading("QuestAllDone", 700), Kit.Body("QuestComeBack", 700));
        // Three rows of 112 and two gaps of 12 take 360 of the 366, and the hint is laid in the
        // same space.
        var rows = Kit.Column(12, questItemRenders.Select(row => row.Node)).Sized(0, 366);
        rows.Alignment = Spot.Top;
        var dialog = Kit.Dialog("QuestTitle", OnCloseClick,
            Kit.Well(Kit.Space(QuestItemRender.Width, 366, rows, m_Hint)),
            m_ContinueBtn = Kit.Button(ButtonTone.Go, "QuestContinue", OnClick, width: 280));
        dialog.Panel.X = 50;
        dialog.Trim.Add(HudArt.Princess().At(Spot.BottomLeft, -72, -20));
        dialog.Popping().Named(nameof(QuestLayer)).Inactive().With(new TextSetFont(), this);
    }

    public IReadOnlyList<QuestItemRender> questItemRenders { get; }

    public KitButton m_ContinueBtn { get; }

    public Node m_Hint { get; }

    static MgrQuest mgrQuest => MgrQuest.Instance;

    static MgrUser Player => MgrUser.Instance;

    /// <summary>
    /// Does nothing when the island is unknown or the hall is not there; otherwise it travels first
    /// and then points at the island's first level.
    /// </summary>
    public static void SelectIsLand(int island)
    {
        if (GameDataMgr.Instance.GetIslandDataById(island) is not { } row || MgrGameHall.Instance is not { } hall)
            return;

        hall.TravelTo(island);
        hall.SelectLevelArrow(row.minLevelId);
    }

    public void Init()
    {
        showsDayDone = mgrQuest.IsDayDone;
        // A finished day counts as empty even while the record still holds quests, so the hint
        // shows and no row is filled.
        var quests = showsDayDone ? [] : Player.GetAllQuest;
        m_Hint.Active = quests.Count == 0;
        foreach (var (i, row) in questItemRenders.Index())
        {
            (row.Node.Active, row.OnLinkEvent) = (i < quests.Count, ParseLinkEvent);
            if (i < quests.Count)
                row.SetContent(mgrQuest.GetQuestTargetByQuest(quests[i]), quests[i]);
        }

        // The setting defaults to 1, so a profile that has never stored it gets the guide.
        if (quests.Count <= questItemRenders.Count && GUtils.GetProfileInt(Constant.Prefs.CUR_FRIST_GUIDE_QUEST, 1) == 1)
            StartRoutine(PointAtContinue());
    }

    public void ParseLinkEvent(DailyQuest quest)
    {
        // Only the video link keeps the panel open, because FinishedVideo refreshes the rows here.
        // Every other link closes it before the hall moves.
        Node.Active = quest.linkType == LinkType.Voide;
        switch (quest.linkType)
        {
            case LinkType.MaxLevel:
                GoToFurthestLevel();
                break;
            case LinkType.ZhangJie:
                SelectIsLand(quest.conditionParam1);
                break;
            case LinkType.Voide:
                AskForVideo();
                break;
        }
    }

    /// <summary>The continue button.</summary>
    public void OnClick()
    {
        // Only the continue button clears the finished day's quests; the dialog's own close button
        // leaves them in the record.
        if (mgrQuest.IsDayDone)
            Player.ClearAllQuest();

        OnCloseClick();
    }

    public void OnCloseClick()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Node.Active = false;
        // Written on every close, so a value left from an earlier visit is also put back to false.
        mgrQuest.OpenLevelConfirm = GameData.Instance.PlayStatus is GamePalyStatus.NEXT or GamePalyStatus.REPLAY;
        menu.OpenVitalityOrGate();
    }

    protected override void Shown()
    {
        this.HearVideos(ADPLAYTYPE.QuestAD, FinishedVideo);
        this.CatchUpOnReturn(Init);
    }

    // The daily reset that the opening asked for arrives after the rows have been filled.
    protected override void Step()
    {
        // Passes only when the panel shows a finished day that is no longer finished. Init then
        // updates showsDayDone, so the refill happens once.
        if (!showsDayDone || mgrQuest.IsDayDone)
            return;

        // The quests must be drawn before Init reads them, or the panel would still find an empty
        // list.
        mgrQuest.InitQuestList();
        Init();
    }

    static void GoToFurthestLevel()
    {
        if (GameDataMgr.Instance.GetIslandDataById(Player.GetSelectedIsland()) is not { } island)
            return;

        // The last entry is taken as the furthest level without sorting: 12 leads to 13, and an
        // empty list to 0.
        int next = Player.User.LevelStatusList is [.., var last] ? last.Level + 1 : 0;
        // Once the island's last level has a star, the link stays on that level and does not lead
        // past the island.
        MgrGameHall.Instance?.LinkLevelByLevelId(Player.GetStarOfLevel(island.maxLevelId) >= 1 ? island.maxLevelId : next);
    }

    static void AskForVideo()
    {
        if (Player.NonoADTimes == 0)
            AdSdkManager.Instance.GetAbtConfig(AdPlacement.PassReward);

        ADManager.Instance.AskForVideo(ADPLAYTYPE.QuestAD, DailyAdLimit.PassReward);
    }

    void FinishedVideo()
    {
        // The report reaches a counter only if a video quest is under way. Init follows so that
        // the row shows the new progress and, at the target, the claim button.
        mgrQuest.SetGameDataByQuestTarget(ConditionType.Video, 1);
        Init();
    }

    IEnumerable<Wait> PointAtContinue()
    {
        // The button is in its place only once the panel has popped in.
        yield return Wait.Seconds(Dialog.PopSeconds);
        if (GameDataMgr.Instance.GuideList.FirstOrDefault(row => row.TypeParam == ContinueGuide) is { } guide)
            menu.ShowHallGuide(guide, m_ContinueBtn.WorldCentre);
    }
}
