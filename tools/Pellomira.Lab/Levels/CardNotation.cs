/*
 * Writes cards as short text and reads such text back into layout cards. NameOf and Parse lean on
 * the same suit string, rank names and nicknames, so a change to one of these moves both
 * directions together. ParseAll runs Parse on each word, and ParseLayout runs ParseAll on each
 * stack and then gives every card its place and depth.
 */
using Pellomira.Game.CardPlay;
using static Pellomira.Game.CardPlay.GChangePoker;

namespace Pellomira.Lab.Levels;

/// <summary>Cards as tests write them: "K♠", "Lock:9♥", "Up:5♣", "Shark".</summary>
public static class CardNotation
{
    /// <summary>
    /// The order matters: a suit's index plus one is its PokerColor value, both in writing and in
    /// reading.
    /// </summary>
    const string Suits = "♠♥♦♣";
    const int StacksPerRow = 8;

    static readonly string[] RankNames = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    /// <summary>The kinds that do not go by their own names.</summary>
    static readonly (string Name, PokerType Kind, ChangeType Change)[] Nicknames =
    [
        ("Bonus", PokerType.Bouns, default), ("Wave", PokerType.SeaWave, default), ("Leaves", PokerType.Defoliation, default),
        ("Stone", PokerType.Petrifaction, default), ("Idol", PokerType.GoldenIdol, default), ("IceBreaker", PokerType.DesIce, default),
        ("Up", PokerType.ChangeValue, ChangeType.Increase), ("Down", PokerType.ChangeValue, ChangeType.Decrease),
    ];

    public static string NameOf(GPoker card)
    {
        var change = card is GChangePoker { pType: PokerType.ChangeValue } changing ? changing.changeType : default;
        // Find yields a default tuple with a null Name when no nickname fits, and the enum's own
        // name is used then.
        string kind = Array.Find(Nicknames, entry => entry.Kind == card.pType && entry.Change == change).Name ?? card.pType.ToString();
        string face = card.pokerNum == 0 ? "" : $"{RankNames[card.pokerNum - 1]}{Suits[(int)card.pColor - 1]}";
        return card.pType == PokerType.Normal ? face : face == "" ? kind : $"{kind}:{face}";
    }

    public static LayoutCard Parse(string card)
    {
        string[] halves = card.Split(':');
        bool hasFace = Suits.Contains(card[^1]);
        // The suit is cut off and the rank counted from 1: "Lock:10♥" leaves "10", at index 9, so
        // the number is 10.
        var face = hasFace ? new CardFace(Array.IndexOf(RankNames, halves[^1][..^1]) + 1, (PokerColor)(Suits.IndexOf(card[^1]) + 1)) : default;
        if (hasFace && halves.Length == 1)
            return new() { Face = face };

        var (name, kind, change) = Array.Find(Nicknames, entry => entry.Name == halves[0]);
        return new() { Kind = name is null ? Enum.Parse<PokerType>(halves[0]) : kind, Change = change, Face = face };
    }

    public static IEnumerable<LayoutCard> ParseAll(string cards) => cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse);

    /// <summary>Stacks side by side, parted by commas and each from the bottom up: in "9♣ 5♥, K♠" the five lies on the nine.</summary>
    public static IEnumerable<LayoutCard> ParseLayout(string layout)
    {
        string[] stacks = layout.Split(',');
        // Centres a row: three stacks give 1, so they stand at -1.12, 0 and 1.12.
        float middle = (Math.Min(stacks.Length, StacksPerRow) - 1) / 2f;
        // The sort is stable, so the bottom cards of all stacks come first, stack by stack, then
        // the second ones.
        return
            from stack in stacks.Index()
            from card in ParseAll(stack.Item).Index()
            orderby card.Index
            select card.Item with
            {
                Place = new(1.12f * (stack.Index % StacksPerRow - middle), 1.9f - 2.2f * (stack.Index / StacksPerRow) - 0.3f * card.Index),
                Depth = card.Index,
            };
    }
}
