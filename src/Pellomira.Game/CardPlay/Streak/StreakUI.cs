namespace Pellomira.Game.CardPlay;

/// <summary>The three bars that a streak fills, each for a star.</summary>
public sealed class StreakUI : Component
{
    /// <summary>The streak points that fill one bar.</summary>
    public const int totolNum = 5;
    public const int BarCount = 3;

    const float BarSpacing = 150;

    public IReadOnlyList<StreakProgressUi> progressObj { get; } = [.. Enumerable.Range(0, BarCount).Select(_ => new StreakProgressUi())];

    /// <summary>The stars that have arrived in their bars. The level counts a star as earned as soon as it sets off.</summary>
    public int LandedStars => progressObj.Count(bar => bar.pointImg.Active);

    /// <summary>The bar that is being filled; null when all are full.</summary>
    public StreakProgressUi? CurrentBar => progressObj.ElementAtOrDefault(MgrGame.Current.m_StreakFlag);

    public Node Build() => new Node(progressObj.Select((bar, i) => bar.Build(this).At((i - 1) * BarSpacing - 6, 0))).With(this);

    protected override void Created() => Listen<StreakChangeEvent>(OnStreakChange);

    void OnStreakChange(StreakChangeEvent change)
    {
        var game = MgrGame.Current;
        int points = change.sterakNum + game.m_GetStreakNum - game.m_StreakFlag * totolNum;
        CurrentBar?.InitProgress(points / (float)totolNum, change.changeType);
    }
}
