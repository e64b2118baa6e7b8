using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>Shades the table and marks the next move: after every move of the first level, and later when the player is idle.</summary>
public sealed class HintUi : Component
{
    const int FirstLevelHintStep = 23;
    const int IdleHintStep = 24;

    readonly Button m_Bg;
    HintArea m_GuideArea;

    // The bubble lies on the draw pile's fan, left of its top card, so that it hides no marked card, nor undo and the boosters.
    public HintUi() => GuideUi.Speech(m_Bg = GuideUi.Shade(Close, depth: 0.36f), new Node(
        Kit.Backing("Hud/Bubble", 8),
        new Sprite("Hud/Avatar").Scaled(1.25f).At(-170, 0),
        msgText.Sized(330, 104).At(54, 0)).Sized(470, 128).At(-375, -268)).Inactive().With(this);

    enum HintArea { None, Layout, DrawPile }

    public Label msgText { get; } = Kit.Text(null, Lettering.Body with { Size = 22 });

    public void InitGuideInfo(GuideType type, GPoker pileTop)
    {
        var game = MgrGame.Current;
        Report.Guide(type == GuideType.FirstLevelHint ? FirstLevelHintStep : IdleHintStep);
        game.MagicEyeDisappearProcess();
        GameUiMgr.Instance!.LowerCards();
        m_Bg.Interactable = type == GuideType.IdleHint || game.m_ForceGuideTime <= 0;
        if (type == GuideType.FirstLevelHint && game.m_ForceGuideTime >= 0)
            game.m_ForceGuideTime--;
        Node.Active = game.m_IsShowGameGuide = game.m_IsInNewGuide = GameUiMgr.Instance.m_IsNeedUpMagicLayer = true;
        pileTop.SpecialCardGuideSetLayerPrcess();

        var fitting = game.CardsThatFit(pileTop);
        var area = fitting.Count > 0 ? HintArea.Layout : HintArea.DrawPile;
        bool isShown = Mark(area, fitting);
        if (type == GuideType.IdleHint)
        {
            Spend(isShown ? area : HintArea.None);
        }
        else if (isShown || area == HintArea.Layout)
        {
            // A run of hints at the same place costs one, when it ends.
            Spend(m_GuideArea != area ? m_GuideArea : HintArea.None);
            m_GuideArea = area;
            isShown &= !HandOverToIdleHints();
        }

        if (!isShown)
            Close();
    }

    public void Close()
    {
        if (Node.Active)
            onClickConfirmNewType();
    }

    static void Spend(HintArea area)
    {
        MgrGame.Current.m_FlopAreaGuideTimes -= area == HintArea.Layout ? 1 : 0;
        MgrGame.Current.m_DrawAreaGuideTimes -= area == HintArea.DrawPile ? 1 : 0;
    }

    /// <summary>False when there is nothing to mark there, or no hint left for it.</summary>
    bool Mark(HintArea area, List<GPoker> fitting)
    {
        var game = MgrGame.Current;
        msgText.Say(area == HintArea.Layout ? "GuideWords1" : "GuideWords3");
        if (area == HintArea.Layout && game.m_FlopAreaGuideTimes > 0)
            fitting.ForEach(card => game.MagicEyeAimCreateProcess(card, isDraw: false));
        else if (area == HintArea.DrawPile && game.m_DrawAreaGuideTimes > 0 && game.NextDrawCard is { } next)
            game.MagicEyeAimCreateProcess(next, isDraw: true);
        return game.m_MagicEyeAimList.Count > 0;
    }

    bool HandOverToIdleHints()
    {
        var game = MgrGame.Current;
        if (game.m_FlopAreaGuideTimes > 0 || game.m_DrawAreaGuideTimes > 0)
            return false;
        m_GuideArea = HintArea.None;
        game.GetLevelNewGuideTimes();
        return true;
    }

    void onClickConfirmNewType()
    {
        MgrGame.Current.MagicEyeDisappearProcess();
        GameUiMgr.Instance!.LowerCards();
        Node.Active = false;
    }
}
