/*
 * Shows one bar of the streak and the star it earns. InitProgress starts a short routine that
 * steps the fill towards its target; when a rise fills the bar, ReachStarPoint sends a star
 * flying, moves m_StreakFlag on and passes any excess to the next bar. The flying star calls
 * ShowStar when it lands.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>One of the streak's bars, with the socket for its star.</summary>
public sealed class StreakProgressUi : Component
{
    const int jumpTimes = 3;
    const float StepSeconds = 0.02f;
    const float NearlyFull = 0.95f;
    const float NearlyEmpty = 0.05f;

    readonly Node starEffObj = HudArt.StarHalo().Inactive();
    readonly Node body = new();
    StreakUI bars = null!;

    public Image progressImg { get; } = new("Hud/ComboFill") { Fill = 0 };

    /// <summary>
    /// Its Active flag doubles as the record of a landed star, which StreakUI.LandedStars counts.
    /// </summary>
    public Node pointImg { get; } = HudArt.Star(won: true, size: 54).Inactive();

    public Node Build(StreakUI owner)
    {
        bars = owner;
        return body.Holding(
            new Image("Hud/ComboTrack") { Tag = Kit.GaugeTag },
            progressImg.At(-7.5f, 0),
            new Image("Hud/ComboNotches").At(-7.5f, 0),
            new Node(starEffObj, HudArt.Star(won: false, size: 54), pointImg).At(57, 0)).With(this);
    }

    /// <param name="endNum">The fill to move to; what is above 1 spills into the next bar.</param>
    public void InitProgress(float endNum, StreakChange type)
    {
        // A fill still under way is dropped, and the new one starts from the level it had reached.
        StopRoutines();
        StartRoutine(Fill(endNum, type));
        if (type == StreakChange.Rise)
            body.Bump(1.08f);
    }

    public void ShowStar()
    {
        pointImg.Active = starEffObj.Active = true;
        pointImg.Bump(1.7f);
    }

    IEnumerable<Wait> Fill(float end, StreakChange type)
    {
        float start = progressImg.Fill;
        for (int jump = 1; jump <= jumpTimes; jump++)
        {
            // The clamp handles targets outside the bar. From 0.8 towards 1.4 the first step
            // already gives 1, so the star sets off and 0.4 spills over.
            progressImg.Fill = Math.Clamp(float.Lerp(start, end, jump / (float)jumpTimes), 0, 1);
            if (progressImg.Fill > NearlyFull && type == StreakChange.Rise)
            {
                ReachStarPoint(spilled: end - 1);
                yield break;
            }

            if (progressImg.Fill < NearlyEmpty && type != StreakChange.Rise)
                progressImg.Fill = 0;
            yield return Wait.Seconds(StepSeconds);
        }
    }

    void ReachStarPoint(float spilled)
    {
        progressImg.Fill = 1;
        GUtils.CreateGameParticleEcffect(ParticlePoolIndex.StreakFly, MgrGame.Current.m_CollectPostion);
        // The flag moves on after the star is requested, because the star finds its bar through
        // CurrentBar. From here CurrentBar is the next bar, or null after the last, and then the
        // spill is dropped.
        MgrGame.Current.m_StreakFlag++;
        if (spilled > 0)
            bars.CurrentBar?.InitProgress(spilled, StreakChange.Rise);
    }
}
