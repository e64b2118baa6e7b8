using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// The hint eye: after every move it marks the pile's top and whatever can be played on it. The guides use the same marks.
public sealed partial class MgrGame
{
    public GMagicEye? m_EyeBase { get; private set; }

    public List<GMagicEye> m_MagicEyeAimList { get; } = [];

    public bool CanCreateMagicEyes() =>
        m_IsUsedMagicEyes && !IsOver && m_CanTouchCard && !m_CollectPokerList.Exists(card => card.m_IsCollecting);

    public void MagicEyeBaseInitProcess()
    {
        if (!CanCreateMagicEyes() || PileTop is not { m_IsDrawBySeaWave: false } top)
            return;

        RemoveMarks();
        if (top.pType is PokerType.Normal or PokerType.Wild)
        {
            m_EyeBase = TakeMark(ParticlePoolIndex.MagicEyeBase);
            m_EyeBase.Node.WorldPosition = top.rootTransForm.WorldPosition;
            m_EyeBase.Node.Scale = m_LevelPokerScale;
        }

        MagicEyeAimProcess(top);
    }

    /// <param name="isDraw">Adds an arrow, for a card that is to be clicked rather than matched.</param>
    public void MagicEyeAimCreateProcess(GPoker card, bool isDraw)
    {
        if (m_MagicEyeAimList.Exists(mark => mark.Node.Parent == card.rootTransForm))
            return;

        var mark = TakeMark(ParticlePoolIndex.MagicEyeAim);
        if (GameUiMgr.Instance is { m_IsNeedUpMagicLayer: true })
            card.SpecialCardGuideSetLayerPrcess();
        mark.InitMagicEye(isDraw);
        card.rootTransForm.Add(mark.Node.At(0, 0));
        m_RemindDraw = card.pArea == PokerArea.DrawArea;
        m_MagicEyeAimList.Add(mark);
    }

    public void MagicEyeDisappearProcess()
    {
        RemoveMarks();
        m_IsInNewGuide = false;
    }

    /// <summary>The free cards that a click would take or open on that pile card.</summary>
    public List<GPoker> CardsThatFit(GPoker top) => m_FlopAreaPokerList.FindAll(card => card.IsFree && card.CanBePlayedOn(top.pokerNum));

    void MagicEyeAimProcess(GPoker top)
    {
        if (top.pType.TakesAnyCard())
            GoldIdolPokerRemind();
        else if (top.pType.IsPileSpecial())
            MagicEyeAimCreateProcess(top, isDraw: true);
        else if (NormalPokerRemind(top) && NextDrawCard is { } next)
            MagicEyeAimCreateProcess(next, isDraw: true);
    }

    /// <summary>True when no card fits.</summary>
    bool NormalPokerRemind(GPoker top)
    {
        var fitting = CardsThatFit(top);
        fitting.ForEach(card => MagicEyeAimCreateProcess(card, isDraw: false));
        return fitting.Count == 0;
    }

    void GoldIdolPokerRemind() =>
        m_FlopAreaPokerList.FindAll(card => card.IsFree).ForEach(card => MagicEyeAimCreateProcess(card, isDraw: false));

    GMagicEye TakeMark(ParticlePoolIndex kind)
    {
        var mark = GUtils.CreateGameParticleEcffect(kind, default).Find<GMagicEye>()!;
        mark.Appear(isAboveGuide: GameUiMgr.Instance is { m_IsNeedUpMagicLayer: true });
        return mark;
    }

    void RemoveMarks()
    {
        m_EyeBase?.Vanish();
        m_EyeBase = null;
        m_MagicEyeAimList.ForEach(mark => mark.Vanish());
        m_MagicEyeAimList.Clear();
    }
}
