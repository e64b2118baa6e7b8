/*
 * Builds the merge game's screens under one canvas, holds the board's cells and the running
 * totals, and turns them into the saved record and back. Furnish creates the game for a hall menu,
 * and Created makes it findable through Instance. A game begins with InitMiniGameVarible, which
 * takes the counts from the save or from the constants, and then InitBlanksPos, which lays out
 * empty cells; the tiles come later, when the side panel begins play. SaveMiniGameData reads the
 * same cells and counts on the way out.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>The merge game of one hall visit. This file holds its board and what is kept of it.</summary>
public sealed partial class MiniGameMgr : Component
{
    public const int maxMapNum = 4;
    public const int MovesInAGame = 150;
    public const int OffersInAGame = 3;

    /// <summary>
    /// Cell centres lie at -207, -69, 69 and 207 on both axes: -207 + 3 * 138 = 207, so the grid is
    /// centred on the board. Change maxMapNum and this start has to change with it.
    /// </summary>
    const float m_StartBlankPos = -207;
    const float m_DisBlank = 138;

    readonly MiniGameUserInput input;

    MiniGameMgr(MiniGameWaringUi hallButton)
    {
        var backdrop = new Sprite("Sprite/Game/merge");
        MiniGameCover = Kit.Shield().Holding(backdrop.EveryFrame(static art => art.Scaled(art.Run.Screen.ScaleToCover(art.ActualSize))));
        MiniGameBg = new Sprite("Merge/Board").Holding(flag).With(miniBgAnimator);
        MiniGameCover.WaitsForPictures = MiniGameBg.WaitsForPictures = true;
        MiniGameGuideObj = MiniGameStartScreen.Build(onClickGuideStart, onClickGuideClose);
        MiniGameWaringObj = MiniGameWaringUi.BuildWarning(hallButton);
        m_MiniGameUiCtrl = new MiniGameUi(this);
        MiniGameADUiCtrl = new MiniGameAdUi(this);
        awardUi = new MiniGameAwardUi(this);
        m_GenerateCtrl = new CreateElementCtrl(this);
        input = new MiniGameUserInput(this);
        AddBoardClips();

        // MiniGameUiObj and MiniGameAwardObj read the nodes of the panels built above, so this
        // list must come after them. Each screen starts inactive and is activated when its turn
        // comes.
        Node[] screens =
            [MiniGameCover, MiniGameBg, MiniGameUiObj, MiniGameGuideObj, MiniGameWaringObj, MiniGameADUiCtrl.Node, MiniGameAwardObj];
        new Canvas(screens.Select(screen => screen.Inactive())).Named("MiniGameUILayer").With(new TextSetFont(), this, input);
    }

    /// <summary>Null outside the hall.</summary>
    public static MiniGameMgr? Instance => Run.Current.Optional<MiniGameMgr>();

    public Widget MiniGameCover { get; }

    /// <summary>The board. All its children but the flag are tiles.</summary>
    public Node MiniGameBg { get; }

    public CreateElementCtrl m_GenerateCtrl { get; }

    public MiniGameUi m_MiniGameUiCtrl { get; }

    /// <summary>By column, then by row.</summary>
    public Cell[][] m_CellsList { get; private set; } = [];

    /// <summary>Column by column.</summary>
    public IEnumerable<Cell> Cells => m_CellsList.SelectMany(column => column);

    /// <summary>
    /// Empty cells drop out, since OfType passes no nulls.
    /// </summary>
    public IEnumerable<MiniGameElement> Tiles => Cells.Select(cell => cell.Element).OfType<MiniGameElement>();

    public MiniGameState m_MiniGameStates { get; set; } = MiniGameState.ShowGuide;

    /// <summary>The moves that are left.</summary>
    public int m_GameSteps { get; set; }

    /// <summary>The offers of more moves that this game has shown.</summary>
    public int m_VideoTime { get; private set; }

    public bool m_IsShowMiniGame { get; private set; }

    public bool isMiniGameOver { get; private set; }

    /// <summary>One entry for each kind of item.</summary>
    public List<MiniGameAward> m_MiniGameAwardList { get; private set; } = [];

    /// <summary>Puts the game behind the menu's button, under every other panel of the hall.</summary>
    public static void Furnish(HallMenu menu)
    {
        var hallButton = MiniGameWaringUi.OnHallButton(menu.MiniGameButton);
        menu.MiniGameWaringUi = hallButton;
        menu.PopUI.Insert(0, new MiniGameMgr(hallButton).Node);
    }

    public void InitMiniGameVarible()
    {
        // A paused game keeps its moves and its count of offers, so leaving and coming back does
        // not win new offers. The saved tiles are not placed here, as the cells are not built yet.
        var saved = MgrUser.Instance.User.MiniGData;
        (m_GameSteps, m_VideoTime) = saved.isPause ? (saved.remainSteps, saved.vedioTime) : (MovesInAGame, 0);
        (m_IsShowMiniGame, isBgShowIn, isMiniGameOver) = (false, false, false);
        m_MiniGameAwardList = [];
        // Clears the move's phase and direction, which a game left halfway could have kept.
        ReadyForSwipe();
    }

    /// <summary>
    /// Replaces the whole grid, so cells of an earlier game and their tiles are forgotten. Cell (3,
    /// 0), for example, is at (207, -207), the lower right corner.
    /// </summary>
    public void InitBlanksPos() => m_CellsList =
    [
        .. Enumerable.Range(0, maxMapNum).Select(x => Enumerable.Range(0, maxMapNum)
            .Select(y => new Cell((x, y), new Vector2(m_StartBlankPos) + m_DisBlank * new Vector2(x, y))).ToArray()),
    ];

    /// <summary>
    /// Keeps one entry for each itemId: 5 of an item and then 3 more make one entry of 8. The first
    /// award given is itself kept and grows in place, so the caller shares it.
    /// </summary>
    public void AddMiniGameAward(MiniGameAward award)
    {
        if (m_MiniGameAwardList.Find(held => held.itemId == award.itemId) is { } same)
            same.Num += award.Num;
        else
            m_MiniGameAwardList.Add(award);
    }

    /// <summary>
    /// A finished or abandoned game saves an empty record, and the next start is then a new game
    /// with 150 moves. A tile is saved under the square it is entered in, not where it is drawn.
    /// </summary>
    public void SaveMiniGameData() => MgrUser.Instance.SetMiniGameData(isMiniGameOver ? new() : new()
    {
        isPause = true,
        remainSteps = m_GameSteps,
        vedioTime = m_VideoTime,
        elementsList = [.. Tiles.Select(tile => new SaveElement { num = tile.m_Num, xIdx = tile.initX, yIdx = tile.initY })],
    });

    protected override void Created() => Provide(this);
}
