/*
 * Marks a card with an animated frame, in one kind for the pile's top and one for playable cards.
 * Appear plays Large, whose end leaves a Base mark still and sets an Aim mark pulsing; Vanish
 * plays Small, whose end returns the node to the pool of its kind. InitMagicEye has to run before
 * Large ends, since the arrow decides which pulse follows, and on each reuse, since a pooled mark
 * keeps its last arrow state.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

public enum MagicType
{
    /// <summary>On the pile's top.</summary>
    Base,

    /// <summary>On a card that can be played.</summary>
    Aim,
}

/// <summary>A hint's frame around a card. It comes from a pool and goes back there when it has faded.</summary>
public sealed class GMagicEye : Component
{
    const string Large = "Large";
    const string Small = "Small";
    const string Normal = "Normal";
    const string NormalDraw = "NormalDraw";

    readonly Sprite arrowObj = new Sprite("Effects/HintArrow").Inactive();
    readonly Animator animator;

    GMagicEye(MagicType type)
    {
        mType = type;
        var frame = new Sprite(type == MagicType.Base ? "Effects/HintBase" : "Effects/HintAim");
        var body = new Node(frame, arrowObj.At(0, 96));
        // The scale ends at 1, where it began, so the loop does not jump.
        Clip Pulse(string name) => new Clip(name, 0.9f).Scale(frame, (0, 1), (0.45f, 1.06f), (0.9f, 1)).Looping();

        animator = new Animator(
            new Clip(Large, 0.2f).Scale(frame, (0, 1.4f), (0.2f, 1, Ease.OutQuad)).Alpha(body, (0, 0), (0.15f, 1)).AtEnd(AnimationDoneProcess),
            new Clip(Small, 0.12f).Scale(frame, (0, 1), (0.12f, 0.8f)).Alpha(body, (0, 1), (0.12f, 0)).AtEnd(AnimationDoneProcess),
            Pulse(Normal),
            Pulse(NormalDraw).Y(arrowObj, (0, 96), (0.45f, 116), (0.9f, 96)));
        new Pixels(body).With(animator, this);
    }

    public MagicType mType { get; }

    /// <summary>The mark has an arrow: its card is to be clicked rather than matched.</summary>
    public bool m_IsInDraw => arrowObj.Active;

    public static Node BuildBase() => new GMagicEye(MagicType.Base).Node;

    public static Node BuildAim() => new GMagicEye(MagicType.Aim).Node;

    public void Appear(bool isAboveGuide)
    {
        // While a guide shades the table, the mark is raised to the dialog's layer, or the shade
        // would dim it.
        Node.Sorted(isAboveGuide ? GuideUi.DialogLayer : Layer.Effects);
        PlayAnimattion(Large);
    }

    public void Vanish() => PlayAnimattion(Small);

    public void InitMagicEye(bool isInDraw) => arrowObj.Active = isInDraw;

    void PlayAnimattion(string animation)
    {
        // A second call during a clip leaves it running instead of starting it over.
        if (!animator.IsPlaying(animation))
            animator.Play(animation);
    }

    void AnimationDoneProcess()
    {
        // Large and Small share this handler, so the current clip tells which one ended.
        if (animator.Current == Small)
            MgrGame.Current.m_GamePools.PutObject(Node, (int)(mType == MagicType.Base ? ParticlePoolIndex.MagicEyeBase : ParticlePoolIndex.MagicEyeAim));
        else if (mType == MagicType.Aim)
            PlayAnimattion(m_IsInDraw ? NormalDraw : Normal);
    }
}
