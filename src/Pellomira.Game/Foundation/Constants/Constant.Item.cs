/*
 * Names the item ids that code refers to directly, so that the wheel can charge a ticket or show
 * the coin picture without repeating bare numbers.
 */
namespace Pellomira.Game.Foundation;

public static partial class Constant
{
    /// <summary>The ids of the rows of the item table that the rules know.</summary>
    public static class Item
    {
        public const int Coins = 1;

        public const int DoubleStreak = 201;
        public const int HintEye = 202;
        public const int ExtraTime = 203;
        public const int LockOpener = 204;
        public const int SharkHook = 205;
        public const int BombDefuser = 206;
        public const int WaveBreaker = 207;
        public const int IceBreaker = 208;
        public const int ValueFixer = 209;
        public const int LeafSweeper = 210;
        public const int SpiderTorch = 211;

        public const int Wild = 301;
        public const int Volcano = 302;
        public const int FreePlayTicket = 501;
        /// <summary>
        /// A paid turn of the wheel takes one, and the wheel asks for coins only when none is held.
        /// </summary>
        public const int WheelTicket = 601;
        public const int AdRemoval = 701;
        public const int AdRemovalForEver = 702;
    }
}
