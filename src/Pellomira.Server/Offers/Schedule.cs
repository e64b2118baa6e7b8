namespace Pellomira.Server.Offers;

/// <summary>When an offer runs: from its first day on, for so many days in every so many.</summary>
sealed record Schedule(DateOnly FirstDay, int EveryDays, int LastsDays)
{
    /// <summary>The day on which the round that covers this day began, or null between rounds.</summary>
    public DateOnly? RoundOn(DateOnly day)
    {
        var intoRound = (day.DayNumber - FirstDay.DayNumber) % EveryDays;
        return day >= FirstDay && intoRound < LastsDays ? day.AddDays(-intoRound) : null;
    }
}
