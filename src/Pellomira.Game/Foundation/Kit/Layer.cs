namespace Pellomira.Game.Foundation;

/// <summary>The sorting layers, from back to front.</summary>
public static class Layer
{
    public const int Background = -10;

    /// <summary>Cards and the island map. It is the layer of a node that names none.</summary>
    public const int World = 0;

    public const int Effects = 10;
    public const int Hud = 20;

    /// <summary>What flies over the bars: stars, coins, award pops.</summary>
    public const int OverHud = 30;

    public const int Dialog = 40;

    /// <summary>The top bar, which stays usable over a dialog.</summary>
    public const int TopBar = 50;

    /// <summary>A scene's top canvas, where the shop and the free coins open.</summary>
    public const int Top = 60;

    public const int Guide = 70;
    public const int Message = 80;
    public const int Curtain = 90;

    /// <summary>A video or the purchase sheet, which stand in for the device's own.</summary>
    public const int Device = 100;
}
