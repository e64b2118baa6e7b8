/*
 * Builds the dialog that starts an endless run, and sets up the run's state in GameData. UpdateUI
 * has to be called when the dialog is shown: it refreshes the tries each time, but fills in the
 * prizes and plans the pointing hand only once. A click on the start button spends a try, draws a
 * random level, posts StartGameEvent and resets the clock, rounds and gold that the following
 * levels carry on. The same draw serves EndlessChangeRound for the later rounds.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>The hall's way into endless mode: its prizes, the tries left today and the start button.</summary>
public sealed class EndLessLevelConfirmLayer : Component
{
    const int SecondsPerMinute = 60;

    readonly Row ParentTransform = Kit.Row(12);
    bool m_IsFreshUI;

    public Label remainText { get; } = Kit.Heading(size: 30);

    public KitButton mChanlldgeButton { get; private set; } = null!;

    /// <summary>Hidden at first. Show its node and call <see cref="UpdateUI"/>.</summary>
    public static Node Build()
    {
        var layer = new EndLessLevelConfirmLayer();
        var dialog = Kit.Dialog("EndlessTitle", layer.onClickClose,
            Kit.Row(14,
                Kit.Space(140, 132, Kit.Rays(240), new Sprite("Hud/Endless").Scaled(1.2f).Bobbing(pace: 2.5f), Kit.Twinkles(140, 130)),
                Kit.Body("EndlessRules", width: 320)),
            Kit.Well(layer.ParentTransform),
            Kit.Row(10, Kit.Text("EndlessTries", Lettering.Plain(22), 380), layer.remainText),
            layer.mChanlldgeButton = Kit.Button(ButtonTone.Go, "EndlessStart", layer.onClickChallenge, width: 260, height: 80));
        dialog.Trim.Add(HudArt.Princess().At(Spot.BottomLeft, -105, -28));
        return dialog.Popping().Named(nameof(EndLessLevelConfirmLayer)).Inactive().With(new TextSetFont(), layer);
    }

    /// <summary>One of the levels before the highest that the player has reached.</summary>
    public static int DrawLevel() =>
        Run.Current.Random.Range(1, Math.Min(MgrUser.Instance.GetLastLeve(), GameDataMgr.Instance.CopyDataList.Count + 1));

    public void UpdateUI()
    {
        // The tries are filled up when a new day begins, which may be while the hall is open.
        remainText.Text = $"{MgrUser.Instance.GetEndlessLevelNum()}";
        // The prizes don't change while the dialog exists, and filling the row again would be
        // wasted work. The hand below is therefore planned at the first call only.
        if (m_IsFreshUI)
            return;

        m_IsFreshUI = true;
        var tables = GameDataMgr.Instance;
        var prizes = GUtils.SplitStringConnectByCommaToIntArray(tables.Config.GetStringValue(ConfigKey.EndLessAwardsShow));
        // An id without a row in the item table gives null, and OfType drops it, so the row shows
        // just the known items.
        ParentTransform.Holding(prizes.Select(tables.GetItemDataById).OfType<GItemData>().Select(item => new EndLessItemButton(item).Node));
        // A profile without this value counts as 1, so a new player gets the hand. It waits until
        // the dialog has popped open, because the button's centre moves until then.
        if (GUtils.GetProfileInt(Constant.Prefs.CUR_FRIST_GUIDE_ENDLESS, 1) == 1)
            After(Dialog.PopSeconds, PointAtStart);
    }

    public void onClickChallenge()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        int tries = MgrUser.Instance.GetEndlessLevelNum();
        // Without a try left, the click ends in a toast before any state of the run is touched.
        if (tries <= 0)
        {
            Toast.ShowToast("EndLessLevelTimesNo", 1);
            return;
        }

        var (data, tables) = (GameData.Instance, GameDataMgr.Instance);
        data.PlayMode = GamePalyMode.ENDLESS;
        // Keeps a second click from starting another run and spending another try. It also keeps a
        // hand that is still waiting from pointing at the button.
        mChanlldgeButton.Interactable = false;
        int level = DrawLevel();
        // Levels count from 1 and the list from 0, so level 5 is CopyDataList[4].
        Post(new StartGameEvent(tables.CopyDataList[level - 1]));
        data.levelIndex = level;
        // The table gives minutes and the clock runs in whole seconds: 2.5 becomes 150, and a
        // fraction of a second is cut off.
        data.EndlessTime = (int)(tables.Config.GetFloatValue(ConfigKey.EndLessLevelTimeLimit) * SecondsPerMinute);
        (data.EndlessRound, data.EndlessGold) = (0, 0);
        MgrUser.Instance.SetEndlessLevelNum(tries - 1);
        Report.LevelConfirm(ReportMode.Endless);
    }

    public void onClickClose()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Node.Active = false;
    }

    void PointAtStart()
    {
        // Checked again after the delay, since the dialog may have been closed or the start button
        // clicked in the meantime.
        if (IsShown && mChanlldgeButton.Interactable && HandGuides.EndlessStart is { } guide)
            Run.Optional<IHandGuide>()?.SetGuide(guide, mChanlldgeButton.WorldCentre, isActive: false);
    }
}
