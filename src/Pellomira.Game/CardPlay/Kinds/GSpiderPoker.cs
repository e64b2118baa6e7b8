using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>An ordinary card held by a spider, which only a torch card or the torch booster drives off.</summary>
public sealed class GSpiderPoker : GObstaclePoker
{
    const float FadeSeconds = 1.8f;

    readonly Node spider = new Node(
        SwingingOnBeat(new Sprite("Cards/Piece/Spider"), 1.5f, (body, swing) => body.At(0, 2.5f * swing).Turned(3 * swing))).At(19, -42);

    public GSpiderPoker() : base(PokerType.Spider)
    {
        pSetScript.Under.Add(new Sprite("Cards/Over/SpiderWash"));
        pSetScript.Over.Holding(new Sprite("Cards/Over/SpiderWeb"), spider);
    }

    public override bool CanBeSwept => !HasObstacle && base.CanBeSwept;

    protected override bool IsBoosterInUse => Game.m_IsUsedTorchProp;

    public override bool CanBePlayedOn(int rank) => !HasObstacle && Fits(rank);

    public override void TouchPokerProcess()
    {
        if (!HasObstacle)
            base.TouchPokerProcess();
    }

    public override void PokerProcessByVolcano()
    {
        if (!HasObstacle)
            base.PokerProcessByVolcano();
    }

    // It takes no claim, so that a volcano that has picked the card in vain cannot keep the booster off it.
    public override void FlopedSpecialPokerProcessByProp() => After(BoosterDelay, OpenTorchByTrapTorchProcess);

    public override void SpecialPokerAnimationEndProcess()
    {
        if (!HasObstacle)
            return;

        m_IsCollectByVolcano &= IsBusy;
        BecomePlain(keepsOverlay: true);
        if (IsFree)
            LevelEffects.Burst(CardBursts.BurntWeb, rootPostion);
        PlaySound(Constant.Sound.SOUND_CARD_WEB_BURN_ID);
        spider.MoveBy(new(26, -70), FadeSeconds / 2, Ease.InBack);
        pSetScript.Under.FadeTo(0, FadeSeconds);
        pSetScript.Over.FadeTo(0, FadeSeconds).Then(() => BecomePlain());
    }

    void OpenTorchByTrapTorchProcess()
    {
        SpecialPokerAnimationEndProcess();
        Game.ResetFlopPokerTimes();
        Game.MagicEyeBaseInitProcess();
    }
}
