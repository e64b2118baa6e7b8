/*
 * Flies a pooled picture across the table with a trail of glows behind it, and puts it back in its
 * pool on landing. The Build methods make the node; for each flight an Init method calls TakeOff
 * to clear what the last one left, then sets the tweens going. LateStep draws the trail from
 * recent positions, and Land ends the flight.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>Something that flies with a glowing tail: a star to its bar, a padlock to the boss, a flame to a spider.</summary>
public sealed class StreakFlyEffectCtrl : Component
{
    const float StarSeconds = 0.7f;
    const float ThrowSeconds = 0.5f;
    const int TailLength = 12;

    readonly Sprite head;
    readonly Sprite[] tail;
    readonly Vector2[] trodden = new Vector2[TailLength];
    ParticlePoolIndex poolIndex;

    StreakFlyEffectCtrl(string picture, Material glow)
    {
        head = new Sprite(picture);
        // Glows shrink towards the end of the tail, from 0.85 down to 0.19 at index 11. A
        // TailLength above 15 would make the last scales negative.
        tail = [.. Enumerable.Range(0, TailLength).Select(i =>
            new Sprite("Effects/Glow").Tinted(Rgba.Lerp(glow.Light, glow.Base, i / (float)TailLength)).Scaled(0.85f - 0.06f * i))];
        new Pixels(new Node(tail), head, Kit.Twinkles(90, 90)).Sorted(Layer.OverHud, 1).With(this);
    }

    public static Node BuildStar() => new StreakFlyEffectCtrl("Kit/StarWon", Palette.Gold).Node;

    public static Node BuildLock() => new StreakFlyEffectCtrl("Cards/Piece/Padlock", Palette.Orchid).Node;

    public static Node BuildFlame() => new StreakFlyEffectCtrl("Effects/Flame", Palette.Orange).Node;

    /// <summary>Flies from the pile to the bar that has just been filled, and along it to its socket.</summary>
    public void InitStreakFlyEffect(ParticlePoolIndex pool)
    {
        // There must be a bar still to fill. It is kept in a local because m_StreakFlag, which
        // CurrentBar reads, may move on during the flight.
        var bar = GameUiMgr.Instance!.StreakBars.CurrentBar!;
        Vector2 start = bar.progressImg.ToWorld(bar.progressImg.Bounds.Min with { Y = 0 }), socket = bar.pointImg.WorldPosition;
        TakeOff(pool, MgrGame.Current.m_CollectPostion);
        head.ScaleTo(1, StarSeconds / 2, Ease.OutBack).Then(() => head.ScaleTo(0.52f, StarSeconds));
        head.RotateTo(-720, 2 * StarSeconds, Ease.OutSine);
        Node.MoveToWorld(start, StarSeconds, Ease.OutSine);
        Node.MoveToWorld(socket, StarSeconds).Delay(StarSeconds).Then(() =>
        {
            // The star has to show before the bonus is asked for, since StreakPopUi picks the
            // award by LandedStars, which counts the stars showing.
            bar.ShowStar();
            GameUiMgr.Instance?.CreateStreakUiEcffect(AwardPopType.STREAKBONUS, default);
            GUtils.CreateGameParticleEcffect(ParticlePoolIndex.StreakComplete, socket);
            Land();
        });
    }

    public void InitBossLockFlyEffect(ParticlePoolIndex pool, Vector2 postion)
    {
        var game = MgrGame.Current;
        game.IsStartLockEffect = true;
        Throw(pool, postion, game.m_BossTransform).Then(game.TouchBossLockCD);
    }

    public void InitTorchFlyEffect(ParticlePoolIndex pool, Vector2 postion, Vector2 uiPos) => Throw(pool, postion, uiPos);

    protected override void LateStep()
    {
        // Array.Copy copes with overlapping ranges, so each position moves one place back and the
        // oldest drops out.
        Array.Copy(trodden, 0, trodden, 1, TailLength - 1);
        trodden[0] = Node.WorldPosition;
        // The glows travel with the node, so each is set back by its offset from the current
        // position, turned into pixels.
        for (int i = 0; i < TailLength; i++)
            tail[i].Position = (trodden[i] - trodden[0]) * Screen.PixelsPerUnit;
    }

    Tween Throw(ParticlePoolIndex pool, Vector2 from, Vector2 to)
    {
        TakeOff(pool, from);
        head.ScaleTo(1.3f, ThrowSeconds, Ease.OutBack);
        // The delay holds the node in place for the half second in which the head grows.
        return Node.MoveToWorld(to, ThrowSeconds, Ease.OutCubic).Delay(ThrowSeconds).Then(Land);
    }

    void TakeOff(ParticlePoolIndex pool, Vector2 from)
    {
        (poolIndex, Node.WorldPosition) = (pool, from);
        // Without this a reused node would trail back to where its last flight ended.
        Array.Fill(trodden, from);
        head.Scaled(0).Turned(0);
    }

    void Land() => MgrGame.Current.m_GamePools.PutObject(Node, (int)poolIndex);
}
