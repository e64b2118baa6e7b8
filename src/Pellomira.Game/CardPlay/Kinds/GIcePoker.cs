using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.CardPlay;

/// <summary>No rank breaks ice. Once something else has, the card goes straight to the pile, and counts twice in the streak.</summary>
public sealed class GIcePoker : GObstaclePoker
{
    public GIcePoker() : base(PokerType.Ice)
    {
        pSetScript.Under.Add(new Sprite("Cards/Over/Ice"));
        pSetScript.Over.Add(new Particles(CardBursts.IceGlint));
    }

    protected override bool IsBoosterInUse => Game.m_IsUsedDesIceTorch;

    public override bool CanBePlayedOn(int rank) => !HasObstacle && Fits(rank);

    public override void SpecialPokerAnimationEndProcess()
    {
        BecomePlain();
        GUtils.CreateGameParticleEcffect(ParticlePoolIndex.DestoryIce, rootPostion);
        RaiseStreak();
        PlaySound(SOUND_CARD_ICE_CLEAR_ID);
        SetCollectPokerProcesss();
    }

    protected override void TurnedUp() => PlaySound(SOUND_CARD_ICE_SHOW_ID);
}
