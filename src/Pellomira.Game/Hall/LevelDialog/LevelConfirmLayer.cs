/*
 * Builds the dialog shown before a level and fills it for whichever level is set. Setting Level
 * only marks the content stale; LateStep then calls UpdateUI, which looks up the level's data,
 * picks one of two start layouts and refreshes stars, cost, title and boosters. The two layouts,
 * with and without a video offer, both exist from construction, and the OffersVideo setting
 * decides which one is active. Booster buttons are made on demand and reused from level to level.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

/// <summary>The dialog before a level: its stars, its boosters to choose from, and the ways to pay for the entry.</summary>
public sealed partial class LevelConfirmLayer : Component
{
    const float Width = 520;
    const float BoosterSize = 104;

    readonly Label levelTitle;
    readonly Row PropertyGroup = Kit.Row(44);
    readonly Node boosterChoice;
    /// <summary>
    /// Only grows: a button's index is its slot, and a level with fewer boosters hides the surplus
    /// buttons instead of removing them.
    /// </summary>
    readonly List<ItemButton> boosters = [];
    readonly EntryButton plainStart;
    readonly EntryButton adLayoutStart;
    readonly Node AbsGroup;
    bool mIsNeedRefresh;

    public LevelConfirmLayer()
    {
        (plainStart, adLayoutStart) = (new(StartGameEvent, width: 360), new(StartGameEvent, width: 306));
        var dialog = Kit.Dialog(title: null, CloseLayerEvent,
            Kit.Space(Width, 142, new Node(Kit.Twinkles(380, 120)), StarGroup.Node.At(0, -4)),
            boosterChoice = Kit.Column(8,
                Kit.Divider("LevelChooseBoosters"),
                Kit.Well(Kit.Space(Width - 36, BoosterSize + 12, PropertyGroup.At(0, 3)))),
            plainStart.Button,
            AbsGroup = Kit.Row(18,
                AbsGroupAbsButton = Kit.Button(ButtonTone.Second, "LevelForVideo", AbsOnClick, width: 204, height: 84).WithVideo(),
                adLayoutStart.Button));
        dialog.Trim.Add(HudArt.Princess().At(Spot.BottomLeft, -112, -28));
        (levelTitle, CloseButton) = (dialog.Title, dialog.CloseButton);
        dialog.Popping().Named(nameof(LevelConfirmLayer)).Inactive().With(new TextSetFont(), this);
    }

    /// <summary>Setting it has the dialog refreshed in the next frame.</summary>
    public int Level
    {
        get;
        // Marks the dialog stale even when the same level is set again, so its stars and boosters
        // are read anew.
        set => (field, mIsNeedRefresh) = (value, true);
    }

    public GCopyData? CopyData { get; private set; }

    public StarGroupUI StarGroup { get; } = new();

    /// <summary>The start button of the layout that is in use.</summary>
    public EntryButton StartButton => OffersVideo ? adLayoutStart : plainStart;

    public KitButton AbsGroupAbsButton { get; }

    public Button CloseButton { get; }

    /// <summary>The buttons of this level's boosters.</summary>
    public IEnumerable<ItemButton> Boosters => boosters.Where(booster => booster.Node.Active);

    static MgrUser Player => MgrUser.Instance;

    /// <summary>
    /// The cast drops the fraction before the comparison, so -1.5 becomes -1 and still offers the
    /// video, while -2 does not.
    /// </summary>
    static bool OffersVideo => (int)GameDataMgr.Instance.Config.GetFloatValue(ConfigKey.FreeLevelButtonProb) >= -1;

    public void UpdateUI()
    {
        mIsNeedRefresh = false;
        // The flag is already cleared here, so a refresh that falls while a start is under way is
        // dropped, not postponed.
        if (isStarting)
            return;

        GUtils.ResetLevelPropStatus();
        // A level without data leaves CopyData and the widgets as they were.
        if (GameDataMgr.Instance.GetCopyDataByLevel(Level) is not { } level)
            return;

        CopyData = level;
        AbsGroup.Active = OffersVideo;
        // The opposite of the line above, so one start button shows at a time. StartButton tests
        // the same setting, which makes the cost below land on the visible one.
        plainStart.Button.Active = !OffersVideo;
        SetStartBtnStatus();
        if (OffersVideo)
            AdSdkManager.Instance.GetAbtConfig(AdPlacement.FreeLevel);

        StarGroup.Stars = Player.GetStarOfLevel(Level);
        StarGroup.UpdateStar();
        StartButton.ShowCost(level.Cost);
        levelTitle.Say("UITextLevel", Level);
        // A level without an item list gets an empty array, which hides the whole booster section.
        ShowBoosters(level.ItemList is { } list ? GUtils.SplitStringConnectByCommaToIntArray(list) : []);
        AbsGroupAbsButton.Interactable = !DailyAdLimit.FreeLevel.IsUsedUp;
    }

    public void CloseLayerEvent()
    {
        Run.Get<IQuestList>().IsContinueLevel = false;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Node.Active = false;
    }

    /// <summary>
    /// The ad callbacks are tied to the dialog's visibility: what Hear returns is handed to
    /// WhenHidden, and each showing registers anew.
    /// </summary>
    protected override void Shown() =>
        WhenHidden(ADManager.Instance.Hear(ADPLAYTYPE.FreeLevelAD, rewarded: OnFinishedVideo, failed: OnVideoFailed));

    protected override void FirstRun() => Listen<ShowHideStarGroup>(OnShowHideStarGroupEvent);

    // Late, so that a dialog which a routine has just shown is never drawn with the last level's content.
    protected override void LateStep()
    {
        if (!mIsNeedRefresh)
            return;
        VersionCheckNetworkManage.Instance.GetServerTime();
        UpdateUI();
    }

    void OnBoosterTapped(ItemButton booster)
    {
        // Opens the item's details only if the player has none of it; a tap on an owned booster
        // just changes its tick.
        if (booster.ItemData is { } item && Player.GetItemNum(item.Id) == 0)
            Post(new ShowItemInfoEvent(item));
    }

    void ShowBoosters(int[] itemIds)
    {
        while (boosters.Count < itemIds.Length)
        {
            // Count is read before the button is added, so the first gets slot 0. The variable
            // belongs to this pass of the loop, so each tap handler keeps its own button.
            var booster = new ItemButton(slot: boosters.Count, BoosterSize);
            booster.Toggle.mOnSelectedClicked += _ => OnBoosterTapped(booster);
            boosters.Add(booster);
            PropertyGroup.Add(booster.Node);
        }

        foreach (var (slot, booster) in boosters.Index())
        {
            // Slots past the end of the list get null. With three buttons and two items, slot 2
            // loses its item and is hidden below.
            var item = slot < itemIds.Length ? GameDataMgr.Instance.GetItemDataById(itemIds[slot]) : null;

            // A tick stays with its booster, and does not pass to another that takes the slot.
            booster.Toggle.IsSelected &= item == booster.ItemData;
            // Must follow the tick's comparison, which needs the item that the slot held before.
            booster.ItemData = item;
            booster.Node.Active = item is not null;
        }
        boosterChoice.Active = Boosters.Any();
    }

    void OnShowHideStarGroupEvent(ShowHideStarGroup en) => StarGroup.Node.Active = en.IsShow;
}
