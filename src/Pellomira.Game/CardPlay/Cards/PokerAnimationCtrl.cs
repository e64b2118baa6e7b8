using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

public enum CardClip
{
    /// <summary>Turns face up.</summary>
    Flop,
    DrawFlop,

    /// <summary>Turns face down.</summary>
    FlopS,
    DrawFlopS,

    /// <summary>Lands in the layout, and springs up again in <see cref="Upin"/>.</summary>
    FlopIn,
    Upin,
    DrawIn,
    WrongRotate,

    /// <summary>Spins clockwise, for a flight to the right.</summary>
    CollectS,
    CollectN,

    /// <summary>Unwinds <see cref="CollectS"/>.</summary>
    CollectSS,
    CollectNS,

    /// <summary>Whirls towards the card that it opens.</summary>
    Xuanzhuan,
    BossXuanzhuan,
    moveBySea,
}

/// <summary>Plays a card's clips, one at a time. Each is built when it is first needed: most cards play only a few.</summary>
public sealed partial class PokerAnimationCtrl(GPoker pokerScript)
{
    /// <summary>The side that the running flip has yet to show.</summary>
    bool? comingSide;

    /// <summary>False for a flip to the side that shows already, which is only a hop.</summary>
    bool turnsOver;

    public Animator m_Animator { get; } = new();

    PokerSet Look => pokerScript.pSetScript;

    public void PlayAnimation(CardClip clip)
    {
        string name = clip.ToString();
        if (m_Animator.IsPlaying(name))
            return;

        if (clip is CardClip.Flop or CardClip.DrawFlop or CardClip.FlopS or CardClip.DrawFlopS)
        {
            comingSide = clip is CardClip.Flop or CardClip.DrawFlop;
            turnsOver = comingSide != Look.IsFaceUp;
        }
        else
        {
            // A flip that is cut short must still end on its side.
            FlopChangeBackProcess();
        }

        if (clip == CardClip.WrongRotate)
            SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_CARD_CLEAR_WARN_ID);
        if (!m_Animator.Has(name))
            m_Animator.Add(Build(clip, name));
        m_Animator.Play(name);
    }

    static float Arch(float t) => MathF.Sin(t * MathF.PI);

    void FlopChangeBackProcess()
    {
        if (comingSide is not { } isFace)
            return;
        comingSide = null;
        if (isFace || turnsOver)
            pokerScript.PokerFlopChangeFaceProcess(isFace);
    }

    Clip Build(CardClip clip, string name) => clip switch
    {
        CardClip.Flop or CardClip.FlopS => Flip(name, 0.26f, hop: 12),
        CardClip.DrawFlop => Flip(name, 0.2f, hop: 16),
        CardClip.DrawFlopS => Flip(name, 0.225f, hop: 16),
        CardClip.FlopIn => new Clip(name, 0.06f)
            .Pose(t => Look.Pose(lift: -0.25f * Arch(t), shift: new(0, -7 * Arch(t))))
            .AtEnd(() => PlayAnimation(CardClip.Upin)),
        CardClip.Upin => new Clip(name, 0.1f)
            .Pose(t => Look.Pose(lift: 0.2f * Arch(t), shift: new(0, 4 * Arch(t))))
            .AtEnd(pokerScript.DoPokerFlopToFront),
        CardClip.WrongRotate => new Clip(name, 0.45f).Pose(Wobble),
        CardClip.DrawIn => Whirl(name, PileFlightSeconds, -360),
        CardClip.CollectS or CardClip.CollectNS => Whirl(name, CollectSeconds, -360),
        CardClip.CollectN or CardClip.CollectSS => Whirl(name, CollectSeconds, 360),
        CardClip.Xuanzhuan => Whirl(name, OpenLockSeconds, 720),
        CardClip.BossXuanzhuan => Whirl(name, BossSeconds, -720),
        _ => WashAway(name),
    };

    Clip Flip(string name, float seconds, float hop) => new Clip(name, seconds)
        .Pose(t => Look.Pose(Arch(t), turnsOver ? Ease.InOutSine.At(t) : 0, shift: new(0, hop * Arch(t))))
        .Event(seconds / 2, FlopChangeBackProcess);

    Clip Whirl(string name, float seconds, float degrees) =>
        new Clip(name, seconds).Pose(t => Look.Pose(Arch(t), spin: degrees * Ease.InOutSine.At(t) % 360));

    void Wobble(float t)
    {
        float swing = MathF.Sin(t * 3 * MathF.Tau) * (1 - t);
        Look.Pose(lift: 0.25f * Arch(t), spin: 11 * swing, shift: new(-6 * swing, 0));
    }

    /// <summary>The card is tossed up, shows what it was, and rides off to the left on the wave, out of the window however wide.</summary>
    Clip WashAway(string name)
    {
        float reach = DistanceOutOfSight();
        return new Clip(name, 0.9f)
            .Pose(t =>
            {
                float toss = Math.Min(1, t / 0.25f);
                float ride = Ease.InSine.At(Math.Max(0, (t - 0.28f) / 0.72f));
                Look.Pose(toss, Ease.InOutSine.At(toss), spin: 50 * ride + 10 * Arch(4 * ride), shift: new(-reach * ride, 95 * Ease.OutBack.At(toss)));
            })
            .Event(0.11f, pokerScript.SeaWaveChangePokerProcess)
            .AtEnd(pokerScript.WashOutBySeaWaveDoneProcess);
    }

    /// <summary>How far, in the card's own pixels, the card must go left to pass the window's edge whole, turned as it is by then.</summary>
    float DistanceOutOfSight()
    {
        const float TurnedCardHalfWidth = 1.1f;
        const float ShortestRide = 620;

        var edge = new Vector2(-Look.Run.Screen.WorldSize.X / 2 - TurnedCardHalfWidth, Look.WorldPosition.Y);
        return Math.Max(ShortestRide, -Look.ToLocal(edge).X);
    }
}
