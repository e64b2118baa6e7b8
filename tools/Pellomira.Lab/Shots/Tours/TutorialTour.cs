/*
 * Photographs the guides that teach the player within a level. Walk goes through the guide table
 * and sends level guides and special-card guides to their own methods, passing over other types.
 * FirstLevel then plays level 1 by its hints, and Hands follows the pointing hand in level 6.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

/// <summary>Every guide of the level scene.</summary>
static class TutorialTour
{
    public static void Walk(Photographer photographer)
    {
        foreach (var guide in photographer.Setup.Tables.GuideList)
        {
            if ((GuideType)guide.Type == GuideType.Level)
                OfLevel(photographer, guide);
            else if ((GuideType)guide.Type == GuideType.SpecialCard)
                OfSpecialCard(photographer, guide);
        }

        FirstLevel(photographer);
        Hands(photographer);
    }

    static void OfLevel(Photographer photographer, GGuideData guide)
    {
        // For this type of guide Trigger is a level number, whereas OfSpecialCard reads the same
        // field as a kind of card. Only the layout is replaced by a small made-up one.
        var level = new LevelSetup(guide.Trigger) { Guides = true, IsReplay = true, Layout = LevelSetup.Of("9♣ 5♥, K♠ 2♦", "6♠").Layout };
        using var game = TestGame.EnteringLevel(level, photographer.Setup);
        game.WaitFor<GuideUi>();
        photographer.Take(game, $"guide-{guide.Prefab}", after: 0.45f);
        // Only these two guides go on to hand out a gift and show its use.
        if (guide.Prefab is not ("Spyglass" or "Volcano"))
            return;

        game.Press("UIButtonOK");
        game.WaitFor<GuideRewardUi>();
        photographer.Take(game, $"guide-{guide.Prefab}-gift");
        photographer.Take(game, $"guide-{guide.Prefab}-use", after: 1.6f);
    }

    static void OfSpecialCard(Photographer photographer, GGuideData guide)
    {
        var level = LevelSetup.Of("9♣ 5♥, 2♦ 8♠, J♥ 3♣", pile: "K♠").Drawing((PokerType)guide.Trigger);
        // Marks the guide as not yet seen, since it would otherwise stay away when its card turns
        // up.
        using var game = TestGame.InLevel(level, photographer.Setup.Preparing(_ => MgrUser.Instance.SetGuideStatus(guide.Id, false)));
        // No open card fits the king, and the second draw brings up the card that the guide
        // explains.
        game.Play("draw draw");
        photographer.Take(game, $"guide-{guide.Prefab}");
    }

    static void FirstLevel(Photographer photographer)
    {
        using var game = TestGame.InLevel(new LevelSetup(1), photographer.Setup);
        photographer.Take(game, "hint-layout");
        bool filmedStar = false;
        // Takes a fitting card each time until the game hints at drawing. The index [0] relies on
        // that hint coming as soon as nothing fits.
        while (!game.Level.m_RemindDraw)
        {
            int stars = game.Level.m_StreakFlag;
            game.Click(game.Level.CardsThatFit(game.Level.PileTop!)[0]);
            game.Wait(0.4f);
            // The count from before the click is compared with the one after it, and only a rise
            // starts the film. The flag keeps it to the first star.
            if (!filmedStar && game.Level.m_StreakFlag > stars)
            {
                // The bonus of a filled bar pops up while the next hint shades the table.
                photographer.TakeStrip(game, "hint-combo-star", 2.4f);
                filmedStar = true;
            }

            game.Wait(0.6f);
        }

        photographer.Take(game, "hint-draw");
    }

    /// <summary>The hands of level 6 over its own table, which a made-up one would leave emptier.</summary>
    static void Hands(Photographer photographer)
    {
        // With a player's number, as the server gives it, the profile is as full as a player sees it, and a pet beside the cards.
        var setup = photographer.Setup.Preparing(_ =>
        {
            GUtils.SetProfileString(Constant.Prefs.CUR_USER_SUID, "10000001");
            TestGame.GivePet(photographer.Setup.Tables.PetDataList[0].Id, PETSTATE.USING);
        });
        using var game = TestGame.InLevel(new LevelSetup(6) { Guides = true, Pet = true }, setup);
        // The steps only name the pictures. FollowHand goes wherever the hand points, so their
        // order must match the game's.
        foreach (string step in (string[])["portrait", "leave", "close"])
        {
            photographer.Take(game, $"hand-{step}", after: 1);
            game.FollowHand();
        }

        game.Wait(0.5f);
        // The last hand appears only once the draw pile is empty.
        while (game.Level.m_DrawAreaPokerList.Count > 0)
            game.Play("draw");
        photographer.Take(game, "hand-more-cards");
    }
}
