using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Levels;

namespace Pellomira.Lab.Driving;

public sealed partial class TestGame
{
    /// <summary>Long enough for a move that the player has begun to have ended.</summary>
    const float MoveSeconds = 1.3f;

    public MgrGame Level => Run.Get<MgrGame>();

    /// <summary>The pile's top card in <see cref="CardNotation"/>; "" for an empty pile.</summary>
    public string PileTop => Level.PileTop is { } top ? CardNotation.NameOf(top) : "";

    /// <summary>The pile from the bottom up.</summary>
    public string Pile => Names(Level.m_CollectPokerList);

    /// <summary>The layout's cards that lie face up, from left to right.</summary>
    public string FaceUp =>
        Names(Level.m_FlopAreaPokerList.Where(card => card.IsFaceUp).OrderBy(card => (card.rootPostion.X, card.sortingOrder)));

    /// <summary>Plays these cards; see <see cref="LevelSetup.Of"/>.</summary>
    public static TestGame InLevel(string layout, string pile, string draw = "K♦ K♦ K♦", GameSetup? setup = null) =>
        InLevel(LevelSetup.Of(layout, pile, draw), setup);

    /// <summary>Enters the level and waits until play has begun and every card has come in.</summary>
    public static TestGame InLevel(LevelSetup level, GameSetup? setup = null)
    {
        var game = EnteringLevel(level, setup);
        game.WaitUntil(() => game.Level.IsPlaying && game.Level.m_CollectPokerList.TrueForAll(card => card.IsFaceUp));
        return game;
    }

    /// <summary>The level's scene just loaded, behind the curtain, with all earlier levels won. The setup prepares after that.</summary>
    public static TestGame EnteringLevel(LevelSetup level, GameSetup? setup = null)
    {
        setup ??= new();
        List<GCopyData> rows = [.. setup.Tables.CopyDataList];
        rows[level.Level - 1] = level.Row ?? rows[level.Level - 1];
        setup = setup with { Tables = setup.Tables with { CopyDataList = rows } };

        var game = Blank(setup with { Prepare = (_ => PrepareFor(level)) + setup.Prepare });
        game.Run.Spawn(LaunchMgr.SystemManager);
        SceneLoading.ChangeTo(Scenes.Level);
        game.WaitUntil(() => game.Run.SceneIndex == Scenes.Level);
        return game;
    }

    /// <summary>The first layout card of that name in <see cref="CardNotation"/>.</summary>
    public GPoker Card(string name) => Level.m_FlopAreaPokerList.Find(card => CardNotation.NameOf(card) == name)
        ?? throw new InvalidOperationException($"The layout has no {name}, only {Names(Level.m_FlopAreaPokerList)}.");

    /// <summary>Clicks the card where it can be seen, or in its middle if it is hidden.</summary>
    public void Click(GPoker card) => Click(SpotOn(card) ?? card.Node.WorldPosition);

    /// <summary>
    /// Makes moves at leisure, parted by spaces. Each is a layout card's name, "draw", "pile", "undo", "wild", "volcano",
    /// "booster" for the first slot, or "wait".
    /// </summary>
    public void Play(string moves, float secondsEach = MoveSeconds)
    {
        foreach (string move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (move != "wait")
                Click(PlaceOf(move));
            Wait(secondsEach);
        }
    }

    /// <summary>A point at which no other card lies over this one.</summary>
    public Vector2? SpotOn(GPoker card)
    {
        foreach (float y in (ReadOnlySpan<float>)[0, 0.42f, -0.42f])
        {
            foreach (float x in (ReadOnlySpan<float>)[0, 0.42f, -0.42f])
            {
                var spot = card.Node.ToWorld(TableGeometry.CardSize * new Vector2(x, y));
                if (Level.CardAt(spot) == card)
                    return spot;
            }
        }
        return null;
    }

    Vector2 PlaceOf(string move) => move switch
    {
        "draw" => TableGeometry.DrawPlace(0, 1),
        "pile" => TableGeometry.PilePlace,
        "undo" => TableGeometry.UndoPlace,
        "wild" => Hud.WildButton.Button.WorldCentre,
        "volcano" => Hud.VolcanoButton.Button.WorldCentre,
        "booster" => Hud.Slots[0].Node.WorldCentre,
        _ => SpotOn(Card(move)) ?? Card(move).rootPostion,
    };

    static string Names(IEnumerable<GPoker> cards) => string.Join(' ', cards.Select(CardNotation.NameOf));

    static void SkipLevelGuides()
    {
        MgrUser.Instance.User.GuideInfos.AddRange(GameDataMgr.Instance.GuideList.Select(guide => new GuideInfo { ID = guide.Id, IsShow = true }));
        GUtils.SetProfileInt(Constant.Prefs.CUR_FRIST_GUIDE_EXIT, 1);
        GUtils.SetProfileInt(Constant.Prefs.CUR_FRIEST_GUIDE_FALIED_LEVEL, 0);
    }

    static void PrepareFor(LevelSetup level)
    {
        var (player, tables) = (MgrUser.Instance, GameDataMgr.Instance);
        if (!level.Guides)
            SkipLevelGuides();
        if (!level.Pet)
            player.User.Pets.AddRange(tables.PetDataList.Take(1).Select(pet => new Pet(pet, PETSTATE.ACTIVED)));
        if (level.IsReplay)
            player.User.LevelStatusList.Add(new() { Level = level.Level, IsLocked = 0, StarNum = 1 });
        GiveProgress(level.Level, stars: 3, guides: false);

        foreach (var (slot, item) in (tables.CopyDataList[level.Level - 1].ItemList ?? "").Split(',').Index())
            GUtils.SetLevelPropStatus(slot, level.Boosters.Any(chosen => $"{chosen}" == item));

        bool isScripted = LayoutRules.IsFixedLevel(level.Level) && !level.IsReplay;
        if (level.Layout is not null)
            TableManager.Instance.Drafts[$"level_{(isScripted ? LayoutRules.FirstPlayFile(level.Level) : level.Level)}"] = level.Layout;
        if (level.Faces is not null)
            TableManager.Instance.Drafts[$"level_{LayoutRules.FacesFile(level.Level)}"] = level.Faces;
    }
}
