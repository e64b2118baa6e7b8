/*
 * Carries out what a click on the pointing hand stands for. OnClickEvent closes the hand first and
 * then passes the row it was showing to Follow. Follow matches that row by Trigger, TypeParam or
 * Id, calls the handler of the menu or window concerned, and for many rows ends the guide through
 * Finish. A row that matches no case does nothing more.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

// What a click on each guide does.
public sealed partial class HallGuideUi
{
    HallMenu Menu => Run.Get<MgrGameHall>().GetHallMenu;

    /// <summary>
    /// Outside a level there may be no GameUiMgr; the null-conditional assignment then does
    /// nothing.
    /// </summary>
    static void MarkLevelGuided(bool isGuided) => GameUiMgr.Instance?.m_IsGuided = isGuided;

    /// <summary>
    /// HallGuides.IsDue reads a missing flag as 1, so it is the stored 0 that ends a guide. Without
    /// a reportedStep, no report is sent.
    /// </summary>
    static void Finish(string flag, int? reportedStep = null)
    {
        GUtils.SetProfileInt(flag, 0);
        if (reportedStep is { } step)
            Report.Guide(step);
    }

    void Follow(GGuideData row)
    {
        // Cases with a window need it to exist: when Run.Find gives null the guard fails, and that
        // step's flag stays as it was.
        switch (row)
        {
            case { Trigger: HallGuides.Portrait } when Run.Find<PlayerMenu>() is { } topBar:
                topBar.AvatarEvent();
                Report.Guide(30);
                break;
            case { Trigger: HallGuides.Quests }:
                Menu.OnClickQuest();
                Finish(Constant.Prefs.CUR_FRIST_GUIDE_QUEST, reportedStep: 25);
                break;
            case { Trigger: HallGuides.Wheel }:
                Menu.onClickLuckWheel();
                Finish(Constant.Prefs.CUR_FRIST_GUIDE_LUCKWHEEL, reportedStep: 26);
                break;
            case { Trigger: HallGuides.MiniGame }:
                Menu.MiniGameWaringUi.OnClockMiniGameBtn();
                Finish(Constant.Prefs.CUR_FRIST_GUIDE_MINIGAME, reportedStep: 27);
                break;
            case { Trigger: HallGuides.Endless }:
                Menu.ShowEndlessLevel();
                Finish(Constant.Prefs.CUR_FRIST_GUIDE_ENDLESS, reportedStep: 28);
                break;
            case { TypeParam: HallGuides.EndlessStart } when Run.Find<EndLessLevelConfirmLayer>() is { } endless:
                endless.onClickChallenge();
                Finish(Constant.Prefs.CUR_FRIST_GUIDE_ENDLESS);
                break;
            case { TypeParam: HallGuides.LeaveButton } when Run.Find<PlayerInfo>() is { } profile:
                // This step leads straight to the next. OnClickEvent has already run Close, so the
                // new row and its pending wait are not wiped afterwards.
                if (HandGuides.ByTypeParam(HallGuides.CloseProfile) is { } next)
                    SetGuide(next, profile.CloseBtn.WorldCentre);
                break;
            case { TypeParam: HallGuides.CloseProfile } when Run.Find<PlayerInfo>() is { } profile:
                profile.CloseEvent();
                GUtils.SetProfileInt(Constant.Prefs.CUR_FRIST_GUIDE_EXIT, 1);
                // ShowSoon passes true for the portrait row; this is the false that answers it.
                ADManager.Instance.GameSceneTimePauseAndResumeWhenWatchAd(false);
                break;
            case { TypeParam: HallGuides.MoreCards } when Run.Find<EndAndMoreCardsUi>() is { } offer:
                offer.onClickMoreFiveCards();
                ADManager.Instance.GameSceneTimePauseAndResumeWhenWatchAd(false);
                Finish(Constant.Prefs.CUR_FRIEST_GUIDE_FALIED_LEVEL, reportedStep: 31);
                break;
            case { Id: HallGuides.IslandButtonRow }:
                Menu.ShowIslandSelection();
                Report.Guide(32);
                break;
            case { TypeParam: HallGuides.IslandChest }:
                // Both island rows share this flag. It is cleared before the lookup, so the guide
                // ends even if no IslandSelection is found.
                Finish(Constant.Prefs.CUR_FRIST_PASS_ISLAND);
                Run.Find<IslandSelection>()?.OnIslandRewardClick();
                break;
            case { TypeParam: HallGuides.SecondIsland }:
                Finish(Constant.Prefs.CUR_FRIST_PASS_ISLAND);
                Run.Find<IslandSelection>()?.Open2Island();
                break;
        }
    }
}
