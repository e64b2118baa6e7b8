using Pellomira.Game.CardPlay;

namespace Pellomira.Lab.Bots;

public enum PlayStyle
{
    /// <summary>Takes whatever catches the eye, and overlooks one possible take in ten.</summary>
    Casual,

    /// <summary>Plans the best streak over the cards that can be seen.</summary>
    Careful,

    /// <summary>
    /// Waits for a hint while the level has any left and does what it points at; when none comes, does what one would point at: a card
    /// that fits, or else the draw pile.
    /// </summary>
    Hinted,
}

/// <summary>Decides where a bot clicks next.</summary>
public static class Tactics
{
    const int OverlooksOneIn = 10;

    /// <summary>Null when there is nothing left to do.</summary>
    public static Vector2? Choose(this PlayStyle style, TableView table, Dice dice)
    {
        if (table.PileKind.ActsWhenTapped())
            return TableGeometry.PilePlace;
        var card = table.HungryShark ?? style switch
        {
            PlayStyle.Careful => new StreakPlanner(table).FirstCard(),
            PlayStyle.Hinted => table.Playable.MaxBy(card => card.Urgency),
            _ => Glance(table, dice),
        };
        return card?.Spot ?? (table.DrawCards > 0 ? TableGeometry.DrawPlace(0, 1) : null);
    }

    static SeenCard? Glance(TableView table, Dice dice)
    {
        // Nobody gives up, or throws an idol away, without a second look.
        bool looksTwice = table.DrawCards == 0 || table.PileKind.TakesAnyCard();
        var noticed = table.Playable.Where(_ => looksTwice || dice.Range(0, OverlooksOneIn) > 0).ToList();
        dice.Shuffle(noticed);
        return noticed.MaxBy(card => card.Urgency);
    }
}
