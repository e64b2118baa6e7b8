using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>When it turns up it frees every spider card of the layout, covered or not, and leaves.</summary>
public sealed class GTorchPoker : GObstaclePoker
{
    const float KindleSeconds = 0.1f;

    public GTorchPoker() : base(PokerType.Torch) => pSetScript.Over.Add(
        Swinging(new Sprite("Cards/Piece/TorchFlame").At(1, 9), 0.5f, (flame, swing) => flame.Turned(6 * swing).Scaled(1, 1 + 0.08f * swing)));

    protected override bool IsBoosterInUse => Game.m_IsUsedTorchProp;

    // The booster has freed the spiders itself, and said so when it was used: the torch only goes.
    protected override bool AnnouncesBooster => false;

    public override void InitPoker(PokerArea area)
    {
        base.InitPoker(area);
        pokerNum = 0;
    }

    public override void SpecialPokerAnimationEndProcess() => DropOutOfLayout();

    protected override void TurnedUp()
    {
        if (IsBoosterInUse)
            return;

        // It stays on the table until the flames have arrived.
        Claim(KindleSeconds + 1, SpecialPokerAnimationEndProcess);
        After(KindleSeconds, FreeEverySpider);
    }

    void FreeEverySpider()
    {
        LevelEffects.Burst(CardBursts.Embers, rootPostion);
        PlaySound(Constant.Sound.SOUND_CARD_TORCH_ID);
        foreach (var spider in Game.m_FlopAreaPokerList.Where(card => card.pType == PokerType.Spider).Reverse())
        {
            if (spider.IsFree)
                GameUiMgr.Instance?.CreateStreakUiEcffect(AwardPopType.Troch, rootPostion, spider.rootPostion);
            spider.SpecialPokerAnimationEndProcess();
        }

        Game.MagicEyeBaseInitProcess();
    }
}
