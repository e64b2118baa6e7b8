/*
 * Maps an instrument name to a freshly built, fully tuned sound generator. The numbers here are
 * only settings; the synthesis happens when Play is called on the returned object, as Performance
 * does for each note of a track. The classes differ in how they treat a note's written length:
 * Struck and Drum ring for a time of their own, Plucked stops at the written length plus its
 * damping or sooner, Blown adds its release, and Rush keeps to the written length unless Seconds
 * replaces it. Performance then brings each played track to its level, so the gains within one
 * entry matter relative to each other.
 */
namespace Pellomira.Lab.Synth;

/// <summary>Every instrument that a score may name.</summary>
static class Orchestra
{
    /// <summary>
    /// Matches the name exactly, case included, and throws a FormatException for an unknown one.
    /// Mode arguments run ratio, gain, life, swell: marimba's new(3.99, 0.36, 0.26) on a 523 Hz
    /// note sounds near 2087 Hz for 0.26 of the ring. Struck scales only modes with a ratio above
    /// 1.5 by velocity, so near-unison partners such as 1.004 keep their full share and beat about
    /// twice a second there. Blown takes attack and release first, then harmonic gains from the
    /// fundamental up. The bubble names Mode because a lone new(...) would be taken for the params
    /// array itself.
    /// </summary>
    public static IInstrument Named(string name) => name switch
    {
        // A marimba's bars are carved so that the overtones lie two octaves, and three and a third, above the note.
        "marimba" => new Struck(Ring: 1.0, Knock: 0.3, KnockHertz: 1100,
            new(1, 1, 1, 0.0015), new(3.99, 0.36, 0.26), new(9.9, 0.09, 0.09), new(2, 0.03, 0.4)),
        // In a steel pan the octave and twelfth bloom after the stroke, and beat against the neighbouring notes.
        "steelpan" => new Struck(Ring: 1.5, Knock: 0.22, KnockHertz: 1500,
            new(1, 1, 1, 0.002), new(1.004, 0.16, 0.9, 0.02), new(2, 0.95, 0.62, 0.016), new(2.009, 0.28, 0.7, 0.035),
            new(3.003, 0.42, 0.4, 0.026), new(4.01, 0.22, 0.28, 0.02), new(5.03, 0.08, 0.2, 0.018), new(6.1, 0.04, 0.14),
            new(2.52, 0.05, 0.15)),
        "kalimba" => new Struck(Ring: 1.7, Knock: 0.35, KnockHertz: 420,
            new(1, 1, 1, 0.0012), new(2, 0.09, 0.45), new(5.9, 0.26, 0.11), new(3, 0.04, 0.3), new(14.2, 0.05, 0.04)),
        "vibes" => new Struck(Ring: 2.6, Knock: 0.1, KnockHertz: 900,
            new(1, 1, 1, 0.002), new(1.007, 0.2, 1, 0.03), new(4, 0.24, 0.33), new(10, 0.035, 0.1)),
        "celesta" => new Struck(Ring: 2.0, Knock: 0.1, KnockHertz: 1800,
            new(1, 1, 1), new(2, 0.18, 0.5), new(3, 0.06, 0.3), new(4.02, 0.12, 0.22), new(6.27, 0.05, 0.09)),
        "bell" => new Struck(Ring: 2.2, Knock: 0.06, KnockHertz: 4000,
            new(1, 1, 1), new(1.002, 0.3, 0.9), new(2.76, 0.3, 0.4), new(5.4, 0.12, 0.2), new(8.93, 0.04, 0.1)),
        "glass" => new Struck(Ring: 2.8, Knock: 0.03, KnockHertz: 5000,
            new(1, 1, 1, 0.003), new(1.003, 0.45, 0.8, 0.003), new(2.32, 0.2, 0.3), new(4.25, 0.09, 0.16), new(6.63, 0.04, 0.08)),
        "gong" => new Struck(Ring: 2.0, Knock: 0.15, KnockHertz: 250,
            new(1, 1, 1, 0.006), new(1.012, 0.4, 0.9, 0.02), new(2, 0.5, 0.7, 0.06), new(2.93, 0.3, 0.5, 0.1),
            new(4.1, 0.16, 0.4, 0.14), new(5.43, 0.09, 0.3, 0.1)),
        "coin" => new Struck(Ring: 0.75, Knock: 0.12, KnockHertz: 6000,
            new(1, 1, 1), new(1.006, 0.5, 0.8), new(1.73, 0.45, 0.6), new(2.33, 0.35, 0.5), new(3.91, 0.16, 0.3)),
        "metal" => new Struck(Ring: 0.2, Knock: 0.9, KnockHertz: 2800,
            new(1, 1, 1), new(1.47, 0.8, 0.8), new(2.09, 0.7, 0.7), new(3.35, 0.5, 0.5), new(4.82, 0.3, 0.3)),
        "wood" => new Struck(Ring: 0.15, Knock: 0.5, KnockHertz: 1700,
            new(1, 1, 1), new(1.58, 0.3, 0.5), new(2.71, 0.25, 0.35), new(4.3, 0.08, 0.2)),
        "bamboo" => new Struck(Ring: 0.34, Knock: 0.4, KnockHertz: 1300,
            new(1, 1, 1), new(2.02, 0.16, 0.5), new(3.01, 0.3, 0.4), new(5.2, 0.08, 0.2)),

        "ukulele" => new Plucked(Ring: 2.0, Place: 0.23, BrightHertz: 2600, BodyHertz: 290, Damping: 0.07),
        "guitar" => new Plucked(Ring: 3.2, Place: 0.17, BrightHertz: 2100, BodyHertz: 190, Damping: 0.14),
        "harp" => new Plucked(Ring: 3.4, Place: 0.38, BrightHertz: 1900, BodyHertz: 220, Damping: 0.9),
        "zither" => new Plucked(Ring: 3.2, Place: 0.11, BrightHertz: 3200, BodyHertz: 340, Damping: 0.7),
        "bass" => new Plucked(Ring: 2.0, Place: 0.19, BrightHertz: 620, BodyHertz: 105, Damping: 0.07),

        "flute" => new Blown(0.05, 0.08, 1, 0.42, 0.2, 0.07, 0.035, 0.012) { Vibrato = 0.16, Breath = 0.075, Scoop = 0.25 },
        "panpipe" => new Blown(0.03, 0.1, 1, 0.05, 0.26, 0.02, 0.07) { Vibrato = 0.1, Breath = 0.16, Scoop = 0.45 },
        "ocarina" => new Blown(0.045, 0.09, 1, 0.1, 0.07, 0.015) { Vibrato = 0.18, Breath = 0.05, Scoop = 0.55 },
        "reed" => new Blown(0.03, 0.05, 1, 0.6, 0.62, 0.3, 0.3, 0.15, 0.13, 0.06, 0.05, 0.02) { Breath = 0.02, Unison = [-0.04, 0.04, 0] },
        "horn" => new Blown(0.07, 0.14, 1, 0.75, 0.42, 0.22, 0.1, 0.05, 0.02) { Vibrato = 0.07, Breath = 0.03, Scoop = 0.5 },
        "pad" => new Blown(0.55, 0.8, 1, 0.45, 0.26, 0.14, 0.09, 0.05, 0.03, 0.015)
        {
            Vibrato = 0.04,
            Breath = 0.03,
            Unison = [-0.08, 0, 0.07],
        },

        "conga" => new Drum(0.36, 0.1, 0.6, 1400, new(1, 1, 1), new(1.51, 0.4, 0.45), new(1.99, 0.28, 0.35), new(2.44, 0.16, 0.25)),
        "bongo" => new Drum(0.17, 0.08, 0.8, 2400, new(1, 1, 1), new(1.59, 0.45, 0.5), new(2.14, 0.3, 0.35), new(2.65, 0.15, 0.3)),
        "tom" => new Drum(0.7, 0.28, 0.7, 600, new(1, 1, 1, 0.0015), new(1.59, 0.5, 0.5), new(2.14, 0.32, 0.35), new(2.92, 0.18, 0.2)),
        "thump" => new Drum(0.3, 0.7, 0.3, 500, new(1, 1, 1, 0.0015), new(2.3, 0.2, 0.3)),
        "bubble" => new Drum(0.15, -0.45, 0, 1000, new Mode(1, 1, 1, 0.002)),

        "shaker" => new Rush(1.3, 0.2) { Grains = 2500, Seconds = 0.1 },
        "jingle" => new Rush(9, 0.06) { Grains = 500, Seconds = 0.24 },
        "snap" => new Rush(0.9, 0.06) { Seconds = 0.045 },
        "swish" => new Rush(1.1, 0.4),
        "wind" => new Rush(5, 0.45),
        "surf" => new Rush(0.5, 0.35) { Grains = 3000 },
        "burst" => new Rush(0.6, 0.015),
        "crackle" => new Rush(1.6, 0.08) { Grains = 110 },
        _ => throw new FormatException($"there is no instrument '{name}'"),
    };
}
