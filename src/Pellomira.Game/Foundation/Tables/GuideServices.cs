namespace Pellomira.Game.Foundation;

/// <summary>The player's record of guides.</summary>
public interface IGuideFlags
{
    /// <summary>Whether the guide has been shown.</summary>
    bool GetGuideStatus(int id);
}

/// <summary>Where the level finds the guide that it is to show.</summary>
public interface IGuideHolder
{
    GGuideData? GameGuideData { get; set; }
}
