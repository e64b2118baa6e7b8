/*
 * Runs a timed tide on a layout card from when it turns up. TurnedUp starts Tide, which waits for
 * the next draw card to be at rest, washes it away and sleeps until the following wave. A wave
 * that finds this card busy, the game over or no draw card left ends the tide.
 */
using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.CardPlay;

/// <summary>Washes a draw card away every so often. A pile card that fits is spent on it, and it takes that card's place.</summary>
public sealed class GSeaWavePoker : GObstaclePoker
{
    const float FirstWave = 3;
    const float BetweenWaves = 15;

    Job? tide;

    public GSeaWavePoker() : base(PokerType.SeaWave) => pSetScript.Under.Holding(
        new Sprite("Cards/Over/WaveWash"),
        SwingingOnBeat(new Sprite("Cards/Piece/WaveCrest"), 1.8f, (crest, swing) => crest.At(15 + 2 * swing, -39 + 2.5f * swing).Turned(4 * swing)),
        new Sprite("Cards/Over/WaveWater"));

    protected override bool IsBoosterInUse => Game.m_IsUsedWaveBreaker;

    public override void SpecialPokerAnimationEndProcess()
    {
        GUtils.CreateGameParticleEcffect(ParticlePoolIndex.SharkEat, rootPostion);
        SetCollectPokerProcesss();
        BecomePlain();
        PlaySound(SOUND_CARD_WAVE_CLEAR_ID);
        ReportToQuests(PokerType.SeaWave);
    }

    /// <summary>
    /// The overlay goes first, so that HasObstacle is already false and the base method takes its
    /// plain-card branch instead of running SpecialPokerAnimationEndProcess.
    /// </summary>
    protected override void FlopAreaCollectByBlackOrRedCardAction()
    {
        BecomePlain();
        base.FlopAreaCollectByBlackOrRedCardAction();
    }

    protected override void TouchObstacle() => OpenByRank();

    protected override void TurnedUp()
    {
        PlaySound(SOUND_CARD_WAVE_SHOW_ID);

        // It turns up again when a boss's card has been taken off it, but has only one tide.
        tide ??= StartRoutine(Tide());
    }

    IEnumerable<Wait> Tide()
    {
        yield return Wait.Seconds(FirstWave);
        while (true)
        {
            // A draw card still on its way holds the wave back; an empty draw pile during play, or
            // a finished game, goes through to the check that ends the tide.
            yield return Wait.Until(() => Game.IsOver || (Game.IsPlaying && Game.NextDrawCard is null or { HasArrived: true }));
            if (IsBusy || Game.IsOver || Game.NextDrawCard is not { } next)
                yield break;
            // A DesIce card is spared, yet the wave is used up and the full wait follows.
            if (next.pType != PokerType.DesIce)
                SeaWaveDrawPokerProcess(next);
            yield return Wait.Seconds(BetweenWaves);
        }
    }

    void SeaWaveDrawPokerProcess(GPoker next)
    {
        if (Game.m_RemindDraw)
            Game.MagicEyeDisappearProcess();
        next.WashOutBySeaWaveProcess();
        Game.ResetFlopPokerTimes();
        PlaySound(SOUND_CARD_WAVE_TRIGGEDR_ID);
    }
}
