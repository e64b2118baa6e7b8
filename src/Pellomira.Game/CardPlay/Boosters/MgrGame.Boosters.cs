/*
 * Applies boosters to the level. Those chosen beforehand come through
 * PropSelectedBeforeInGameSceneProcess and those used during play through OnUseItems; both meet in
 * UsedPropProcess, which sets flags for the general boosters and records in boostedKinds the card
 * kinds that the others act on. The properties below that set are read from it. During play,
 * matching cards on the table are also treated at once. Wild and volcano have entry points of
 * their own.
 */
using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant;

namespace Pellomira.Game.CardPlay;

// What each booster does to the table. One against a card kind lasts for the level: later cards meet it as they turn up.
public sealed partial class MgrGame
{
    readonly HashSet<PokerType> boostedKinds = [];

    public bool m_IsUsedTrapTorch => boostedKinds.Contains(PokerType.Lock);
    public bool m_IsUsedSharkHook => boostedKinds.Contains(PokerType.Shark);
    public bool m_IsUsedBombDefuser => boostedKinds.Contains(PokerType.Bomb);
    public bool m_IsUsedWaveBreaker => boostedKinds.Contains(PokerType.SeaWave);
    public bool m_IsUsedDesIceTorch => boostedKinds.Contains(PokerType.Ice);
    public bool m_IsUsedChangeTorch => boostedKinds.Contains(PokerType.ChangeValue);
    public bool m_IsUsedDefoliationTorch => boostedKinds.Contains(PokerType.Defoliation);
    public bool m_IsUsedTorchProp => boostedKinds.Contains(PokerType.Spider);

    /// <param name="isIngame">False for a booster that was chosen before the level.</param>
    public void UsedPropProcess(int itemId, bool isIngame)
    {
        m_IsUseProp = true;
        switch (itemId)
        {
            case Item.DoubleStreak:
                m_StreakChangeCount = 2;
                SendScrollTipsMessage(ScrollTipsType.PropDoubleStreak);
                break;
            case Item.HintEye:
                m_IsUsedMagicEyes = true;
                SendScrollTipsMessage(ScrollTipsType.PropMagicEye);
                // The flag above stays set even when the eye is not started here.
                if (IsPlaying && !m_IsInNewGuide)
                    MagicEyeBaseInitProcess();
                break;
            case Item.ExtraTime:
                SendScrollTipsMessage(ScrollTipsType.PropAddTime);
                m_IsUsedAddTime = true;
                break;
        }

        // The shark hook answers two kinds, so it passes here twice; DoubleStreak, HintEye and
        // ExtraTime get an empty array and skip the loop.
        foreach (var kind in KindsAnsweredBy(itemId))
        {
            boostedKinds.Add(kind);
            if (isIngame)
                UsePropForFlopedPoker(kind);
        }
    }

    /// <summary>Sends a wild card from that world position to the pile.</summary>
    public void UseWild(Vector2 from)
    {
        m_IsUseProp = true;
        var wild = new GWildPoker();
        m_DrawAreaTrans.Add(wild.Node.Named("Wild")).WorldPosition = from;
        wild.InitWildPoker();
    }

    public void UseVolcano()
    {
        m_IsUseProp = true;
        MagicEyeDisappearProcess();
        SoundMgr.Instance.PlaySound(Sound.SOUND_CARD_COLCANO_ID);
        StartVolcano(isBooster: true);
    }

    static PokerType[] KindsAnsweredBy(int itemId) => itemId switch
    {
        Item.LockOpener => [PokerType.Lock],
        Item.SharkHook => [PokerType.Shark, PokerType.Fish],
        Item.BombDefuser => [PokerType.Bomb],
        Item.WaveBreaker => [PokerType.SeaWave],
        Item.IceBreaker => [PokerType.Ice],
        Item.ValueFixer => [PokerType.ChangeValue],
        Item.LeafSweeper => [PokerType.Defoliation],
        Item.SpiderTorch => [PokerType.Spider],
        _ => [],
    };

    void OnUseItems(UseItemEvent use)
    {
        UsedPropProcess(use.ItemId, isIngame: true);
        // Called after each such event, whatever the item; by now m_IsUsedAddTime is set if it was
        // ExtraTime.
        GameUiMgr.Instance?.PropAddTimeProcess();
    }

    void PropSelectedBeforeInGameSceneProcess()
    {
        // Zip pairs item and status by place and stops at the shorter list: ids 5, 8, 9 with true,
        // false, true apply 5 and 9.
        foreach (var (itemId, isChosen) in BoosterSlots.Zip(GameData.Instance.LevelPropStatus))
        {
            if (isChosen)
                UsedPropProcess(itemId, isIngame: false);
        }
    }

    void UsePropForFlopedPoker(PokerType pType)
    {
        // FindAll makes a list of its own, so treating a card may change the area's list without
        // upsetting the loop. Once reversed, the card that stands last there is treated first.
        var treated = m_FlopAreaPokerList.FindAll(card => card.pType == pType && (card.IsFree || card.ShowsWhileCovered));
        treated.Reverse();
        treated.ForEach(card => card.FlopedSpecialPokerProcessByProp());
        if (treated.Count > 0)
            SendScrollTipsMessage(pType.BoosterTip());
    }
}
