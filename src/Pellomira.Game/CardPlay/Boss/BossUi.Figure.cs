/*
 * Builds the boss's node and shows what its countdowns decide: the entrance, the faces it makes
 * and its lock. Build joins the body sprite, the lock, the dizzy effect and the face under one
 * node and hands the body to the animator. Enter must come before AddFace, since it chooses the
 * side on which faces appear.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

public sealed partial class BossUi
{
    const int IdleFrames = 16;
    const int AttackFrames = 8;

    /// <summary>The figure blinks in every third loop, at this frame of it.</summary>
    const int BlinkFrame = 2 * IdleFrames + 12;

    readonly Sprite m_FaceSprite = new Sprite().Named("Face").Inactive();
    readonly Node m_LockSprite = new Sprite("Bosses/Lock").At(0, -46).Named("Lock").Inactive();
    readonly Node m_Effect = new Particles(CardBursts.Dizzy).At(0, 62).Inactive();

    /// <summary>The names that a level's row can give its boss.</summary>
    public static IReadOnlyList<string> Figures { get; } = ["Crab", "Octopus", "Golem"];

    public AnimationUtil m_BossAnimator { get; private set; } = null!;

    public static Node Build(string figure)
    {
        Picture? Frame(string name) => Run.Current.LoadPicture($"Bosses/{figure}/{name}");

        var boss = new BossUi();
        var body = new Sprite(Frame("Idle0"));
        // The idle list holds three loops, 48 entries. Entry 44 is the blink, and the others
        // repeat Idle0 to Idle15, so entry 17 shows Idle1.
        boss.m_BossAnimator = new AnimationUtil(
            body,
            [.. Enumerable.Range(0, 3 * IdleFrames).Select(frame => Frame(frame == BlinkFrame ? "Blink" : $"Idle{frame % IdleFrames}"))],
            [.. Enumerable.Range(0, AttackFrames).Select(frame => Frame($"Attack{frame}"))]);
        return new Pixels(body, boss.m_LockSprite, boss.m_Effect, boss.m_FaceSprite).Sorted(Layer.Effects, -1).With(boss.m_BossAnimator, boss);
    }

    void Enter()
    {
        // Its faces speak towards the middle of the table, where there is room.
        float side = Node.X > 0 ? -1 : 1;
        // A boss right of the middle gets its face at X -62, mirrored; one at X 0 or further left
        // gets it at 62, unmirrored.
        m_FaceSprite.At(62 * side, 108).Scaled(side, 1);
        Node.Scaled(0).ScaleTo(0.88f, 0.45f, Ease.OutBack);
        LevelEffects.Burst(CardBursts.Dust, Node.WorldPosition);
    }

    void AddFace(string configKey)
    {
        Picture? Face(string name) => Run.Assets.FindPicture("Sprite/PetPiece/" + name);

        string[] faces = GameDataMgr.Instance.Config.GetStringValue(configKey).Split(',');
        // If the picked name has no picture, the first name in the setting stands in for it.
        m_FaceSprite.Picture = Face(Run.Flair.Pick(faces)) ?? Face(faces[0]);
        m_FaceSprite.Active = true;
        // The side is read back from the sign of X that Enter set, so the mirroring survives the
        // scaling from zero.
        float side = MathF.CopySign(1, m_FaceSprite.X);
        m_FaceSprite.Scaled(0).ScaleTo(new Vector2(side, 1), 0.3f, Ease.OutBack);
        // Without this, the call left from an earlier face would hide the new one before its five
        // seconds are up.
        CancelCalls(HideFace);
        After(5, HideFace);
    }

    void HideFace() => m_FaceSprite.Active = false;

    void ShowLock(bool isLocked)
    {
        m_Effect.Active = m_LockSprite.Active = isLocked;
        // The lock springs on; it simply goes when it falls away.
        if (!isLocked)
            return;
        m_LockSprite.Scaled(1.8f).ScaleTo(1, 0.25f, Ease.OutBack);
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_CARD_LOCK_ID);
    }
}
