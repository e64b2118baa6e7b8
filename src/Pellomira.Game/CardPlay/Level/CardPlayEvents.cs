using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>Asks the hall to load the level scene.</summary>
public sealed class StartGameEvent(GCopyData copydata) : GameEvent
{
    public GCopyData copydata { get; } = copydata;
}

/// <summary>Play has begun, or the level has been decided.</summary>
public sealed class ChangeGameStateEvent(int state) : GameEvent
{
    public int state { get; } = state;
}

/// <summary>Shows or hides the out-of-cards offer.</summary>
public sealed class ShowGameEndEvent(bool isShow) : GameEvent
{
    public bool isShow { get; } = isShow;
}

public sealed class TimeCounterPauseResumeEvent(bool isPause) : GameEvent
{
    public bool isPause { get; } = isPause;
}

/// <summary>The number of moves that can be undone has become 0 or 1.</summary>
public sealed class ShowPlayBackEvent(int times) : GameEvent
{
    public int times { get; } = times;
}

public sealed class StreakChangeEvent(int sterakNum, StreakChange changeType) : GameEvent
{
    public int sterakNum { get; } = sterakNum;

    public StreakChange changeType { get; } = changeType;
}

public sealed class ScrollTipsInGameEvent(ScrollTipsType tipsType) : GameEvent
{
    public ScrollTipsType tipsType { get; } = tipsType;
}

/// <summary>A booster is used in a level.</summary>
public sealed class UseItemEvent(int itemId) : GameEvent
{
    public int ItemId { get; } = itemId;
}

/// <summary>The booster guide has used a booster.</summary>
public sealed class UseItemByGuideEvent(int itemId) : GameEvent
{
    public int ItemId { get; } = itemId;
}

/// <summary>Asks the scene to open an item's detail.</summary>
public sealed class ShowItemInfoEvent(GItemData itemData, bool isCanPurchase = true) : GameEvent
{
    public GItemData ItemData { get; } = itemData;

    public bool IsCanPurchase { get; } = isCanPurchase;
}

/// <summary>An item has been bought for coins, and its stock raised.</summary>
public sealed class BuyItemEvent(int itemId) : GameEvent
{
    public int ItemId { get; } = itemId;
}

/// <summary>An endless round has been won and the next is to be loaded.</summary>
public sealed class EndLessChangeRoundEvent : GameEvent;

/// <summary>The show of a pet's skill has ended, and the skill takes effect.</summary>
public sealed class PetSkillReleaseEvent(GPetSkillData skilldata) : GameEvent
{
    public GPetSkillData skilldata { get; } = skilldata;
}

public sealed class PetCelebrateEvent(int streakNum) : GameEvent
{
    public int streakNum { get; } = streakNum;
}
