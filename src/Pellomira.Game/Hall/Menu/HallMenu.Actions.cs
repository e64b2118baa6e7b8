/*
 * Opens the hall's windows in answer to menu buttons and map events. The click handlers first go
 * through Enter or EnterOnline, which play the sound and report the click, and the latter also
 * stops when there is no network. Some windows open at once, while others open through a routine
 * that waits briefly, or behind the cloud transition. Data is handed to a window before it is
 * shown or refreshed.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

// What the buttons and the map's events open.
public sealed partial class HallMenu
{
    const int QuestsAtATime = 3;
    const string PetView = nameof(PetView);

    /// <summary>The buttons by the numbers under which their clicks are reported.</summary>
    enum Entry { Islands = 1, Endless, FreeCoins, SignIn, Pets, Quests, Wheel }

    public void ShowIslandSelection()
    {
        Enter(Entry.Islands);
        BehindClouds(() => IslandSelectionLayer.Node.Active = true);
    }

    public void ShowEndlessLevel()
    {
        Enter(Entry.Endless);
        StartRoutine(ShowEndlessConfimLevelLayer());
    }

    public void OnClickQuest()
    {
        Enter(Entry.Quests);
        // Checked after Enter, so a click counts in the report even if it opens nothing.
        if (!Web.RequireNetwork() || QuestLayer.Node.Active)
            return;

        StartRoutine(ShowQuestLayer());
        // The layer opens a frame later, so until then its own state cannot stop a second tap. The
        // button stays off for a second instead.
        QuestButton.Interactable = false;
        After(1, () => QuestButton.Interactable = true);
    }

    public void onClickLuckWheel()
    {
        Enter(Entry.Wheel);
        luckWheelUi.Node.Active = true;
        luckWheelUi.InitLuckWheel();
    }

    public void ShowRewardLayer()
    {
        if (EnterOnline(Entry.FreeCoins))
            MessageParent.Instance!.ShowCoinLayer(MessageParent.FreeGoldLayer);
    }

    public void ShowSignInRewardLayer()
    {
        if (EnterOnline(Entry.SignIn))
            SignInRewardLayer.Active = true;
    }

    /// <summary>Hides the sign-in panel for a window that takes its place. The panel can then no longer open the gate, so this does.</summary>
    public void PutSignInAway()
    {
        if (!SignInRewardLayer.Active)
            return;
        SignInRewardLayer.Active = false;
        Hall.isStop = false;
    }

    public void OnShowPetsLayer()
    {
        Enter(Entry.Pets);
        // Reuses the view if PopUI already holds it. A new one gets the name that this search
        // looks for, so the next click finds it; without a template nothing opens.
        if ((PopUI.Child(PetView) ?? GUtils.LoadTemplate(PetView)?.Invoke().Named(PetView)) is { } pets)
            PopUI.Insert(0, pets).Active = true;
    }

    public IEnumerable<Wait> ShowQuestLayer()
    {
        VersionCheckNetworkManage.Instance.GetServerTime();
        yield return Wait.Frame;
        QuestLayer.Node.Active = true;
        // Any other number of quests has the list set up first, since Init comes after it.
        if (MgrUser.Instance.GetAllQuest.Count != QuestsAtATime)
            Run.Get<IQuestList>().InitQuestList();
        QuestLayer.Init();
    }

    /// <summary>Closes the clouds, makes the change unseen, and lets them part.</summary>
    public void BehindClouds(Action change)
    {
        // Made on first use and kept for later transitions.
        var clouds = mIslandSwitch ?? InitmIslandSwitch();
        clouds.Node.Active = true;
        clouds.PlayAnimation(isRevert: false);
        // The change does not run in this call but when the transition raises its step event.
        clouds.OnAnimationStepEvent += change;
    }

    public IslandSwitchTransition InitmIslandSwitch()
    {
        // Replaces the field unconditionally; BehindClouds calls this only while it is null.
        mIslandSwitch = new IslandSwitchTransition();
        TopUI.Add(mIslandSwitch.Node);
        return mIslandSwitch;
    }

    static void Enter(Entry entry)
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        Report.ClickHallMenu((int)entry);
    }

    static bool EnterOnline(Entry entry)
    {
        // Comes before the network check, so the tap is heard offline too, though only an online
        // click is reported.
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        if (!Web.RequireNetwork())
            return false;
        Report.ClickHallMenu((int)entry);
        return true;
    }

    IEnumerable<Wait> ShowConfimLevelLayer(int level)
    {
        yield return Wait.Seconds(0.1f);
        // Setting the level marks the dialog stale, and it refreshes itself once shown. The
        // endless dialog is refreshed by an explicit call instead.
        ConfirmLevelLayer.Level = level;
        ConfirmLevelLayer.Node.Active = true;
    }

    IEnumerable<Wait> ShowEndlessConfimLevelLayer()
    {
        yield return Wait.Frame;
        EndlessConfirmLevelLayer.Node.Active = true;
        EndlessConfirmLevelLayer.UpdateUI();
    }

    void OnShowLevelConfirmEvent(ShowLevelConfirmEvent en) => StartRoutine(ShowConfimLevelLayer(en.Level));

    void OnShowItemInfoEvent(ShowItemInfoEvent en)
    {
        (ItemDetailLayer.ItemData, ItemDetailLayer.IsCanPurchase) = (en.ItemData, en.IsCanPurchase);
        ItemDetailLayer.Node.Active = true;
    }

    void OnSelectedButtonClickedEvent(SelectableButtonClickedEvent en)
    {
        // Level nodes post this event as well; a sender without a SpecialRewardBtn, or one whose
        // level has no data, is ignored.
        if (en.SenderObj?.Get<SpecialRewardBtn>() is not { } button || GameDataMgr.Instance.GetCopyDataByLevel(button.level) is not { } level)
            return;

        // Set before UpdateAllInfo, so that the refresh finds the tapped button's level and not
        // the previous one.
        SRewardLayer.CopyData = level;
        SRewardLayer.Node.Active = true;
        SRewardLayer.Node.BringToFront();
        SRewardLayer.UpdateAllInfo();
    }
}
