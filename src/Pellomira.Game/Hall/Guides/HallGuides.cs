using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>What the hand knows the rows of the guide table by. A trigger is also the level after which its button appears.</summary>
public static class HallGuides
{
    // Triggers
    public const int Portrait = 6;
    public const int Quests = 12;
    public const int Islands = 18;
    public const int Wheel = 20;
    public const int MiniGame = 36;
    public const int Endless = 54;

    /// <summary>The id of the row that points at the island button.</summary>
    public const int IslandButtonRow = 33;

    // Type parameters
    public const string MoreCards = "1";
    public const string EndlessStart = "13";
    public const string LeaveButton = "15";
    public const string CloseProfile = "17";
    public const string IslandChest = "20";
    public const string SecondIsland = "23";

    /// <summary>Whether the guide with that saved flag has yet to be followed.</summary>
    public static bool IsDue(string flag) => GUtils.GetProfileInt(flag, 1) == 1;
}
