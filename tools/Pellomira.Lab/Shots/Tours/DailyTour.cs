/*
 * Walks through four daily offers, each in a game of its own that starts in the hall at the same
 * level. The walks share no state and can run in any order, but within one the steps build on each
 * other: a picture shows what the presses and waits before it have led to. Time passes by short
 * waits, by moving the game's clock or by coming back days later, and quests, tickets and advert
 * limits are set directly to reach a state quickly.
 */
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

/// <summary>What the hall offers every day: free coins, quests, the sign-in and the wheel.</summary>
static class DailyTour
{
    const int Level = 30;

    public static void WalkFreeCoins(Photographer photographer)
    {
        using var game = TestGame.InHall(Level, photographer.Setup);
        var box = game.Open<TimeReward>(game.Menu.RewardButton);
        photographer.Take(game, "free-coins-first");
        game.Press(box.CollectionBtn);
        photographer.Take(game, "free-coins-collected", after: 0.5f);
        // The waits add up: this is taken a second after the picture before it.
        photographer.Take(game, "free-coins-asks-to-notify", after: 1);
        game.Press("UIButtonOK");
        game.CloseDialog();

        // Moves the game's own clock, so the two hours cost no real time.
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Open<TimeReward>(game.Menu.RewardButton);
        photographer.Take(game, "free-coins-filling");
        game.Press(box.NoteButton);
        photographer.Take(game, "free-coins-note");
        game.Press(box.NoteButton);

        var (videos, pick) = (game.The<VideoReward>(), game.The<VideoReward>().PickRewardPrize);
        for (int view = 1; view <= VideoReward.ViewsADay; view++)
        {
            // Set before the video is watched: only the first view is given the triple, so the
            // later ones can take the shorter way out below.
            game.LimitAds(AdPlacement.FreeCoinsExtra, view == 1 ? TestGame.AlwaysTriple : TestGame.Closed);
            game.Press(videos.PlayVideoButton);
            game.WatchVideo();
            if (view == 1)
                photographer.Take(game, "pick-cards", after: 1);
            game.Press(pick.Card1.Button);
            photographer.Take(game, $"pick-{view}", after: 3.2f);
            // With the multiple on offer, a second video is watched and the payment confirmed;
            // otherwise the pick is just closed. Either way the next view can begin.
            if (pick.MultipleButton.Active)
            {
                game.Press(pick.MultipleButton);
                game.WatchVideo(cheers: true);
                photographer.Take(game, "pick-multiplied");
                game.Press("UIButtonOK");
                photographer.Take(game, "pick-multiple-paid", after: 0.3f);
            }
            else
            {
                game.Press(pick.CloseBtn);
            }
        }

        photographer.Take(game, "free-coins-no-videos");
    }

    public static void WalkQuests(Photographer photographer)
    {
        using var game = TestGame.InHall(Level, photographer.Setup);
        TestGame.GiveQuests(ConditionType.ChapterWin, ConditionType.Gold, ConditionType.Special);
        game.Open<QuestLayer>(game.Menu.QuestButton);
        photographer.Take(game, "quests-new");

        // Replaces the quests while their dialog is open. One is then given partial progress and
        // the first is fulfilled, so that one picture shows both.
        TestGame.GiveQuests(ConditionType.Win, ConditionType.Star, ConditionType.Video);
        MgrQuest.Instance.SetGameDataByQuestTarget(ConditionType.Star, 2);
        var won = game.Fulfil(MgrUser.Instance.GetAllQuest[0]);
        photographer.Take(game, "quests-progress");
        game.Press(won.m_AreakBtn);
        photographer.Take(game, "quests-claimed");

        game.ClaimAllQuests();
        photographer.Take(game, "quests-all-done", after: 2);
    }

    public static void WalkSignIn(Photographer photographer)
    {
        // Not a using variable, since such a one cannot be assigned again and the loop below
        // replaces the game.
        var game = TestGame.InHall(Level, photographer.Setup, popUps: true);
        photographer.Take(game, "sign-in-first-day", after: 1.5f);
        // Five returns, for days 2 to 6. Nothing is collected on the way, so all six rewards are
        // collected one after another on the sixth day.
        for (int day = 2; day <= 6; day++)
            game = game.ComeBackAfter(TimeSpan.FromDays(1));

        using var sixthDay = game;
        var panel = game.WaitFor<SignInReward>();
        for (int day = 1; day <= 6; day++)
        {
            if (day is 3 or 6)
                photographer.Take(game, $"sign-in-day-{day}");
            game.Press(panel.CollectionBtn);
            if (day == 6)
                photographer.Take(game, "sign-in-gift");
            // The gift of day 6 is pictured before this press, which confirms it and clears the
            // way for the next reward.
            game.Press(panel.SuccessGot.ConfirmButton);
        }

        photographer.Take(game, "sign-in-claimed");
    }

    public static void WalkWheel(Photographer photographer)
    {
        using var game = TestGame.InHall(Level, photographer.Setup);
        var wheel = game.Open<LuckWheelUI>(game.Menu.LuckWheelButton);
        photographer.Take(game, "wheel");

        MgrUser.Instance.SetItemNum(Constant.Item.WheelTicket, 3);
        game.Press(wheel.adWheelBtn);
        game.WatchVideo();
        // Frames are 0.4 s apart and the strip moves the game on by 4.8 s, so the next picture
        // comes 5 s after the strip began.
        photographer.TakeStrip(game, "wheel-turning", 4.4f);
        photographer.Take(game, "wheel-slowing", after: 0.2f);
        game.WaitFor<CongratulationLayer>();
        photographer.Take(game, "wheel-prize");
        game.Press(wheel.ShowRewardLayer.ConfirmButton);
        photographer.Take(game, "wheel-cooling-down");

        // Starts the wheel again and closes the dialog at once, without waiting for a prize as
        // above.
        game.Press(wheel.wheelBtn);
        game.CloseDialog();
        photographer.Take(game, "wheel-closed-early");
    }
}
