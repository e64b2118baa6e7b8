/*
 * Decides in Step what the player sees after a level: a filed offer first, then the quest panel,
 * then the jump to the next level. Each stage leaves flags in GameData, the quest list or the
 * gate, and later steps read them to carry on. GoOnToSelectedLevel may need two passes when the
 * next level lies on another island.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

// What follows the return from a level, one thing at a time and only while the gate is open.
public sealed partial class MgrGameHall
{
    const float NextLevelDelay = 0.5f;

    protected override void Step()
    {
        if (isStop || isGuide)
            return;

        if (Run.Get<IOfferTrigger>().IsFiled)
        {
            isStop = true;
            GetHallMenu.PackageButtonLayer.AutoSetActivityContent();
            return;
        }

        var quests = Run.Get<IQuestList>();
        bool playsOn = GameData.Instance.PlayStatus is GamePalyStatus.REPLAY or GamePalyStatus.NEXT;
        bool hasQuests = Player.GetAllQuest.Count > 0;
        if (playsOn && hasQuests && quests.IsContinueLevel)
        {
            // The flags stay as they are, so a later step tries again once the loading screen is
            // gone.
            if (SceneLoading.IsDrawn)
                return;
            quests.IsContinueLevel = false;
            GetHallMenu.StartRoutine(GetHallMenu.ShowQuestLayer());
        }

        // A player with quests gets here only through OpenLevelConfirm; one without goes on
        // directly.
        if (quests.OpenLevelConfirm || (playsOn && !hasQuests))
            GoOnToSelectedLevel(quests);
    }

    void GoOnToSelectedLevel(IQuestList quests)
    {
        var play = GameData.Instance;
        var target = NodeOfLevel(curLevel);
        // Worked out before the status is reset below, because the last branch still needs it.
        bool isPastThisIsland = target is null && play.PlayStatus == GamePalyStatus.NEXT;
        if (isPastThisIsland && Tables.GetCopyDataByLevel(curLevel) is { } next && next.Island != Player.GetSelectedIsland())
        {
            CurLevelArrow.Active = false;
            Player.SetSelectedIsland(next.Island);
            LoadIslandMap();
            // PlayStatus stays NEXT, so a later step comes back and looks for the level on the new
            // map. If level 21 opens the new island, both indexes are now 21 and the arrow starts
            // on its target.
            play.preLevelIndex = curLevel;
            return;
        }

        // Clears what led Step here, or the next step would start a second jump.
        play.PlayStatus = GamePalyStatus.NORMAL;
        quests.OpenLevelConfirm = false;
        quests.IsContinueLevel = false;
        if (target is not null)
        {
            if (NodeOfLevel(play.preLevelIndex) is { } played)
                CurLevelArrow.WorldPosition = played.WorldPosition;
            StartRoutine(GotoNextLevel(target));
        }
        else if (isPastThisIsland)
        {
            // No island follows the last one.
            SelectLevelArrow(play.preLevelIndex);
        }
    }

    /// <summary>
    /// The wait and the jump take half a second each, so the level dialog is asked for about one
    /// second after the start.
    /// </summary>
    IEnumerable<Wait> GotoNextLevel(Node targetObj)
    {
        yield return Wait.Seconds(NextLevelDelay);
        JumpToObject(targetObj);
    }
}
