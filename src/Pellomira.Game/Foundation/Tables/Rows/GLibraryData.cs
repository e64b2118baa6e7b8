namespace Pellomira.Game.Foundation;

/// <summary>How many copies of one face a deck holds, and what the face scores.</summary>
public readonly record struct PokerInfoInLibrary(int num, int score);

/// <summary>A deck given face by face. No shipped table has such rows.</summary>
/// <param name="LibraryArray">From Ace to King, and in each rank spade, heart, diamond, club.</param>
public sealed record GLibraryData(int Id, int Level, PokerInfoInLibrary[] LibraryArray)
{
    public static GLibraryData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new(cells.Int(1), cells.Int(2), [.. Enumerable.Range(3, 52).Select(Face)]);

        PokerInfoInLibrary Face(int cell) => cells.Ints(cell) is [var num, var score] ? new(num, score) : default;
    }

    public int GetPokerNumInLibrary(int index) => LibraryArray[index].num;

    public int GetPokerScore(int index) => LibraryArray[index].score;

    public void SetPorkerNumInLibrary(int index) => LibraryArray[index] = LibraryArray[index] with { num = LibraryArray[index].num - 1 };
}
