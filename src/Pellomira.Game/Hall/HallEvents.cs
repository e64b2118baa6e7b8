using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>A level node or a reward button on the map has been tapped; it is the sender.</summary>
public sealed class SelectableButtonClickedEvent : GameEvent
{
    public SelectableButtonClickedEvent(Node obj) : base(obj)
    {
    }

    public SelectableButtonClickedEvent(IReadOnlyDictionary<string, string> customData) => this.customData = customData;

    public IReadOnlyDictionary<string, string>? customData { get; }
}

/// <summary>The arrow has landed, and the level's dialog is to open.</summary>
public sealed class ShowLevelConfirmEvent(int level) : GameEvent
{
    public int Level { get; } = level;
}

/// <summary>A window covers the level dialog, or has stopped covering it.</summary>
public sealed class ShowHideStarGroup(bool isShow) : GameEvent
{
    public bool IsShow { get; } = isShow;
}

/// <summary>The island selection has closed, perhaps with a chest fewer.</summary>
public sealed class ChapterRedPointEvent : GameEvent;

public sealed class CollectSpecialRewardEvent(int level) : GameEvent
{
    public int level { get; } = level;
}
