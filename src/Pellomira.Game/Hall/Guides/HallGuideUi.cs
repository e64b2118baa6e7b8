using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

/// <summary>The pointing hand, in the hall and in a level. A click on it does the thing that it points at.</summary>
public sealed partial class HallGuideUi : Component, IHandGuide
{
    const float GuideDelay = 0.2f;

    // Both sit on the overlay's own node, which is always shown, so a wait cannot be cut short with the shield up.
    readonly Widget shield = Kit.Shield().Inactive();
    readonly Wash m_Bg = Kit.Veil().Inactive();
    readonly Button m_BgBtn;
    readonly GuideSpotlight spotlight;
    Job? pending;

    public HallGuideUi()
    {
        spotlight = new GuideSpotlight(OnClickEvent);
        m_BgBtn = new Button(OnClickEvent).Filling().Sorted(Layer.Guide, GuideSpotlight.Order).Inactive();
        new Canvas(shield, m_Bg, m_BgBtn, spotlight.Node).Sorted(Layer.Guide).With(new TextSetFont(), this);
    }

    /// <summary>The row that the hand shows now.</summary>
    public GGuideData? m_GGuideData { get; private set; }

    /// <summary>What a player clicks to follow the guide.</summary>
    public Button m_ShouBtn => spotlight.Ring;

    /// <summary>Whether a guide or a fly-in is on screen, or about to be.</summary>
    public bool IsBusy => shield.Active;

    public void SetGuide(GGuideData row, Vector2 position, bool isActive = false)
    {
        if (isStart)
            return;

        MarkLevelGuided(true);
        MgrGameHall.Instance?.isStop = true;
        Close();
        shield.Active = true;
        pending = StartRoutine(ShowSoon(row, position, GuideSpotlight.ButtonAt(position), isActive));
    }

    public void OnClickEvent()
    {
        var row = m_GGuideData;
        MarkLevelGuided(false);
        GUtils.SetProfileInt(Constant.Prefs.CUR_FRIST_LEVEL, 0);
        Close();
        if (row is not null)
            Follow(row);
    }

    protected override void Created() => Provide<IHandGuide>(this);

    IEnumerable<Wait> ShowSoon(GGuideData row, Vector2 position, Button? target, bool clicksAnywhere)
    {
        yield return Wait.Seconds(GuideDelay);
        m_GGuideData = row;
        DimScreen();
        m_BgBtn.Active = true;
        m_BgBtn.Interactable = clicksAnywhere;
        if (row is { Trigger: HallGuides.Portrait } or { TypeParam: HallGuides.MoreCards })
            ADManager.Instance.GameSceneTimePauseAndResumeWhenWatchAd(true);
        spotlight.Show(row.Text ?? "", position, target, showsHand: !clicksAnywhere);
    }

    void DimScreen()
    {
        m_Bg.Active = true;
        m_Bg.Faded(0).FadeTo(0.9f, 0.2f);
    }

    void Close()
    {
        pending?.Cancel();
        m_GGuideData = null;
        shield.Active = m_Bg.Active = m_BgBtn.Active = spotlight.Node.Active = false;
    }
}
