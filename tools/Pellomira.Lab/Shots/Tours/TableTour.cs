/*
 * Photographs the card table itself, with a new game for each subject. Walk takes the deal, a
 * table of all kinds of card, and each boss attacking and locking. WalkMotions films short strips
 * through two local helpers: Film starts at the last of the moves it plays, while FilmFrom makes
 * no move and starts when the level reaches a given state.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

/// <summary>The table: the deal, the plain moves, every kind of card and what each does, and the bosses.</summary>
static class TableTour
{
    /// <summary>
    /// A prefix such as Ice: sets the kind of the card after it, and cards without one are plain.
    /// The table is only looked at, so it need not be winnable.
    /// </summary>
    const string EveryKind =
        "2♣ Lock:9♥, Ice:K♣, Bomb:4♠, Wave:6♦, Leaves:8♥, Spider:3♦, Up:5♣, Down:J♥, Bonus:2♠, Shark, Fish, 10♥, Q♣, 2♣ 7♦, A♠";

    public static void Walk(Photographer photographer)
    {
        using (var game = TestGame.EnteringLevel(new(5), photographer.Setup))
        {
            game.Wait(1);
            photographer.TakeStrip(game, "deal", 4.4f);
            game.WaitUntil(() => game.Level.IsPlaying);
            photographer.Take(game, "table");
        }

        using (var game = TestGame.InLevel(EveryKind, "9♦", setup: photographer.Setup))
            photographer.Take(game, "table-kinds");

        // Zip pairs figures with skills in order and stops at the shorter list, so a new figure
        // needs a skill added here to be photographed.
        foreach (var (figure, skill) in BossUi.Figures.Zip([1, 1, 2]))
        {
            using var game = TestGame.InLevel(new LevelSetup(5).WithBoss(skill, figure), photographer.Setup);
            game.WaitUntil(() => game.Level.m_BossMask.Active, 60);
            photographer.Take(game, $"boss-{figure}-attacks", after: 1.05f);
            game.Wait(1);
            game.Level.TouchBossLockCD();
            photographer.Take(game, $"boss-{figure}-locked");
        }
    }

    public static void WalkMotions(Photographer photographer)
    {
        // Cards common to the films, which put the card they are about beside them. Most start on
        // 6♠, so that 5♥ can be taken at once.
        const string Rest = "Q♣ 2♦, 2♥, Q♠, 4♣ 2♠";
        Film("take", LevelSetup.Of($"9♣ 5♥, {Rest}", "6♠"), "5♥", 0.45f);
        Film("draw-and-miss", LevelSetup.Of($"9♣ 5♥, {Rest}", "6♠"), "draw", 0.37f);
        Film("undo", LevelSetup.Of($"9♣ 5♥, {Rest}", "6♠"), "5♥ undo", 0.45f);
        Film("lock", LevelSetup.Of($"Lock:5♥, {Rest}", "6♠"), "Lock:5♥", 1.4f);
        Film("bomb", LevelSetup.Of($"Bomb:5♥, {Rest}", "6♠"), "Bomb:5♥", 1.4f);
        Film("shark", LevelSetup.Of($"Shark, {Rest}, Fish", "6♠"), "Shark", 0.9f);
        Film("torch", LevelSetup.Of($"Torch 5♥, {Rest}, Spider:9♦", "6♠"), "5♥", 2);
        // Here and in the next two films, two draws bring up the special card, and the touch on
        // the pile sets it off.
        Film("sweep", LevelSetup.Of($"Ice:5♥, Leaves:9♠, {Rest}", "6♠").Drawing(PokerType.Red), "draw draw pile", 1.1f);
        Film("flower", LevelSetup.Of(Rest, "6♠").Drawing(PokerType.Flower), "draw draw pile", 0.9f);
        Film("volcano", LevelSetup.Of(Rest, "6♠").Drawing(PokerType.Volcano), "draw draw pile", 1.1f);
        Film("idol", LevelSetup.Of($"Ice:5♥, {Rest}", "6♠").Drawing(PokerType.GoldenIdol), "draw draw Ice:5♥", 0.9f);
        Film("ice-breaker", LevelSetup.Of($"Ice:5♥, Ice:9♠, {Rest}", "6♠", draw: "K♦ K♦").WithRow(row => row with { IceBreak = 1 }), "draw", 1.5f);
        Film("changing", LevelSetup.Of($"Up:5♥, Down:9♠, {Rest}", "6♠"), "draw", 0.9f);
        Film("leaves", LevelSetup.Of($"Leaves:9♠, 5♥, {Rest}", "6♠"), "5♥", 0.9f);
        FilmFrom("stone", LevelSetup.Of(Rest, "6♠").WithBoss(skill: 2), game => game.Level.m_BossMask.Active, 1.4f);
        FilmFrom("wave", LevelSetup.Of($"Wave:5♥, {Rest}", "6♠"), game => !game.Level.m_CanTouchCard, 0.95f);
        // Nobody defuses the bomb, so the level ends by itself and the blast is filmed from there.
        FilmFrom("blast", LevelSetup.Of($"Bomb:5♥, {Rest}", "6♠"), game => game.Level.IsOver, 1.3f);

        void Film(string name, LevelSetup level, string moves, float seconds)
        {
            using var game = TestGame.InLevel(level, photographer.Setup);
            // Splits off the last move. In "5♥ undo" the space is at 2, so last is 3 and "undo" is
            // left for the film. A single move has no space, which gives -1 + 1 = 0, and nothing
            // is played beforehand.
            int last = moves.LastIndexOf(' ') + 1;
            game.Play(moves[..last]);
            // Without a wait after the move, the strip catches its motion from the start.
            game.Play(moves[last..], secondsEach: 0);
            photographer.TakeStrip(game, name, seconds);
        }

        void FilmFrom(string name, LevelSetup level, Func<TestGame, bool> begins, float seconds)
        {
            using var game = TestGame.InLevel(level, photographer.Setup);
            game.WaitUntil(() => begins(game), 60);
            photographer.TakeStrip(game, name, seconds);
        }
    }
}
