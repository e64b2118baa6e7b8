/*
 * Plays whole levels with a bot and compares how they end: equal seeds must agree and another seed
 * must differ, so that a game can be replayed.
 */
using System.Security.Cryptography;
using Pellomira.Game.Services;
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests;

public class ReplayTests
{
    [Fact]
    public async Task The_same_seed_and_clicks_end_in_the_same_state_on_any_thread()
    {
        int[] seeds = [7, 7, 8];
        // LongRunning asks for a thread for each game, so the games run side by side and any state
        // leaking between them could spoil the match.
        string[] ends = await Task.WhenAll(seeds.Select(seed => Task.Factory.StartNew(() => EndOfAGame(seed), TaskCreationOptions.LongRunning)));
        Assert.Equal(ends[0], ends[1]);
        Assert.NotEqual(ends[0], ends[2]);
    }

    static string EndOfAGame(int seed)
    {
        using var game = TestGame.EnteringLevel(new LevelSetup(6), new GameSetup { Seed = seed });
        new LevelBot(game, PlayStyle.Casual, seed: 1).Play();
        using var picture = game.Screenshot();
        using var pixels = picture.PeekPixels();
        return $"{game.Run.Time} {UserJson.Write(MgrUser.Instance.User)} {Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan()))}";
    }
}
