using Pellomira.Game.CardPlay;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Bots;

/// <param name="Result">Null when the level got stuck.</param>
/// <param name="Seconds">From the start of play to the decision.</param>
/// <param name="CardsLeft">In the layout after a loss, and in the draw pile after a win.</param>
public sealed record LevelOutcome(GameResultData? Result, float Seconds, int CardsLeft)
{
    /// <summary>The streak's bars that were filled, 0 to 3.</summary>
    public int ComboBars { get; init; }

    /// <summary>All the game's time, from its launch to the end of the bot's last look.</summary>
    public float GameSeconds { get; init; }

    /// <summary>The level was won before its clock ran out.</summary>
    public bool InTime { get; init; }

    /// <summary>The seconds that the level's clock counted, which stands still while a guide is up; as many as it had when it ran out.</summary>
    public int ClockSeconds { get; init; }

    public bool IsStuck => Result is null;

    public bool IsWin => Result is { IsPassLevel: true };
}

/// <summary>Plays the level on screen by clicks alone. It follows every guide, buys nothing, and gives up when out of moves.</summary>
public sealed class LevelBot(TestGame game, PlayStyle style, int seed)
{
    const float SecondsPerMove = 1.2f;
    const float StuckAfter = 30;

    // Its own, so that what it overlooks has no bearing on the deal.
    readonly Dice dice = new(seed ^ 0x5EED);
    readonly MgrGame level = game.Level;
    readonly GameUiMgr hud = game.Hud;

    double lastChange;

    /// <summary>Has it verify the table after every move, and the result's coins at the end.</summary>
    public bool Checks { get; init; } = true;

    /// <exception cref="InvalidOperationException">A check has failed.</exception>
    public LevelOutcome Play()
    {
        int coinsBefore = MgrUser.Instance.GetCoinNum();
        double? start = null;
        var seen = Glimpse();
        lastChange = game.Run.Time;
        while (!level.IsOver)
        {
            game.TryWaitUntil(() => level.IsOver || (start is null && level.IsPlaying), SecondsPerMove * dice.Range(0.75f, 1.25f));
            if (start is null && level.IsPlaying)
                start = game.Run.Time;
            else if (!level.IsOver && !FollowGuide())
                Move();

            if (Checks && TableCheck.FaultOf(level) is { } fault)
                throw new InvalidOperationException(fault);
            if (Glimpse() != seen)
                (seen, lastChange) = (Glimpse(), game.Run.Time);
            else if (game.Run.Time - lastChange > StuckAfter)
                return new(null, SecondsSince(start), level.m_FlopAreaPokerList.Count) { GameSeconds = (float)game.Run.Time };
        }

        float seconds = SecondsSince(start);
        int cardsLeft = (level.m_IsWinGame ? level.m_DrawAreaPokerList : level.m_FlopAreaPokerList).Count;
        int clockSeconds = level.m_LevelData.Time - Math.Max(game.Run.Find<TimeUi>()?.timeNum ?? 0, 0);
        var result = AwaitResult(coinsBefore);
        return new(result, seconds, cardsLeft)
        {
            ComboBars = level.m_StreakFlag,
            GameSeconds = (float)game.Run.Time,
            InTime = level.m_IsGetTimeStar,
            ClockSeconds = clockSeconds,
        };
    }

    float SecondsSince(double? start) => (float)(game.Run.Time - start ?? 0);

    /// <summary>Changes with every move that the level accepts.</summary>
    (int, int, int, GPoker?) Glimpse() => (level.m_GameState, level.m_FlopAreaPokerList.Count, level.m_DrawAreaPokerList.Count, level.PileTop);

    bool FollowGuide()
    {
        if (hud.m_IsGuided)
            return TryPress(hud.m_ItemGuideUi.m_ShouBtn) || FollowHand();
        if (!level.m_IsShowGameGuide)
            return false;

        if (game.Run.Find<GuideUi>() is { } dialog)
            TryPress(dialog.ConfirmButton);
        else if (level.m_MagicEyeAimList is [var mark, ..])
            game.Click(mark.Node.FindInParents<GPoker>()!);
        return true;
    }

    bool FollowHand()
    {
        if (game.Run.Find<HallGuideUi>() is { m_GGuideData: not null } hand)
            game.Click(hand.m_ShouBtn.WorldCentre);
        return true;
    }

    void Move()
    {
        if (!level.IsPlaying || !level.m_CanTouchCard || IsAwaitingHint())
            return;

        if (style.Choose(TableView.Of(level, game.SpotOn), dice) is { } spot)
            game.Click(spot);
        else if (!level.m_FlopAreaPokerList.Exists(WillChangeByItself))
            TryPress(game.Run.Find<EndAndMoreCardsUi>() is { isShow: true } offer ? offer.GiveUpButton : hud.ExitButton);
    }

    /// <summary>A hint comes after the player has been idle for a while, and a moment later the bot gives up waiting.</summary>
    bool IsAwaitingHint() => style == PlayStyle.Hinted && level.m_IsNeedRemindGuide
        && (level.m_FlopAreaGuideTimes > 0 || level.m_DrawAreaGuideTimes > 0) && game.Run.Time - lastChange < level.m_LevelGuideDelay + 2;

    static bool WillChangeByItself(GPoker card) => card.pType == PokerType.Petrifaction || (card.IsFree && !card.IsReady);

    bool TryPress(Button button)
    {
        if (!game.CanClick(button))
            return false;
        game.Click(button);
        return true;
    }

    GameResultData? AwaitResult(int coinsBefore)
    {
        if (!game.TryWaitUntil(() => hud.gameresult.Active, StuckAfter))
            return null;

        var screen = hud.gameresult.Get<GameResultUi>()!;
        if (!Checks)
            return screen.ResultData;

        game.Wait(2);

        // A lost level's result has no completion coins, and so does not list what its bonus cards paid.
        int paid = MgrUser.Instance.GetCoinNum() - coinsBefore - (level.m_IsWinGame ? 0 : level.m_RemainPokerRewardCoin);
        return paid == screen.ResultWin.ResultValue
            ? screen.ResultData
            : throw new InvalidOperationException($"The result shows {screen.ResultWin.ResultValue} coins, and {paid} were paid.");
    }
}
