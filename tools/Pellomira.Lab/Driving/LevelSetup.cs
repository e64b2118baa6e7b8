using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Levels;

namespace Pellomira.Lab.Driving;

/// <summary>A level to enter without passing through the hall, as shipped or as a draft that is on no disk.</summary>
public sealed record LevelSetup(int Level)
{
    /// <summary>A level whose first play is scripted, so that every face can be chosen.</summary>
    const int ScriptedLevel = 3;

    const int UnscriptedLevel = 5;

    /// <summary>Takes the place of the level's row.</summary>
    public GCopyData? Row { get; init; }

    /// <summary>The text of a layout file, in place of the one that this play would read.</summary>
    public string? Layout { get; init; }

    /// <summary>Likewise for the faces of a scripted first play.</summary>
    public string? Faces { get; init; }

    /// <summary>Leaves the level's guides still to come.</summary>
    public bool Guides { get; init; }

    /// <summary>Takes the first pet along, as the game does for a player who has none.</summary>
    public bool Pet { get; init; }

    /// <summary>The level has a star already.</summary>
    public bool IsReplay { get; init; }

    /// <summary>Item ids of the row's boosters that were chosen before the level.</summary>
    public IReadOnlyList<int> Boosters { get; init; } = [];

    /// <summary>A level of exactly these cards in <see cref="CardNotation"/>, with nothing left to chance.</summary>
    /// <param name="draw">The draw pile, with the next card first.</param>
    public static LevelSetup Of(string layout, string pile, string draw = "K♦ K♦ K♦")
    {
        var cards = CardNotation.ParseLayout(layout).ToList();
        List<CardFace> piles = [.. CardNotation.ParseAll($"{pile} {draw}").Reverse().Select(card => card.Face)];

        // A torch is dealt a face, although it never shows one.
        var hidden = cards.Where(card => card.Kind == PokerType.Torch).Select(_ => piles[0]);
        return new(ScriptedLevel)
        {
            Layout = LayoutCard.ToJson(cards),
            Faces = LayoutCard.FacesToJson(hidden.Concat(piles)),
            Row = GameSetup.Content.Tables.CopyDataList[ScriptedLevel - 1] with
            {
                DrawNum = piles.Count,
                BonusProbility = 0,
                SpecialCard = 0,
                IceBreak = 0,
                IsBossScent = 0,
                FreeItemProbability = 0,
                FlopTipTimes = 0,
            },
        };
    }

    /// <summary>Every kind of card in the layout and from the draw pile, dealt at random, with a boss of that skill.</summary>
    public static LevelSetup OfEveryKind(int bossSkill)
    {
        const string Stacks = "Normal Normal Lock, Ice Normal, Bomb Normal Normal, Wave Normal Normal, Leaves Normal, Normal Spider Normal, "
            + "Torch Normal Up, Normal Down, Normal Shark, Bonus Fish Normal, Normal Ice, Lock Normal, Spider, Normal Leaves, Fish Normal";
        var level = new LevelSetup(UnscriptedLevel) { Layout = LayoutCard.ToJson(CardNotation.ParseLayout(Stacks)) };
        return level.WithBoss(bossSkill).WithRow(row => row with
        {
            DrawNum = 30,
            IceBreak = 1,
            SpecialCard = 25,
            SpecialCardProbability = "103,20;104,20;105,25;106,20;302,15",
        });
    }

    public LevelSetup WithRow(Func<GCopyData, GCopyData> change) =>
        this with { Row = change(Row ?? GameSetup.Content.Tables.CopyDataList[Level - 1]) };

    /// <summary>Every card drawn onto a pile of two or more turns into that kind.</summary>
    public LevelSetup Drawing(PokerType kind) => WithRow(row => row with { SpecialCard = 100, SpecialCardProbability = $"{(int)kind},100" });

    /// <param name="skill">1 drops cards and 2 stones.</param>
    public LevelSetup WithBoss(int skill, string figure = "Crab") => WithRow(row => row with
    {
        IsBossScent = 1,
        BossPerfabName = figure,
        BossSkillType = skill,
        BossPositionX = TableGeometry.BossPlace.X,
        BossPositionY = TableGeometry.BossPlace.Y,
    });
}
