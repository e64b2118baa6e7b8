using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

public sealed partial class MgrGame
{
    public BossUi? m_BossUi { get; private set; }

    /// <summary>The parent of the cards that the boss drops.</summary>
    public Node m_BossArea { get; } = new Node().Named("BossArea");

    /// <summary>Darkens the scenery from the start of an attack until its card has landed.</summary>
    public Node m_BossMask { get; } =
        new Canvas(new Wash(Palette.Orchid.Line.Faded(0.5f)).Filling()).Sorted(Layer.Background, 1).Named("BossMask").Faded(0).Inactive();

    public void StartBossSkillCD() => m_BossUi?.StartOrStopSkill(true);

    /// <summary>A lock flight has reached the boss.</summary>
    public void TouchBossLockCD()
    {
        IsStartLockEffect = false;
        m_BossUi?.TouchPassiveLockShill();
    }

    /// <summary>True too when there is no boss to lock.</summary>
    public bool IsBossLockStatus() => m_BossUi?.GetIsLock ?? true;

    internal void ShowBossMask(bool isShown)
    {
        m_BossMask.StopTweens();
        m_BossMask.Active |= isShown;
        m_BossMask.FadeTo(isShown ? 1 : 0, 0.3f).Then(() => m_BossMask.Active = isShown);
    }

    void LoadBoss()
    {
        if (!m_IsHaveBossInScene || GUtils.LoadPetObject(m_LevelData.BossPerfabName ?? "") is not { } template)
            return;
        m_BossTransform = WidenedOutwards(new(m_LevelData.BossPositionX, m_LevelData.BossPositionY));
        m_BossUi = m_PokerLayer.Add(template().At(m_BossTransform)).Get<BossUi>()!;
        m_BossUi.Init(this);
    }

    /// <summary>
    /// A boss at the table's edge stands close to the outer cards. Where the window is wider than the table, it steps a little
    /// further out, so that it stands clear of them.
    /// </summary>
    Vector2 WidenedOutwards(Vector2 place)
    {
        const float MostStep = 0.4f;
        float room = (Run.Screen.WorldSize.X - Screen.CanvasSize.X / Screen.PixelsPerUnit) / 2;
        return place with { X = place.X + MathF.Sign(place.X) * Math.Clamp(room, 0, MostStep) };
    }

    void DestoryBoss()
    {
        if (m_BossUi is not null)
            LevelEffects.Burst(CardBursts.Dust, m_BossTransform);
        m_BossUi?.Node.Destroy();
        (m_BossUi, m_IsHaveBossInScene) = (null, false);
        ShowBossMask(false);
    }
}
