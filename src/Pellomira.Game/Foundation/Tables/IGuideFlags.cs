namespace Pellomira.Game.Foundation;

/// <summary>The player's record of guides.</summary>
public interface IGuideFlags
{
    /// <summary>Whether the guide has been shown.</summary>
    bool GetGuideStatus(int id);
}
