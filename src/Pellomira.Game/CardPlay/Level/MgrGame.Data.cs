using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// What the table and the display around it share. A level is one visit to the scene, so all of it starts afresh each time.
public sealed partial class MgrGame
{
    public GCopyData m_LevelData { get; private set; } = null!;
    public GStreakData m_StreakData { get; private set; } = null!;

    /// <summary>The level has no star yet.</summary>
    public bool IsFristGame { get; private set; }

    /// <summary>The cards still in the layout.</summary>
    public List<GPoker> m_FlopAreaPokerList { get; } = [];

    /// <summary>The draw pile, with the next card last.</summary>
    public List<GPoker> m_DrawAreaPokerList { get; } = [];

    /// <summary>The pile, with its top last.</summary>
    public List<GPoker> m_CollectPokerList { get; } = [];

    /// <summary>Null for the moments in which the pile's only card has been used up.</summary>
    public GPoker? PileTop => m_CollectPokerList.Count > 0 ? m_CollectPokerList[^1] : null;

    public GPoker? NextDrawCard => m_DrawAreaPokerList.Count > 0 ? m_DrawAreaPokerList[^1] : null;

    public Vector2 m_CollectPostion => TableGeometry.PilePlace;

    /// <summary>The scale of the layout's cards, which every other card takes too.</summary>
    public Vector2 m_LevelPokerScale { get; private set; } = Vector2.One;

    // The outcome
    public bool m_IsWinGame { get; private set; }
    public bool m_IsGetTimeStar { get; set; }

    /// <summary>The player gave up, or the endless clock ran out.</summary>
    public bool m_IsEndlessModeOver { get; private set; }

    /// <summary>The result's coins were doubled by a video.</summary>
    public bool isWatchAdRewardInResult { get; set; }

    // The streak
    public int m_StreakNum { get; set; }

    /// <summary>Streak points for each card.</summary>
    public int m_StreakChangeCount { get; private set; } = 1;

    /// <summary>The star bars that are full, 0 to 3.</summary>
    public int m_StreakFlag { get; set; }

    /// <summary>The points that full bars held when the last streak broke.</summary>
    public int m_GetStreakNum { get; set; }

    public int m_StreakRewardCoin { get; set; }

    /// <summary>Coins for bonus cards and for draw cards left over.</summary>
    public int m_RemainPokerRewardCoin { get; set; }

    /// <summary>What the pet's skill adds to each combo.</summary>
    public int m_PetAddCoin { get; set; }

    // Boosters
    public bool m_IsUseProp { get; private set; }
    public bool m_IsUsedMagicEyes { get; set; }

    /// <summary>The extra seconds have yet to be given to the clock.</summary>
    public bool m_IsUsedAddTime { get; set; }

    /// <summary>The hint points at the draw pile.</summary>
    public bool m_RemindDraw { get; set; }

    /// <summary>The button whose booster is offered for a video, or -1.</summary>
    public int m_FreeAdPropIdx { get; set; } = -1;

    public int m_FreeAdItemId { get; set; }

    /// <summary>The next booster used has been paid for by a video.</summary>
    public bool m_UsePropFree { get; set; }

    // Guides
    /// <summary>A guide is on screen; only the cards that it has lifted take touches.</summary>
    public bool m_IsShowGameGuide { get; set; }

    /// <summary>A guide's hint marks are up.</summary>
    public bool m_IsInNewGuide { get; set; }

    public bool m_IsNeedRemindGuide { get; set; }
    public int m_FlopAreaGuideTimes { get; set; }
    public int m_DrawAreaGuideTimes { get; set; }

    /// <summary>Hints of the first level that must still be followed, or -1.</summary>
    public int m_ForceGuideTime { get; set; } = -1;

    public float m_LevelGuideDelay { get; set; }

    /// <summary>Seconds since a card was last touched.</summary>
    public float m_GuideDelayCounter { get; set; }

    // The clock
    public int m_LevelUseTime { get; set; }

    /// <summary>The clock was paused for a video.</summary>
    public bool needResume { get; set; }

    // Company
    public bool m_IsHavePetInScene { get; private set; }
    public bool m_IsHaveBossInScene { get; private set; }

    /// <summary>Where a lock flight goes.</summary>
    public Vector2 m_BossTransform { get; private set; }

    /// <summary>A lock flight is on its way to the boss.</summary>
    public bool IsStartLockEffect { get; set; }
}
