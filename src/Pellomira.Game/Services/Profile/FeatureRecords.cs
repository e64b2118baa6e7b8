using System.Text.Json.Serialization;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

public sealed class MiniGameSaveData
{
    /// <summary>True while a game is under way.</summary>
    public bool isPause { get; set; }

    public int remainSteps { get; set; }

    /// <summary>How many video offers that game has used.</summary>
    public int vedioTime { get; set; }

    public List<SaveElement> elementsList { get; set; } = [];
}

/// <summary>A tile of the mini game: its value, column and row.</summary>
public sealed class SaveElement
{
    public int num { get; set; }
    public int xIdx { get; set; }
    public int yIdx { get; set; }
}

public enum PETSTATE { NOACTIVE, CANACTIVE, ACTIVED, USING }

public sealed class Pet()
{
    public Pet(GPetData row, PETSTATE state) : this() => (ID, name, Star, PetState) = (row.Id, row.Name ?? "", row.Star, state);

    public int ID { get; set; }
    public int Level { get; set; } = 1;
    public string name { get; set; } = "";
    public int Star { get; set; } = 1;
    public PETSTATE PetState { get; set; }
}

/// <summary>A sign-in day that has been claimed.</summary>
public sealed class DailyReward()
{
    public DailyReward(GSignInRewardData row) : this() => (ID, ItemId, Count) = (row.Id, row.itemId, row.count);

    public int ID { get; set; }
    public int ItemId { get; set; }
    public int Count { get; set; }
}

/// <summary>The points of the running vitality event, by how they were earned.</summary>
public sealed class Vitality
{
    public int siginVitality { get; set; }
    public int levelVitality { get; set; }
    public int propVitality { get; set; }
    public int payVatality { get; set; }

    [JsonIgnore]
    public int sumVatality => siginVitality + levelVitality + propVitality + payVatality;
}
