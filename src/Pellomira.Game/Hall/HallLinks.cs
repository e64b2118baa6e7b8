using Pellomira.Game.CardPlay;

namespace Pellomira.Game.Hall;

// What the hall needs of the side features and the shop. They hand themselves to the menu through HallScene.Furnish.

/// <summary>The daily quests, as far as they steer the return from a level.</summary>
public interface IQuestList : IQuestProgress
{
    /// <summary>The quest panel has closed after a replay or a next level, so the level dialog may follow.</summary>
    bool OpenLevelConfirm { get; set; }

    /// <summary>Gives a quest to each group that has none.</summary>
    void InitQuestList();
}

public interface IQuestPanel
{
    Node Node { get; }

    void Init();
}

public interface IWheelPanel
{
    Node Node { get; }

    void InitLuckWheel();
}

/// <summary>What stands behind the merge game's button.</summary>
public interface IMiniGameEntry
{
    void OnClockMiniGameBtn();
}

/// <summary>What stands behind the timed offer's button.</summary>
public interface IOfferButton
{
    /// <summary>After a lost level: pops an offer up, or else opens the hall's gate again.</summary>
    void AutoSetActivityContent();
}

/// <summary>What stands behind the vitality event's button.</summary>
public interface IVitalityButton
{
    /// <summary>The button is shown, and the event may open by itself at the player's level.</summary>
    bool IsDueToOpen { get; }

    /// <summary>Opens the window; false when it cannot be opened now.</summary>
    bool OnClick();

    void ActicityListRequest();
}
