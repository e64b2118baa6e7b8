using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>The coin balance, for a panel whose veil covers the top bar. It lies exactly over the bar's own counter.</summary>
public sealed class Purse : Component
{
    const float CountSeconds = 0.4f;

    int shown;
    PlayerMenu? topBar;

    public Purse() => new Node(HudArt.Plate(width: 170).At(182, -41), Counter.At(187, -41), Coin.At(113, -42)).At(Spot.TopLeft, 0, 0).With(this);

    public Node Coin { get; } = new(new Sprite("Kit/Coin").Scaled(1.08f));

    public Label Counter { get; } = HudArt.Counter(width: 98);

    protected override void Shown()
    {
        Counter.Show(shown = MgrUser.Instance.GetCoinNum());
        topBar = Run.Find<PlayerMenu>();
    }

    // The bar keeps to the frame of its scene, which a very wide window sets in from the edge.
    protected override void LateStep()
    {
        if (topBar is { IsShown: true })
            Node.WorldPosition += topBar.PlayerCoinNum.WorldPosition - Counter.WorldPosition;
    }

    protected override void Step()
    {
        if (MgrUser.Instance.GetCoinNum() != shown)
            CountTo(MgrUser.Instance.GetCoinNum());
    }

    void CountTo(int coins)
    {
        int from = shown;
        shown = coins;
        Counter.StopTweens();
        Counter.TweenValue(0, 1, CountSeconds, share => Counter.Show((long)double.Lerp(from, coins, share)), Ease.OutQuad);
        Coin.Bump();
    }
}
