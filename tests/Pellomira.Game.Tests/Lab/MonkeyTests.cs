/*
 * Lets random play loose on the game and checks both that it can be repeated and that its checks
 * find real faults. An Outing opens a Habitat from a seed, plays a number of frames and keeps the
 * first fault as text. The shop test does without an Outing and steps the game itself, asking a
 * Keeper after every frame.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Game.Shop;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Monkeys;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.Lab;

public sealed class MonkeyTests
{
    [Fact]
    public void A_seed_replays_the_same_game()
    {
        Outing[] outings = [new(Habitats.All[0], seed: 7), new(Habitats.All[0], seed: 7)];
        Array.ForEach(outings, outing => outing.Play(frames: 5000));

        Assert.Null(outings[0].Fault);
        // Without a level ended, two outings that did nothing would pass as equal.
        Assert.NotEqual(0, outings[0].LevelsEnded);
        Assert.Equal((outings[0].Gestures, outings[0].LevelsEnded), (outings[1].Gestures, outings[1].LevelsEnded));
    }

    [Fact]
    public void Every_habitat_has_a_player_whom_the_server_knows()
    {
        foreach (var habitat in Habitats.All)
        {
            using var game = habitat.Open(new GameSetup { Seed = 3 }, new Dice(3));
            // The account is read only after half a second of play, which gives the exchange with
            // the server time to finish.
            game.Wait(0.5f);
            Assert.True(NetworkBase.SavedAccount.IsComplete, habitat.Name);
        }
    }

    [Theory]
    [InlineData("coins")]
    [InlineData("two places")]
    [InlineData("stuck")]
    public void What_is_broken_on_purpose_is_found(string fault)
    {
        var broken = new Habitat("broken", (setup, _) =>
        {
            var game = TestGame.InLevel("5♥, 9♣", pile: "2♠", setup: setup);
            // The case "stuck" takes neither branch below, so this shield alone must bring about
            // its fault.
            game.Hud.TopCanvas.Add(Kit.Shield());
            if (fault == "coins")
                MgrUser.Instance.SetCoinNum(-1);
            else if (fault == "two places")
                game.Level.m_CollectPokerList.Add(game.Card("5♥"));
            return game;
        });
        var outing = new Outing(broken, seed: 1);
        outing.Play(frames: 8000);
        Assert.Contains(fault, outing.Fault);
    }

    [Fact]
    public void A_shop_that_waits_out_a_silent_server_again_and_again_is_not_stuck()
    {
        using var game = TestGame.InHall();
        var shop = game.OpenCoinShop();
        game.Web.Fault = WebFault.Silent;
        var keeper = new Keeper(game);
        string? fault = null;
        void Play(int frames)
        {
            for (int frame = 0; frame < frames && fault is null; frame++)
            {
                game.Step();
                fault = keeper.Inspect();
            }
        }

        // Each veil lifts for a frame or two before the next tap brings it back.
        foreach (var row in shop.Products.Take(5))
        {
            shop.PuchaseCoinsByProduct(row.ProductID);
            // The cast drops a part of a frame, 100.5 becoming 100, so one more frame is played to
            // get past the end of the wait.
            Play((int)(PurchaseManager.WaitSeconds / game.FrameSeconds) + 1);
            Assert.Null(fault);
            Assert.False(shop.LoadingLayer.IsShown);
            Play(2);
        }

        // Here the veil is raised by hand with no purchase behind it, so no wait runs out to lift
        // it. After two seconds more than a purchase may take, the keeper must complain.
        shop.LoadingLayer.Active = true;
        Play((int)((PurchaseManager.WaitSeconds + 2) / game.FrameSeconds));
        Assert.Contains("nothing to click", fault);
    }
}
