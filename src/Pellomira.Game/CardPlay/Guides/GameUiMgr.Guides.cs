using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// The tutorials. Each lies on the guide layer, over a shade that the cards it speaks of are lifted above.
public sealed partial class GameUiMgr
{
    readonly Canvas m_GuidePraent = new Canvas().Sorted(Layer.Guide);
    readonly GuideRewardUi m_GuideRewardTrans = new();

    public HintUi m_NewGuideObj { get; } = new();

    public ItemGuideUi m_ItemGuideUi { get; } = new();

    /// <summary>A pointing hand holds the screen.</summary>
    public bool m_IsGuided { get; set; }

    /// <summary>Hint marks lift their cards above the shade.</summary>
    public bool m_IsNeedUpMagicLayer { get; set; }

    /// <summary>Opens the dialog of <see cref="GameData.GameGuideData"/>.</summary>
    public void ShowGuideProcess()
    {
        var row = GameData.Instance.GameGuideData!;
        CloseGuideView();
        m_GuidePraent.Add(GuideUi.Build(row)).Get<GuideUi>()!.InitGuideInfo();
    }

    public void ShowTypeOneGuideRewardProcess() => m_GuideRewardTrans.InitGuideReward(GameData.Instance.GameGuideData!);

    public void ShowNewGuideProcess(GuideType gType)
    {
        if (!m_IsGuided && MgrGame.Current.PileTop is { pType: PokerType.Normal } top && m_GuidePraent.Find<GuideUi>() is null)
            m_NewGuideObj.InitGuideInfo(gType, top);
    }

    /// <summary>Closes a hint, or the guide of a special card.</summary>
    public void CloseGuideView()
    {
        m_NewGuideObj.Close();
        m_GuidePraent.Find<GuideUi>()?.Close();
    }

    /// <param name="isActive">A click anywhere follows the guide, and not only one on the hand.</param>
    public void ShowHallGuide(GGuideData? row, Vector2 position, bool isActive)
    {
        if (row is null)
            return;
        CloseGuideView();
        Run.Optional<IHandGuide>()?.SetGuide(row, position, isActive);
    }

    /// <summary>Lets every card down again that a guide has lifted.</summary>
    public void LowerCards()
    {
        var game = MgrGame.Current;
        foreach (var card in game.m_FlopAreaPokerList.Concat(game.m_DrawAreaPokerList).Concat(game.m_CollectPokerList))
            card.SpecialCardGuideResetSetLayerPrcess();
        m_IsNeedUpMagicLayer = game.m_IsShowGameGuide = false;
    }
}
