/*
 * Draws one day's leaf and bead and pays that day's gift. A tap goes to the panel's Select, whose
 * event makes every shown leaf redraw itself. A claim also arrives as an event that all shown
 * leaves hear, but only the selected one acts on it: it pays, marks the day as claimed, redraws
 * and has the panel show the congratulation. ShowState derives the whole look from the claimed
 * days, the login days and the selection.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>One day of the sign-in: a calendar leaf that shows its gift and pays it.</summary>
public sealed class SignInDayItem : Component
{
    const float ToastSeconds = 2;
    const float FirstX = 80;
    /// <summary>
    /// Day 1 stands at x 80 and day 7 at 80 + 6 * 153 = 998. The panel's scroll distance depends on
    /// this pitch.
    /// </summary>
    const float Pitch = 153;
    const float ViewLeft = 80;
    const float ViewRight = 580;

    readonly SignInReward parentScript;
    readonly GSignInRewardData mSignInData;
    readonly Sprite mMask = new("SignIn/Mask");
    readonly Sprite pearl = new();
    /// <summary>
    /// Set by ShowState, so that Step need not look up the claim state on each frame.
    /// </summary>
    bool glitters;

    public SignInDayItem(SignInReward panel, int day)
    {
        (parentScript, Days) = (panel, day);
        // First throws when a day has no row, so the table must cover each day of the cycle.
        mSignInData = GameDataMgr.Instance.SignInRewardDataList.First(row => row.Days == day);
        ItemLogo = new Image(GUtils.LoadSprite(mSignInData.itemId)).Sized(98, 98);
        ItemCount.Text = $"x{mSignInData.count}";
        bool isLast = day == SignInCheckNetworkManage.DaysInCycle;
        DayTitle = Kit.Text($"LoginAwardsDays{day}", Lettering.Outlined(25, isLast ? Palette.Orchid : Palette.Ocean), 120);
        Bead = Kit.Space(40, 40, pearl);
        Button = new Button(OnGotRewardButtonEvent,
            SelectFlag,
            new Sprite(isLast ? "SignIn/LastLeaf" : "SignIn/Leaf"),
            mParicalSytem.At(0, -4),
            DayTitle.At(0, 76),
            ItemLogo.At(0, -4),
            ItemCount.At(0, -76),
            mMask,
            GotItFlag.At(0, -6)).Sized(140, 216).At(Spot.Left, FirstX + (day - 1) * Pitch, -4).With(this);
    }

    public int Days { get; }

    public Button Button { get; }

    public Label DayTitle { get; }

    public Image ItemLogo { get; }

    public Label ItemCount { get; } = Kit.Number(30, 120);

    public Sprite GotItFlag { get; } = new("SignIn/Stamp");

    public Sprite SelectFlag { get; } = new("SignIn/Chosen");

    public Node mParicalSytem { get; } = new(Kit.Rays(150), Kit.Twinkles(120, 130));

    /// <summary>The day's place in the string of beads under the list, which shows the whole week at once.</summary>
    public Node Bead { get; }

    public bool IsClaimed => MgrUser.Instance.ISGotRewardCheck(mSignInData.Id);

    /// <summary>
    /// Missed gifts stay open: with 3 login days and only day 1 claimed, days 2 and 3 can both be
    /// claimed.
    /// </summary>
    bool IsClaimable => Days <= SignInCheckNetworkManage.LoginDays && !IsClaimed;

    public void OnGotRewardButtonEvent()
    {
        if (!IsClaimable)
            return;

        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        if (parentScript.selectDayIdx != Days)
            parentScript.Select(Days);
    }

    protected override void Shown()
    {
        // The claim state can change while the leaf is hidden and not listening, so it is read
        // afresh on each showing.
        ShowState();
        ListenWhileShown<SignInChangeSelect>(ChangeSelectGain);
        ListenWhileShown<SignInGotReward>(GainProcess);
    }

    protected override void Step()
    {
        // The parent's X is the scroll offset. Unscrolled, days 1 to 4 lie at 80 to 539 and pass;
        // scrolled by -457, days 4 to 7 lie at 82 to 541.
        mParicalSytem.Active = glitters && Node.X + Node.Parent!.X is >= ViewLeft and <= ViewRight;
        // Sways up to 6 degrees each way, about once in 1.6 seconds, and stands straight once the
        // gift is no longer due.
        ItemLogo.Rotation = glitters ? 6 * (float)Math.Sin(Run.Time * 4) : 0;
    }

    void ChangeSelectGain(SignInChangeSelect change) => ShowState();

    void GainProcess(SignInGotReward claim)
    {
        if (Days != parentScript.selectDayIdx)
            return;

        // With 3 login days, day 4 gives 1 and day 6 gives 3, which get different messages. Zero
        // or less gets here only when the day is already claimed.
        int daysAway = Days - SignInCheckNetworkManage.LoginDays;
        if (daysAway > 0 || IsClaimed)
        {
            Toast.ShowToast(daysAway switch { 1 => "LoginAwardsSign", > 1 => "LoginAwardsTips2", _ => "LoginAwardsTips1" }, ToastSeconds);
            return;
        }

        // Uses the multiplier that the panel read when it opened, so the payment matches the
        // number on the video button.
        var gift = new Reward(mSignInData.itemId, mSignInData.count * (claim.isDouble ? parentScript.Multiplier : 1));
        MgrUser.Instance.Pay(ChangeSource.SignIn, gift);
        MgrUser.Instance.SetRewardGotIT(mSignInData);
        // Must follow SetRewardGotIT, since the stamp and the bead are drawn from the claim
        // record.
        ShowState();
        parentScript.ShowCongratulationLayer(gift.ItemId, gift.Count);
    }

    void ShowState()
    {
        // The mask covers every day that cannot be claimed now, both claimed days and days to
        // come.
        glitters = IsClaimable;
        (GotItFlag.Active, mMask.Active, SelectFlag.Active) = (IsClaimed, !glitters, parentScript.selectDayIdx == Days);
        pearl.Picture = Run.LoadPicture(IsClaimed ? "SignIn/BeadClaimed" : glitters ? "SignIn/BeadDue" : "SignIn/BeadEmpty");
    }
}
