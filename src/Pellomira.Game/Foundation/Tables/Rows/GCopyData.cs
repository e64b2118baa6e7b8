namespace Pellomira.Game.Foundation;

/// <summary>A row of "copy": one level. The row at position n - 1 is level n.</summary>
public sealed record GCopyData
{
    public int Id { get; init; }
    public int Level { get; init; }
    public int Cost { get; init; }
    public int Island { get; init; }

    /// <summary>The background picture, below "Sprite/Game/".</summary>
    public string? Scence { get; init; }

    /// <summary>The item ids of the level's boosters, slot by slot, joined by ",".</summary>
    public string? ItemList { get; init; }

    public int DrawNum { get; init; }
    public int StreakAward1 { get; init; }
    public int StreakAward2 { get; init; }
    public int StreakAward3 { get; init; }
    public int Time { get; init; }
    public int CompletionAward { get; init; }
    public int TimeAward { get; init; }

    /// <summary>The percent chance of a bonus card in the layout.</summary>
    public int BonusProbility { get; init; }

    public int BonusAward { get; init; }

    /// <summary>The percent chance that a drawn card becomes a special card.</summary>
    public int SpecialCard { get; init; }

    /// <summary>Which special card it then becomes, as "kind,percent;kind,percent".</summary>
    public string? SpecialCardProbability { get; init; }

    public int ReviveCost { get; init; }
    public int ReturnCost { get; init; }

    /// <summary>After this many useless draws in a row the next one is made playable; 0 or less switches that off.</summary>
    public int Protect { get; init; }

    /// <summary>The capacity of the coin box.</summary>
    public int GoldLimits { get; init; }

    public int IncreasePerMin { get; init; }
    public int ShareProbability { get; init; }
    public string? SpecialAwardsIcon { get; init; }
    public string? SpecialAwards { get; init; }
    public int SpecialAwardsStars { get; init; }
    public int ClearTipTimes { get; init; }
    public int FlopTipTimes { get; init; }

    /// <summary>The size of the supply from which faces are dealt.</summary>
    public int CardNum { get; init; }

    public int ScreenAD { get; init; }

    /// <summary>1 puts an ice breaker into the draw pile.</summary>
    public int IceBreak { get; init; }

    public int IsBossScent { get; init; }
    public string? BossPerfabName { get; init; }
    public float BossPositionX { get; init; }
    public float BossPositionY { get; init; }
    public float BossPositionZ { get; init; }
    public int BossSkillType { get; init; }
    public int FreeItemProbability { get; init; }
    public string? FreeItemList { get; init; }

    /// <summary>The losses after which a skip is offered; 0 or less never offers one.</summary>
    public int SkipTime { get; init; }

    public static GCopyData ParseDataRow(string dataRowText)
    {
        var cells = new Cells(dataRowText);
        return new()
        {
            Id = cells.Int(1),
            Level = cells.Int(2),
            Cost = cells.Int(3),
            Island = cells.Int(4),
            Scence = cells.Text(5),
            ItemList = cells.Text(6),
            DrawNum = cells.Int(7),
            StreakAward1 = cells.Int(8),
            StreakAward2 = cells.Int(9),
            StreakAward3 = cells.Int(10),
            Time = cells.Int(11),
            CompletionAward = cells.Int(12),
            TimeAward = cells.Int(13),
            BonusProbility = cells.Int(14),
            BonusAward = cells.Int(15),
            SpecialCard = cells.Int(16),
            SpecialCardProbability = cells.Text(17),
            ReviveCost = cells.Int(18),
            ReturnCost = cells.Int(19),
            Protect = cells.Int(20),
            GoldLimits = cells.Int(21),
            IncreasePerMin = cells.Int(22),
            ShareProbability = cells.Int(23),
            SpecialAwardsIcon = cells.Text(24),
            SpecialAwards = cells[25].Contains('\r') ? cells[25][..^1] : cells.Text(25),
            SpecialAwardsStars = cells.Int(26),
            ClearTipTimes = cells.Int(27),
            FlopTipTimes = cells.Int(28),
            CardNum = cells.Int(29),
            ScreenAD = cells.Int(30),
            IceBreak = cells.Int(31),
            IsBossScent = cells.Int(32),
            BossPerfabName = cells.Text(33),
            BossPositionX = Coordinate(cells.Values(34), 0),
            BossPositionY = Coordinate(cells.Values(34), 1),
            BossPositionZ = Coordinate(cells.Values(34), 2),
            BossSkillType = Cells.TryInt(cells[35], out var skill) ? skill : 0,
            FreeItemProbability = cells.Int(36),
            FreeItemList = cells.Text(37),
            SkipTime = cells.Int(38),
        };
    }

    // The boss's cells are forgiving: reading stops quietly at the first value that is missing or no number.
    static float Coordinate(string[] values, int axis)
    {
        float coordinate = 0;
        return axis < values.Length && values[..(axis + 1)].All(value => Cells.TryFloat(value, out coordinate)) ? coordinate : 0;
    }
}
