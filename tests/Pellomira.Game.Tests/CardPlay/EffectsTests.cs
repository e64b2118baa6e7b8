/*
 * Checks two kinds of table animation: pooled particle effects and figures animated picture by
 * picture. The first test runs a full table, because effects are taken from the level's pools; the
 * second needs only a bare run with one node, which it steps by hand while noting each change of
 * picture.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Tests.CardPlay;

public class EffectsTests
{
    [Theory]
    [InlineData(ParticlePoolIndex.GOLD_LV1)]
    [InlineData(ParticlePoolIndex.StreakComplete)]
    [InlineData(ParticlePoolIndex.Volcano)]
    [InlineData(ParticlePoolIndex.UnbelievableUI)]
    public void An_effect_goes_back_to_its_pool_once_it_has_played(ParticlePoolIndex slot)
    {
        using var game = Table.Of("9♣", "6♠");
        var pools = game.Level.m_GamePools;

        // Taking the effect leaves its slot empty, so the object found there later can only be
        // this one come back.
        var played = GUtils.CreateGameParticleEcffect(slot, new(1, 1));
        Assert.False(pools.HasObject((int)slot));
        game.Wait(5);

        Assert.True(pools.HasObject((int)slot));
        Assert.Same(played, GUtils.CreateGameParticleEcffect(slot, default));
    }

    /// <remarks>At 15 frames a second; the idle loop's third picture is missing.</remarks>
    [Fact]
    public void A_figure_attacks_once_and_then_idles_from_the_loops_second_frame_passing_over_a_missing_one()
    {
        using var run = new BareRun();
        // The loader throws, so the test relies on picture names alone and fails if anything is
        // drawn.
        Picture Frame(string name) => new(name, Vector2.One, () => throw new InvalidOperationException("Nothing is drawn."));
        Picture?[] idle = [Frame("i0"), Frame("i1"), null, Frame("i3")];
        Picture[] attack = [.. Enumerable.Range(0, 6).Select(i => Frame($"a{i}"))];
        var figure = new Sprite(idle[0]);
        var frames = new AnimationUtil(figure, idle, attack);
        run.Run.Scene.Add(new Node(figure).With(frames));

        frames.PlayAttack();
        // The starting picture is entered at time 0, so the wait before the first attack frame is
        // measured too.
        List<(string Name, double Time)> shown = [("i0", 0)];
        for (int frame = 0; frame < 60 && shown.Count < 14; frame++)
        {
            run.Step();
            if (figure.Picture!.Path != shown[^1].Name)
                shown.Add((figure.Picture.Path, run.Run.Time));
        }

        Assert.Equal("i0 a0 a1 a2 a3 a4 a5 a0 i1 i3 i0 i1 i3 i0", string.Join(' ', shown.Select(step => step.Name)));
        // The gap from i1 to i3 must also be one fifteenth of a second: the missing picture takes
        // no time of its own.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.Equal(1 / 15.0, pair.Second.Time - pair.First.Time, 1 / 60.0 + 0.001));

        frames.PlayLock();
        run.Step(30);
        Assert.Equal("i0", figure.Picture!.Path);
    }
}
