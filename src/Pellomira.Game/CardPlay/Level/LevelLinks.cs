using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

// What a level needs of the hall, the features and the shop. It looks each up when it needs it, and does without a missing one.

/// <summary>The daily quests.</summary>
public interface IQuestProgress
{
    /// <summary>The player left the result to replay or to go on, so the hall shows the quests first.</summary>
    bool IsContinueLevel { get; set; }

    /// <param name="teShuPoker">The card kind, for <see cref="ConditionType.Special"/>.</param>
    void SetGameDataByQuestTarget(ConditionType type, int count, int teShuPoker = -1);
}

/// <summary>A component of the pet's figure, which the level makes from the template "Models/" and the pet's Show.</summary>
public interface IPet
{
    /// <summary>Rolls and shows the pet's skills, and then calls <see cref="MgrGame.EnterPlay"/>.</summary>
    void PetSkillActiveProcess();
}

/// <summary>The timed offers.</summary>
public interface IOfferTrigger
{
    /// <summary>A level has been lost, so the hall may open an offer.</summary>
    bool IsFiled { get; set; }
}

/// <summary>The pointing hand.</summary>
public interface IHandGuide
{
    /// <summary>Points at a world position. With <paramref name="isActive"/> a click anywhere follows it, else only one on the hand.</summary>
    void SetGuide(GGuideData row, Vector2 position, bool isActive);
}

/// <summary>The pop-up that describes and sells an item: a component of the template "Prefebs/ItemInfoLayer".</summary>
public interface IItemDetail
{
    Node Node { get; }

    GItemData? ItemData { get; set; }

    bool IsCanPurchase { get; set; }
}
