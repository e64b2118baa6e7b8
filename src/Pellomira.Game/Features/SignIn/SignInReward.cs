/*
 * Runs the sign-in panel: it selects a day, takes the claim and lets that day's cell pay. On
 * opening it reads the video multiplier and selects the first unclaimed day. Both claim buttons
 * lock themselves through BeginClaim; the plain one posts SignInGotReward at once, the other when
 * its video reports back. The selected cell answers by paying and calling ShowCongratulationLayer,
 * and CompleteSelectDay then moves on to the next day and sets the buttons again.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>
/// Carries no day: the cells read selectDayIdx from the panel, which is why Select sets it before
/// posting.
/// </summary>
public sealed class SignInChangeSelect : GameEvent;

/// <summary>Asks the cell of the selected day to pay it.</summary>
public sealed class SignInGotReward(bool isDouble) : GameEvent
{
    public bool isDouble { get; } = isDouble;
}

/// <summary>The panel of the seven-day sign-in: one gift for each day that the player has come, or a multiple of it for a video.</summary>
public sealed class SignInReward : Component, IRewardWindow
{
    const int DaysInView = 4;

    // With the days' pitch, exactly four leaves fit, at the start and turned to the late days, with no sliver of a fifth.
    const float ViewWidth = 618;
    /// <summary>
    /// Also the whole scroll range, as the content is 618 + 457 = 1075 wide. It brings day 4 to 539
    /// - 457 = 82, near the left edge.
    /// </summary>
    const float LateDaysShift = 457;

    readonly HallMenu menu;
    readonly ScrollView list;
    /// <summary>
    /// Remembers which button was pressed until the claim is posted, which for a video is only
    /// after it has been watched.
    /// </summary>
    bool isDoubleReward;

    public SignInReward(HallMenu menu)
    {
        this.menu = menu;
        DayItems = [.. Enumerable.Range(1, SignInCheckNetworkManage.DaysInCycle).Select(day => new SignInDayItem(this, day))];
        list = new ScrollView(Axes.X, Kit.Space(ViewWidth + LateDaysShift, 262, DayItems.Select(cell => cell.Node))).Sized(ViewWidth, 262);
        var well = Kit.Well(list);
        well.Padding = new(3, 4);
        var dialog = Kit.Dialog("SignInTitle", OnCloseButtonEvent,
            Kit.Divider("SignInRules", 480),
            well,
            Kit.Row(14, DayItems.Select(cell => cell.Bead)),
            Kit.Row(20,
                ADCollectionBtn = Kit.Button(ButtonTone.Second, null, OnClickAdGain, width: 260).WithVideo(),
                CollectionBtn = Kit.Button(ButtonTone.Go, "SignInClaim", OnClickGain, width: 260)));
        dialog.Panel.X = 50;
        dialog.Trim.Add(new Sprite("SignIn/Bringer").At(Spot.BottomLeft, -92, -6).Breathing(depth: 0.015f, seconds: 2.4f));
        // The congratulation stands beside the dialog and not inside it, so Step can hide the
        // dialog without hiding the congratulation.
        new Canvas(BG = dialog.Popping(), SuccessGot.Node).Named(nameof(SignInReward)).Inactive().With(new TextSetFont(), this);
    }

    public IReadOnlyList<SignInDayItem> DayItems { get; }

    public Node BG { get; }

    public CongratulationLayer SuccessGot { get; } = new(RewardType.ClosesItself);

    public KitButton CollectionBtn { get; }

    public KitButton ADCollectionBtn { get; }

    public Label BeiShuText => ADCollectionBtn.Label;

    public Node m_Content => list.Content;

    /// <summary>0 for none.</summary>
    public int selectDayIdx { get; private set; }

    /// <summary>What the video claim shows, and so what it pays.</summary>
    public int Multiplier { get; private set; }

    /// <summary>Selects the first day that can be claimed, and brings it into view.</summary>
    public void CompleteSelectDay()
    {
        // Before the server's first answer LoginDays is 0, so the list is empty, nothing is
        // selected and both buttons stay off.
        var reached = DayItems.Take(SignInCheckNetworkManage.LoginDays).ToList();
        int lastClaimed = reached.LastOrDefault(cell => cell.IsClaimed)?.Days ?? 0;
        Select(reached.FirstOrDefault(cell => !cell.IsClaimed)?.Days ?? 0);
        EnableButtons(selectDayIdx != 0);
        // With 5 login days and days 1 to 4 claimed, day 5 is selected and the list turns to the
        // late days. With only 3 claimed it stays at the start, where day 4 is still in view.
        list.ScrollTo(new(lastClaimed < DaysInView ? 0 : -LateDaysShift, 0));
    }

    public void LocationCanReceivePostion() => CompleteSelectDay();

    public void OnRewardConfirmed() => CompleteSelectDay();

    public void Select(int day)
    {
        selectDayIdx = day;
        // Posted even when the day is unchanged, so the cells also redraw after a claim.
        Post(new SignInChangeSelect());
    }

    public void OnClickGain()
    {
        BeginClaim(byVideo: false);
        GotRewardProcessAfterSignIn();
    }

    public void OnClickAdGain()
    {
        BeginClaim(byVideo: true);
        ADManager.Instance.AskForVideo(ADPLAYTYPE.DoubleSignCoinAD, DailyAdLimit.DailyDouble);
    }

    public void GotRewardProcessAfterSignIn()
    {
        Post(new SignInGotReward(isDoubleReward));
        // The event already holds its own copy of the flag. Clearing it here keeps the next claim
        // from being multiplied by mistake.
        isDoubleReward = false;
    }

    public void ShowCongratulationLayer(int itemId, int count)
    {
        SuccessGot.Show(new CongratulationModel(itemId, count));
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_GUIDE_REWARD_ID);
    }

    public void OnCloseButtonEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Node.Active = false;
        menu.OpenVitalityOrGate();
    }

    protected override void Shown()
    {
        Multiplier = AdSdkManager.Instance.ReadMultiplier(AdPlacement.DailyDouble);
        BeiShuText.Say("DoubleAward", Multiplier);
        // Selecting sets both buttons alike, so the check of the video limit has to come after it.
        CompleteSelectDay();
        this.HearVideos(ADPLAYTYPE.DoubleSignCoinAD, GotRewardProcessAfterSignIn, CompleteSelectDay);
        // Can only switch the button off: with no day to claim it stays off, whatever the limit
        // says.
        ADCollectionBtn.Interactable &= !DailyAdLimit.DailyDouble.IsUsedUp;
    }

    /// <summary>
    /// Checked on every step, so the dialog returns by itself once the congratulation has closed.
    /// </summary>
    protected override void Step() => BG.Active = !SuccessGot.Node.Active;

    void BeginClaim(bool byVideo)
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        // Locks both buttons so that a second press cannot start another claim while a video is
        // pending. CompleteSelectDay unlocks them if a day is left.
        EnableButtons(false);
        isDoubleReward = byVideo;
    }

    void EnableButtons(bool enabled) => CollectionBtn.Interactable = ADCollectionBtn.Interactable = enabled;
}
