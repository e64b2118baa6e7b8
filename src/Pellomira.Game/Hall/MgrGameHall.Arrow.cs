using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

// The arrow over the selected level, whose jump ends in the level dialog.
public sealed partial class MgrGameHall
{
    const float JumpHeight = 1;
    const float JumpSeconds = 0.5f;

    public Node CurLevelArrow { get; }

    public int curLevel { get; private set; }

    /// <summary>On the way to the next level the arrow starts on the one just won.</summary>
    public void UpdateArrowPosition()
    {
        var play = GameData.Instance;
        if (NodeOfLevel(play.PlayStatus == GamePalyStatus.NEXT ? play.preLevelIndex : curLevel) is { } node)
            PutArrowOn(node);
        else
            CurLevelArrow.Active = false;
    }

    /// <summary>Selects the level and jumps to it. An arrow that was on another island only appears there.</summary>
    public void LinkLevelByLevelId(int level)
    {
        if (Select(level) is not { } node)
            return;

        if (CurLevelArrow.Active)
            JumpToObject(node);
        else
            PutArrowOn(node);
    }

    public void SelectLevelArrow(int level)
    {
        if (Select(level) is { } node)
            PutArrowOn(node);
    }

    void OnSelectedButtonClickedEvent(SelectableButtonClickedEvent en)
    {
        if (en.SenderObj?.Get<LevelButton>() is { } tapped)
            LinkLevelByLevelId(tapped.Level);
    }

    Node? Select(int level)
    {
        Player.SetSelectedLevel(level);
        curLevel = Player.GetSelectedLevel();
        return NodeOfLevel(curLevel);
    }

    void PutArrowOn(Node node)
    {
        CurLevelArrow.WorldPosition = node.WorldPosition;
        CurLevelArrow.Active = true;
    }

    void JumpToObject(Node targetObj)
    {
        // A second tap takes the jump over, so that only one dialog follows.
        CurLevelArrow.StopTweens();
        CurLevelArrow.JumpToWorld(targetObj.WorldPosition, JumpHeight, JumpSeconds).Then(() =>
        {
            if (targetObj.IsDestroyed)
            {
                UpdateArrowPosition();
                return;
            }
            Post(new ShowLevelConfirmEvent(curLevel));
            CurLevelArrow.WorldPosition = targetObj.WorldPosition;
        });
    }
}
