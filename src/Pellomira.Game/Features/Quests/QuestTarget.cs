using System.Text.Json.Serialization;

namespace Pellomira.Game.Features;

/// <summary>The progress counters, one for each kind of condition, as they are saved.</summary>
public sealed class QuestTarget
{
    public int gameCount { get; set; }

    public int winCount { get; set; }

    public int goldNum { get; set; }

    /// <summary>Locks.</summary>
    public int suolianPoker { get; set; }

    /// <summary>Sharks.</summary>
    public int shayuPoker { get; set; }

    /// <summary>Bombs.</summary>
    public int zhandaoPoker { get; set; }

    /// <summary>Waves.</summary>
    public int hailangPoker { get; set; }

    /// <summary>Levels started on the quest's island.</summary>
    public int guDingZhangGameCount { get; set; }

    /// <summary>Levels won on the quest's island.</summary>
    public int guDingZhangWinCount { get; set; }

    public int star { get; set; }

    /// <summary>Videos.</summary>
    public int abCount { get; set; }
}

[JsonSerializable(typeof(QuestTarget))]
sealed partial class QuestJson : JsonSerializerContext;
