using System.Globalization;
using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;

namespace Pellomira.Lab.Journey;

/// <summary>What one day of the journey came to, at its end.</summary>
public sealed record Day(
    int Number, int Level, int Coins, int Cost, int Stars, int Plays, int Wins, int GateReplays, int Gates, int Pets, bool CouldNotAfford)
{
    public const string CsvHeader = "day,level,coins,entry_cost,stars,plays,wins,gate_replays,gates_passed,pets,could_not_afford";

    public string ToCsv() => string.Create(CultureInfo.InvariantCulture,
        $"{Number},{Level},{Coins},{Cost},{Stars},{Plays},{Wins},{GateReplays},{Gates},{Pets},{(CouldNotAfford ? "yes" : "no")}");
}

/// <summary>
/// A casual player who plays half an hour a day, takes everything that is free, and never pays or watches a video. The tables are
/// the game's; the plays come from <see cref="LevelOdds"/>.
/// </summary>
public sealed class Traveller(GameDataMgr tables, ILevelOdds odds, int seed)
{
    const double SessionSeconds = 30 * 60;

    /// <summary>Opening a level's dialog, its curtain and its result, around the play itself.</summary>
    const double SecondsAroundAPlay = 25;

    const double MergeSeconds = 4 * 60, EndlessSeconds = 5 * 60, CollectingSeconds = 60;

    /// <summary>Rounds that a casual player wins in an endless run.</summary>
    const int EndlessRounds = 3;

    /// <summary>Coins that the player keeps back when training a pet, in entry costs.</summary>
    const int ReserveInCosts = 12;

    /// <summary>Losses in a row after which a level counts as one that cannot be won.</summary>
    public const int MostLossesInARow = 100;

    readonly Dice dice = new(seed);
    readonly Config config = tables.Config;
    readonly Dictionary<int, int> items = [];
    readonly Dictionary<int, int> stars = [];
    readonly HashSet<int> specialsTaken = [], chaptersTaken = [];
    readonly Dictionary<int, int> pets = new() { [tables.PetDataList[0].Id] = 1 };
    readonly Dictionary<string, long> income = [];
    double? boxCollectedAt;
    double now;
    int coins = tables.Config.GetIntValue(ConfigKey.NewRoleGold);
    int lossesInARow;

    public int Highest { get; private set; } = 1;

    public int Plays { get; private set; }

    public int GateReplays { get; private set; }

    /// <summary>Islands after the first whose stars the player had when reaching them.</summary>
    public int GatesPassed => tables.IslandDataList.Count(island => island.Id > 1
        && (Highest > island.minLevelId || (Highest == island.minLevelId && TotalStars >= island.UnlockStart)));

    /// <summary>A level that was lost too often in a row, or no level left that could win the stars of the next gate.</summary>
    public bool IsStuck => WhyStuck is not null;

    /// <summary>Why the journey could not go on, in words that finish "the player stopped at level N on day D".</summary>
    public string? WhyStuck { get; private set; }

    /// <summary>The highest level reached when the second pet came.</summary>
    public int? SecondPetAt { get; private set; }

    public IReadOnlyDictionary<string, long> Income => income;

    public int TotalStars => stars.Values.Sum();

    public bool IsDone => Highest > tables.CopyDataList.Count;

    public int LastLevel => tables.CopyDataList.Count;

    GCopyData Row(int level) => tables.CopyDataList[Math.Min(level, LastLevel) - 1];

    public Day PlayDay(int number)
    {
        items.Remove(Constant.Item.FreePlayTicket);
        now = (number - 1) * 86400.0;
        double end = now + SessionSeconds;
        var quests = new QuestDay(tables, Highest, dice);
        int plays = 0, wins = 0, replays = 0;
        bool couldNotAfford = false;

        SignIn(number);
        CollectBox();
        SpinWheel();
        if (Highest > (int)config.GetFloatValue(ConfigKey.MiniGameLimit))
        {
            Pay("merge game", MergeGame.Play(tables, dice));
            now += MergeSeconds;
        }
        if (Highest > (int)config.GetFloatValue(ConfigKey.EndLessLevelOpen))
        {
            PlayEndless();
            now += EndlessSeconds;
        }
        now += CollectingSeconds;

        while (now < end && !IsDone)
        {
            if (NextLevel(out bool isGateReplay) is not { } level)
            {
                WhyStuck = $"with {TotalStars} stars, every level at three and the gate still shut";
                break;
            }
            if (!CanEnter(level))
            {
                CollectBox();
                if (!CanEnter(level))
                {
                    couldNotAfford = true;
                    break;
                }
            }

            Enter(level);
            var play = odds.Next(level, isReplay: stars.ContainsKey(level), dice);
            now += play.Seconds + SecondsAroundAPlay;
            (plays, Plays) = (plays + 1, Plays + 1);
            if (isGateReplay)
                (replays, GateReplays) = (replays + 1, GateReplays + 1);
            Earn("levels", play.Coins);
            quests.Played(level, play, Row(level).Island);
            lossesInARow = play.IsWin ? 0 : lossesInARow + 1;
            if (play.IsWin)
            {
                wins++;
                Won(level, play.Stars);
            }
            else if (lossesInARow >= MostLossesInARow)
            {
                WhyStuck = $"having lost level {level} {MostLossesInARow} times in a row, each a new game";
                break;
            }
            Pay("quests", quests.Claim());
        }

        CollectBox();
        SpinWheel();
        TrainPet();
        return new(number, Math.Min(Highest, LastLevel), coins, Row(Highest).Cost, TotalStars, plays, wins, replays, GatesPassed, OwnedPets,
            couldNotAfford);
    }

    int OwnedPets => pets.Count;

    /// <summary>The highest level, unless the next island's star gate holds it shut: then the level with the fewest stars.</summary>
    int? NextLevel(out bool isGateReplay)
    {
        var island = tables.IslandDataList.First(island => island.minLevelId <= Highest && Highest <= island.maxLevelId);
        isGateReplay = Highest == island.minLevelId && TotalStars < island.UnlockStart;
        if (!isGateReplay)
            return Highest;

        var lacking = stars.Where(level => level.Value < 3).OrderBy(level => level.Value).ThenByDescending(level => level.Key);
        return lacking.Any() ? lacking.First().Key : null;
    }

    bool CanEnter(int level) => items.GetValueOrDefault(Constant.Item.FreePlayTicket) > 0 || coins >= Row(level).Cost;

    void Enter(int level)
    {
        if (items.GetValueOrDefault(Constant.Item.FreePlayTicket) > 0)
            items[Constant.Item.FreePlayTicket]--;
        else
            Spend("entries", Row(level).Cost);
    }

    void Won(int level, int won)
    {
        stars[level] = Math.Max(stars.GetValueOrDefault(level), won);
        if (level == Highest)
            Highest++;

        var row = Row(level);
        if (row.SpecialAwardsIcon is not null && stars[level] >= row.SpecialAwardsStars && specialsTaken.Add(level))
            Pay("special rewards", Reward.ParseList(row.SpecialAwards));

        foreach (var island in tables.IslandDataList.Where(island => island.maxLevelId < Highest && chaptersTaken.Add(island.Id)))
            Pay("chapter rewards", Reward.ParseList(island.ChapterReward));
    }

    void SignIn(int day)
    {
        var row = tables.SignInRewardDataList.First(row => row.Days == (day - 1) % SignInCheckNetworkManage.DaysInCycle + 1);
        Pay("sign-in", [new(row.itemId, row.count)]);
    }

    /// <summary>Empties the coin box, which fills from the row of the level that is selected when it was emptied.</summary>
    void CollectBox()
    {
        var row = Row(Highest);
        int box = boxCollectedAt is not { } then
            ? config.GetIntValue(ConfigKey.CoinsBoxInitialNum)
            : Math.Min(row.GoldLimits, (int)((now - then) / 60) * row.IncreasePerMin);
        boxCollectedAt = now;
        Earn("coin box", box);
    }

    void SpinWheel()
    {
        if (Highest <= config.GetIntValue(ConfigKey.LuckWheelLimit))
            return;
        for (; items.GetValueOrDefault(Constant.Item.WheelTicket) > 0; items[Constant.Item.WheelTicket]--)
        {
            var slots = tables.LuckWheelDataList;
            var slot = slots[LuckWheelUI.SlotOf(dice.Range(0f, slots.Sum(row => row.Weights)), slots)];
            Pay("wheel", [new(slot.ItemId, slot.ItemNum)]);
        }
    }

    /// <summary>One run a day, whose rounds each pay one item.</summary>
    void PlayEndless()
    {
        for (int round = 1; round <= EndlessRounds; round++)
        {
            if (EndlessResult.DrawPrize(tables, round, dice) is { } prize)
                Pay("endless", [prize with { Count = 1 }]);
        }
    }

    /// <summary>Wakes every pet whose chips are all there, and trains pets, the cheapest step first, while stars and coins allow.</summary>
    void TrainPet()
    {
        foreach (var pet in tables.PetDataList.Where(pet => !pets.ContainsKey(pet.Id) && pet.ChipIds() is { Length: > 0 } chips
                     && chips.All(chip => items.GetValueOrDefault(chip) > 0)))
        {
            foreach (int chip in pet.ChipIds())
                items[chip]--;
            pets[pet.Id] = 1;
            if (pets.Count == 2)
                SecondPetAt = Highest;
        }

        while (pets.Keys.Select(pet => (pet, step: tables.GetPetLvDataByPetIDAndPetLv(pet, pets[pet])))
                   .Where(next => next.step is { Cost: > 0 } step && pets[next.pet] < tables.GetPetDataById(next.pet)!.MaxLv
                       && TotalStars >= step.StarLimit && coins - step.Cost >= ReserveInCosts * Row(Highest).Cost)
                   .OrderBy(next => next.step!.Cost).FirstOrDefault() is { step: { } cheapest } next)
        {
            Spend("pet training", cheapest.Cost);
            pets[next.pet]++;
        }
    }

    void Pay(string source, IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward.IsCoins)
                Earn(source, reward.Count);
            else
                items[reward.ItemId] = items.GetValueOrDefault(reward.ItemId) + reward.Count;
        }
    }

    void Earn(string source, int amount)
    {
        coins += amount;
        income[source] = income.GetValueOrDefault(source) + amount;
    }

    void Spend(string sink, int amount)
    {
        coins -= amount;
        income[sink] = income.GetValueOrDefault(sink) - amount;
    }
}
