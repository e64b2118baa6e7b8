/*
 * Closes an endless run with its prizes and totals. InitEndlessReward first draws and pays a prize
 * for each round that GameData counts as won, gathering them in endLessAwardList, and then turns
 * that list into buttons and starts the routine that fills in the rounds and the coins. The
 * confirm button reports the prizes and leads back to the hall. DrawPrize takes its tables and
 * dice as arguments, so it works without the dialog or a run.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>An item that an endless round may pay, or has paid.</summary>
public sealed record EndLessRewardInfo(int Id, int num, int weight);

/// <summary>Ends an endless run: draws and pays one prize for each round won, and shows them with the rounds and the coins.</summary>
public sealed class EndlessResult : Component
{
    readonly Row ParentTransform = Kit.Row(12);
    readonly Label noPrizes = Kit.Body("EndlessNoPrizes", width: 400);
    readonly Node celebration = Bursts.ConfettiRain().At(Spot.Top, 0, 20).Inactive();

    public List<EndLessRewardInfo> endLessAwardList { get; } = [];

    public GameResultItem ResultRound { get; } = new(Lettering.Golden(32) with { Align = TextAlign.Right }, width: 140) { IsGold = false };

    public GameResultItem ResultAward { get; } = new(Lettering.Golden(32) with { Align = TextAlign.Right }, width: 140);

    public KitButton ConfirmButton { get; private set; } = null!;

    public static Node Build()
    {
        var result = new EndlessResult();
        var dialog = Kit.Dialog("EndlessTitle", onClose: null,
            Kit.Space(140, 96, Kit.Rays(260), new Sprite("Kit/Chest").Scaled(1.1f).Bobbing(height: 3, pace: 2.5f), Kit.Twinkles(220, 100)),
            Kit.Well(
                HudArt.Tally("Hud/Endless", "EndlessRoundsWon", result.ResultRound, size: 24),
                HudArt.Tally("Kit/Coin", "EndlessCoinsWon", result.ResultAward, size: 24)),
            Kit.Divider("EndlessPrizes"),
            Kit.Space(460, 84, result.ParentTransform, result.noPrizes),
            result.ConfirmButton = Kit.Button(ButtonTone.Go, "UIButtonOK", result.onClickConfirm));
        dialog.Trim.Add(HudArt.Princess().At(Spot.BottomLeft, -105, -22));
        return dialog.Holding(result.celebration).Popping().Named(nameof(EndlessResult)).Inactive().With(new TextSetFont(), result);
    }

    /// <summary>
    /// Call it once for a run: each call draws and pays again for all rounds, and adds to the same
    /// list. It doesn't show the dialog, which Build leaves inactive.
    /// </summary>
    public void InitEndlessReward()
    {
        DrawAndShowProcess();
        ShowEndlessResult();
    }

    void DrawAndShowProcess()
    {
        // Rounds count from 1, as the table of round prizes does. With no round won the loop is
        // skipped, and the list stays empty.
        for (int drawNum = 1; drawNum <= GameData.Instance.EndlessRound; drawNum++)
        {
            // A round without a prize is passed over, and the later rounds are still drawn.
            if (GetAwardInfo(drawNum) is not { } award)
                continue;
            AddAwardToList(award);
            // Paid at once and not at the click on the confirm button, so the prizes are the
            // player's even if the dialog is never confirmed.
            MgrUser.Instance.AddItemNum(award.Id, 1);
        }
    }

    EndLessRewardInfo? GetAwardInfo(int round) =>
        DrawPrize(GameDataMgr.Instance, round, Run.Random) is { } prize ? new(prize.ItemId, prize.Count, prize.Weight) : null;

    /// <summary>One of a round's prizes, by their weights; none when the table has no prize for the round.</summary>
    public static Reward? DrawPrize(GameDataMgr tables, int round, Dice dice)
    {
        var prizes = Reward.ParseList(tables.GetEndLevelDataById(round)?.Awards);
        // Each prize owns a stretch of the roll as long as its weight. With weights 50, 30 and 20
        // the roll is 0 to 99. A roll of 60 leaves 10 after the first prize and -20 after the
        // second, so the second is drawn. A prize of weight 0 can't be hit.
        int roll = dice.Range(0, prizes.Sum(prize => prize.Weight));
        foreach (var prize in prizes)
        {
            if ((roll -= prize.Weight) < 0)
                return prize;
        }

        // Reached when the round has no prizes, since there is then nothing to walk through.
        return null;
    }

    void AddAwardToList(EndLessRewardInfo award)
    {
        // Each item has one entry, so that an item drawn in several rounds gets a single button. A
        // repeated item keeps the place of its first draw.
        int listed = endLessAwardList.FindIndex(earlier => earlier.Id == award.Id);
        if (listed < 0)
            endLessAwardList.Add(award);
        else
            endLessAwardList[listed] = award with { num = endLessAwardList[listed].num + 1 };
    }

    void ShowEndlessResult()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_LEVEL_WIN_ID);
        foreach (var award in endLessAwardList)
        {
            if (GameDataMgr.Instance.GetItemDataById(award.Id) is { } item)
                ParentTransform.Add(new EndLessItemButton(item, award.num).Node);
        }

        celebration.Active = endLessAwardList.Count > 0;
        // The confetti and the line about no prizes exclude each other, and both follow from
        // whether the list is empty.
        noPrizes.Active = !celebration.Active;
        StartRoutine(SetResultValues());
    }

    /// <summary>
    /// The totals come in one after the other: the rounds after 0.5 seconds and the coins at 0.9.
    /// </summary>
    IEnumerable<Wait> SetResultValues()
    {
        yield return Wait.Seconds(0.5f);
        ResultRound.ResultValue = GameData.Instance.EndlessRound;
        yield return Wait.Seconds(0.4f);
        ResultAward.ResultValue = GameData.Instance.EndlessGold;
    }

    void onClickConfirm()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        GameData.Instance.PlayStatus = GamePalyStatus.NORMAL;
        // Only the last entry of the list is reported. A run without prizes reports 0 for both the
        // item and its number.
        var last = endLessAwardList.LastOrDefault();
        Report.ItemGained(ChangeSource.EndlessReward, last?.Id ?? 0, last?.num ?? 0, ReportMode.Endless);
        SceneLoading.ChangeTo(Scenes.Hall);
    }
}
