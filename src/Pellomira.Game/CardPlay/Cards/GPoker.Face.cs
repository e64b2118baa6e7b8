namespace Pellomira.Game.CardPlay;

// Where a card's rank and suit come from: its layout record, the fixed faces of a first play, or the deck.
public partial class GPoker
{
    public PokerColor pColor { get; private set; }

    /// <summary>The rank; 0 for a card without one.</summary>
    public int pokerNum { get; protected set; }

    public void SetPokerInfo() => pSetScript.SetPokerColorAndNum(this);

    /// <summary>Turns a plain card into a bonus card, or into one of the kinds that act from the pile.</summary>
    public void ResetSpecilaPokerRandom(PokerType kind)
    {
        pType = kind;
        if (kind.IsPileSpecial())
            pokerNum = 0;
        SetPokerInfo();
    }

    void DealFace()
    {
        if (pokerNum != 0)
            Game.m_LibraryData.RemoveAll(new CardFace(pokerNum, pColor).Code.Equals);
        else if (Game.fixedTable is { Count: > 0 })
            GetPokerInfoBgLibrary();
        else
            GetPokerInfoRandom();
    }

    void GetPokerInfoBgLibrary()
    {
        var faces = Game.fixedTable!;
        (pokerNum, pColor) = (faces[^1].num, (PokerColor)faces[^1].color);
        faces.RemoveAt(faces.Count - 1);
    }

    void GetPokerInfoRandom() => (pokerNum, pColor) = Game.DealFromLibrary();
}
