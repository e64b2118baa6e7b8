namespace Pellomira.Lab.Synth;

/// <summary>Measures a decoded clip for whatever would jar on a listener.</summary>
static class AudioCheck
{
    const double ShortestMusic = 45;
    const double LongestSound = 4;
    const double HighestPeak = 0.9;
    const double LoudnessSlack = 1.5;

    /// <summary>A click reaches the peak ceiling before it reaches the common loudness.</summary>
    const double ClickSlack = 5;
    const double QuietEdge = 0.02;
    const double LongestLeadIn = 0.15;

    /// <summary>A sound that reaches more than this share of its first strength within a millisecond is heard as a click.</summary>
    const double HardestStrike = 0.25;

    public static IEnumerable<string> Faults(Stereo clip, bool isMusic)
    {
        if (clip.Peak > HighestPeak)
            yield return $"peaks at {Dsp.Decibels(clip.Peak):F1} dB";

        var excess = Loudness.Of(clip, isMusic) - (isMusic ? Mastering.MusicLoudness : Mastering.SoundLoudness);
        if (excess > LoudnessSlack || excess < -(isMusic ? LoudnessSlack : ClickSlack))
            yield return $"is {excess:+0.0;-0.0} dB from the common loudness";

        if (isMusic ? clip.Seconds < ShortestMusic : clip.Seconds > LongestSound)
            yield return $"lasts {clip.Seconds:F1} s";

        if (isMusic)
        {
            if (clip.Channels.Any(ClicksAtSeam))
                yield return "clicks where it loops";
            yield break;
        }
        if (clip.PeakAt(0) > QuietEdge)
            yield return "starts with a click";
        if (clip.Slice(..Math.Min(clip.Length, Dsp.Samples(0.001))).Peak > HardestStrike * clip.Slice(..Math.Min(clip.Length, Dsp.Samples(0.03))).Peak)
            yield return "strikes hard enough to click";
        if (clip.Slice(..Math.Min(clip.Length, Dsp.Samples(LongestLeadIn))).Peak < QuietEdge)
            yield return "starts late";
        if (clip.Slice(^Math.Min(clip.Length, Dsp.Samples(0.005))..).Peak > QuietEdge / 4)
            yield return "is cut off before it has died away";
    }

    /// <summary>A click is a sharper corner in the wave than any that the music has on either side of it.</summary>
    static bool ClicksAtSeam(float[] channel)
    {
        var reach = Dsp.Samples(0.02);
        float[] joined = [.. channel[^reach..], .. channel[..reach]];
        var corners = Enumerable.Range(1, joined.Length - 2)
            .ToLookup(i => i == reach - 1 || i == reach, i => Math.Abs(joined[i - 1] - 2 * joined[i] + joined[i + 1]));
        return corners[true].Max() > Math.Max(1.5 * corners[false].Max(), 0.004);
    }
}
