using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Game.Shop;
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Monkeys;

/// <summary>Watches a monkey's game for what must never happen, whatever is clicked.</summary>
sealed class Keeper(TestGame game)
{
    const int FramesBetweenRounds = 6;

    /// <summary>No move, deal or ending takes this long.</summary>
    const int LongestWait = 30;

    /// <summary>A purchase veils the window for the whole of its wait when neither the server nor the store answers.</summary>
    const int LongestVeil = (int)PurchaseManager.WaitSeconds + 1;

    /// <summary>Far longer than the monkey dozes.</summary>
    const int LongestStandstill = 120;

    readonly Dictionary<string, double> since = [];

    /// <summary>Without the time in which a video or the purchase sheet held the game.</summary>
    double playedSeconds;
    double lastChange;
    bool wasStranded;
    MgrGame? lastLevel;
    int lastSeconds;
    List<object?> lastScreen = [];

    /// <summary>Null while all is well.</summary>
    public string? Inspect()
    {
        playedSeconds += game.Run.IsSuspended ? 0 : game.FrameSeconds;

        // Looked at every frame: a veil may lift for fewer frames than a round, and the monkey may bring it back at once.
        var stranded = OfHall();
        if (game.Run.Frame % FramesBetweenRounds != 0)
            return stranded;
        return OfPlayer() ?? OfScreen() ?? (MgrGame.Instance is { } level ? TableCheck.FaultOf(level) ?? OfLevel(level) : stranded);
    }

    static string? OfPlayer()
    {
        var user = MgrUser.Instance.User;
        return user.CoinNum < 0 ? $"the player has {user.CoinNum} coins"
            : user.EndlessLevelNum < 0 ? $"the player has {user.EndlessLevelNum} endless tries"
            : user.ItemInfos.Find(stock => stock.Count < 0) is { } debt ? $"the player has {debt.Count} of item {debt.ID}"
            : null;
    }

    static bool IsLifted(GPoker card) => card.needResetLayerAfterSGuide;

    string? OfScreen()
    {
        if (game.Run.Frame % (10 * FramesBetweenRounds) != 0)
            return null;

        List<object?> screen = [MgrGame.Instance?.PileTop, MgrGame.Instance?.m_FlopAreaPokerList.Count, .. game.Run.FindAll<Button>()];
        if (!screen.SequenceEqual(lastScreen))
            (lastScreen, lastChange) = (screen, game.Run.Time);
        return game.Run.Time - lastChange > LongestStandstill ? $"stuck: nothing on the screen has changed for {LongestStandstill} s" : null;
    }

    string? OfLevel(MgrGame level)
    {
        if (level != lastLevel)
            since.Clear();
        var clock = GameData.Instance.PlayMode == GamePalyMode.ENDLESS ? game.Hud.EndlessTimeUi : game.Hud.NormalTimeUi;
        bool clockStands = level.IsPlaying && clock.timeNum > 0 && clock.timeNum == lastSeconds;
        (lastLevel, lastSeconds) = (level, clock.timeNum);

        bool waitsForPlayer = level.IsPlaying || level.m_GameState == GameData.ExitGameStatus || game.Shows<GuideUi>() || game.Shows<MessageBoxUI>();
        bool showsGuide = game.Shows<GuideUi>() || game.Shows<HintUi>();
        return Lasting("the table has been closed to touch", level.IsPlaying && !level.m_CanTouchCard, LongestWait)
            ?? Lasting("the level has been starting or ending", !waitsForPlayer, LongestWait)
            ?? Lasting("an unseen guide has held the cards", level.IsPlaying && level.m_IsShowGameGuide && !showsGuide, 1)
            ?? Lasting("a card has been lifted without a guide", !showsGuide && level.m_FlopAreaPokerList.Exists(IsLifted), 1)
            ?? Lasting("hint marks have been left behind", !showsGuide && !level.m_IsUsedMagicEyes && game.Shows<GMagicEye>(), 1)
            ?? Lasting("the clock has stood still", clockStands && !showsGuide && !game.Hud.m_IsGuided, 5)
            ?? Lasting("no cards are left, and none have been offered", level.IsPlaying && level.NextDrawCard is null && !game.Offer.isShow, 2);
    }

    /// <summary>No guide, veil or window may leave the hall without a way on.</summary>
    string? OfHall()
    {
        bool isStranded = !game.Run.FindAll<Button>().Exists(button => button.Interactable && game.CanClick(button));

        // A veil that comes and goes changes the screen, in a level too, though the same buttons stay under it.
        if (isStranded != wasStranded)
            (wasStranded, lastChange) = (isStranded, game.Run.Time);
        return Lasting("the hall has offered nothing to click", isStranded && MgrGame.Instance is null && MgrGameHall.Instance is not null, LongestVeil);
    }

    string? Lasting(string state, bool holds, int seconds)
    {
        if (!holds)
            since.Remove(state);
        else
            since.TryAdd(state, playedSeconds);
        return holds && playedSeconds - since[state] > seconds ? $"stuck: {state} for {seconds} s" : null;
    }
}
