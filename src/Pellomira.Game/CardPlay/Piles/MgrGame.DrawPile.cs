using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

public enum DrawBatch
{
    LevelStart = 0,
    FiveMore = 1,
    Video = 3,
}

// Making draw cards and keeping their fan in order.
public sealed partial class MgrGame
{
    const int BoughtCards = 5;
    const int LowestDrawOrder = 20;
    const float FlyInGap = 0.03f;

    public void DrawAreaPokerPreProcess(DrawBatch createType)
    {
        int size = createType switch
        {
            DrawBatch.FiveMore => BoughtCards,
            DrawBatch.Video => GameDataMgr.Instance.Config.GetIntValue(ConfigKey.CardGetLookMVCards),
            _ => m_LevelData.DrawNum,
        };
        if (size <= 0 || IsOver)
            return;

        for (int order = 0; order < size; order++)
        {
            var card = InitDrawAreaPoker(order);
            if (createType == DrawBatch.LevelStart && order == size - 1)
                card.StartPile();
            else
                m_DrawAreaPokerList.Add(card);
        }

        ArrangeDrawPile();
        if (createType != DrawBatch.LevelStart)
            After(0.1f, RevivePokerInScence);
        SetDesIceBgConfig();
    }

    /// <summary>Adds cards under the draw pile, so that they are drawn last.</summary>
    public void TouchFlowerCardCreatePokerProcess(int num)
    {
        for (int order = 0; order < num && !IsOver; order++)
        {
            var card = InitDrawAreaPoker(order);
            m_DrawAreaPokerList.Insert(0, card);
            card.FlyIn(FlyInGap * (order + 1));
        }

        ArrangeDrawPile();
    }

    /// <summary>Gives each draw card its place and has it covered by the next, so that only the top one can be touched.</summary>
    internal void ArrangeDrawPile()
    {
        for (int position = 0, count = m_DrawAreaPokerList.Count; position < count; position++)
        {
            var card = m_DrawAreaPokerList[position];
            card.coverPokers.Clear();
            if (position + 1 < count)
                card.coverPokers.Add(m_DrawAreaPokerList[position + 1]);
            card.PokerInDropAreaMoveBy(TableGeometry.DrawPlace(position, count), LowestDrawOrder + position);
        }
    }

    GPoker InitDrawAreaPoker(int order)
    {
        var card = new GPoker();
        m_DrawAreaTrans.Add(card.Node.Named($"dpoker{order}"));
        card.InitPoker(PokerArea.DrawArea);
        return card;
    }

    /// <summary>Hides an ice breaker in the upper half of the level's draw pile.</summary>
    void SetDesIceBgConfig()
    {
        if (m_LevelData.IceBreak != 1)
            return;
        int position = Run.Random.Range((m_LevelData.DrawNum - 1) / 2, m_LevelData.DrawNum - 1);
        m_DrawAreaPokerList.ElementAtOrDefault(position)?.ResetSpecilaPokerRandom(PokerType.DesIce);
    }

    void RevivePokerInScence() => DrawAreaPokerIntoSceneProcess(isRevive: true);

    void DrawAreaPokerIntoSceneProcess(bool isRevive)
    {
        float delay = 0;
        foreach (var card in m_DrawAreaPokerList.Where(card => !card.HasArrived))
            card.FlyIn(delay += FlyInGap);

        // A booster may have sent cards to the pile ahead of its first.
        if (!isRevive)
            m_CollectPokerList.Find(card => !card.HasArrived)?.FlyIn(delay - 0.1f);
    }
}
