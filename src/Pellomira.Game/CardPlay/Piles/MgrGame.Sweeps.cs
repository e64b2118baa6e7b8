namespace Pellomira.Game.CardPlay;

// What clears several layout cards in a row: the black and red sweeps, the ice breaker and the volcano.
public sealed partial class MgrGame
{
    public const int volcannoPokerNum = 7;

    const float SweepGap = 0.3f;

    /// <summary>Clears the free cards of one colour, and the stones. Only a card that lands on the pile makes the next one wait.</summary>
    internal void BlackOrRedCardProcess(bool isRed)
    {
        int landing = 0;
        float? lastStart = null;
        foreach (var card in m_FlopAreaPokerList)
        {
            bool isStone = card.pType == PokerType.Petrifaction;
            if (!card.CanBeSwept || (!isStone && card.pColor.IsRed() != isRed))
                continue;

            card.FlopAreaCollectByBlackOrRedCard(landing * SweepGap);
            if (!isStone)
                lastStart = landing * SweepGap;
            if (card.pType is PokerType.Normal or PokerType.Ice or PokerType.Bouns or PokerType.SeaWave)
                landing++;
        }

        SetPlayerDefoliationCount(landing);
        HoldTouchForSweep(lastStart);
    }

    internal void DesIceCardProcess()
    {
        var frozen = m_FlopAreaPokerList.FindAll(card => card.pType == PokerType.Ice && card.IsReady);
        foreach (var (position, card) in frozen.Index())
            card.FlopAreaCollectByIceCard(position * SweepGap);
        HoldTouchForSweep(frozen.Count > 0 ? (frozen.Count - 1) * SweepGap : null);
    }

    /// <param name="isBooster">The booster keeps the player's hands off while it works, and wastes a shot on a spider.</param>
    internal void StartVolcano(bool isBooster) => StartRoutine(VolcanoCollectPokerProcess(isBooster));

    void HoldTouchForSweep(float? untilLastCard)
    {
        ResetFlopPokerTimes();
        if (untilLastCard is not { } seconds)
        {
            MagicEyeBaseInitProcess();
            return;
        }

        var sweep = new object();
        HoldTouch(sweep);
        After(seconds, () => EndMove(sweep));
    }

    /// <summary>With too few free cards it lies in wait for more until the level ends, and the player plays on meanwhile.</summary>
    IEnumerable<Wait> VolcanoCollectPokerProcess(bool isBooster)
    {
        const float CardSeconds = GPoker.VolcanoSeconds + PokerAnimationCtrl.CollectSeconds;
        Predicate<GPoker> isTarget = card => !card.m_IsCollectByVolcano && card.IsReady && (isBooster || card.pType != PokerType.Spider);
        var eruption = new object();
        double lastCardDone = 0;
        if (isBooster)
            HoldTouch(eruption);

        for (int taken = 0; taken < volcannoPokerNum && IsPlaying;)
        {
            yield return Wait.Seconds(taken == 0 ? 0.05f : SweepGap);
            if (IsPlaying && m_FlopAreaPokerList.Find(isTarget) is { } card)
            {
                card.PokerCollectByVolcano();
                (taken, lastCardDone) = (taken + 1, Run.Time + CardSeconds);
                if (isBooster)
                    HoldTouch(eruption);
            }
            else if (Run.Time >= lastCardDone)
            {
                EndMove(eruption);
            }
        }

        yield return Wait.Seconds(CardSeconds);
        EndMove(eruption);
    }

    void EndMove(object move)
    {
        if (movesUnderWay.Remove(move))
            MagicEyeBaseInitProcess();
    }
}
