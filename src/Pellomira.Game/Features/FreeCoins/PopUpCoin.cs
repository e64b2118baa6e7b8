using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

/// <summary>An amount that leaps up in a fountain of coins each time it is shown, and then hides itself.</summary>
public sealed class PopUpCoin : Component
{
    const string Leap = "Leap";

    public PopUpCoin()
    {
        var leap = new Clip(Leap, 1.35f)
            .Scale(CoinNum, (0, 0.2f), (0.3f, 1, Ease.OutBack))
            .Y(CoinNum, (0, 0), (0.35f, 56, Ease.OutCubic), (1.35f, 84, Ease.InQuad))
            .Alpha(CoinNum, (1.05f, 1), (1.35f, 0))
            .Event(0.1f, OnProgressAnimation)
            .AtEnd(OnCompleteAnimation);
        new Node(CoinParticle, CoinNum).Inactive().With(new Animator(leap) { PlayWhenShown = Leap }, this);
    }

    public Label CoinNum { get; } = Kit.Text(null, Lettering.Golden(60));

    public Particles CoinParticle { get; } = Bursts.Coins(count: 24, speed: 600, scale: 1.1f).Inactive();

    public void OnProgressAnimation() => CoinParticle.Active = true;

    public void OnCompleteAnimation() => (CoinNum.Text, CoinParticle.Active, Node.Active) = ("", false, false);

    // Cut short, it must not play again with its panel's next showing.
    protected override void Hidden() => OnCompleteAnimation();
}
