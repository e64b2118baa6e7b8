namespace Pellomira.Game.CardPlay;

/// <summary>How a normal level ended. Its coins have been paid already, by the award pops.</summary>
public sealed record GameResultData
{
    public bool IsPassLevel { get; init; }

    public int CompleteReward { get; init; }

    public int SpeedReward { get; init; }

    public int SteaksReward { get; init; }

    public int Stars { get; init; }

    public int Total => CompleteReward + SpeedReward + SteaksReward;
}
