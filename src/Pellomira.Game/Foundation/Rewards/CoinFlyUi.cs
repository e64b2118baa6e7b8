namespace Pellomira.Game.Foundation;

/// <summary>One of a chain of coins that pop up one after the other and fly to the coin counter.</summary>
public sealed class CoinFlyUi : Component
{
    const int ChainLength = 16;
    const float PopSeconds = 0.05f;
    const float FlightSeconds = 0.15f;

    Vector2 toPos;
    CoinFlyUi? nextObj;
    Node? coverbg;

    /// <summary>Starts a whole chain between two world positions. The cover, if any, is hidden when its last coin has gone.</summary>
    public static void FlyChain(Node parent, Vector2 from, Vector2 to, Node? cover = null)
    {
        CoinFlyUi? next = null;
        for (int n = ChainLength - 1; n >= 0; n--)
        {
            var coin = parent.Add(new Node(new Sprite("Kit/Coin").Scaled(1.3f))).Attach(new CoinFlyUi());
            coin.Node.WorldPosition = from;
            coin.InitCoinFly(next, to, n * 0.03f, cover);
            next = coin;
        }
    }

    public void InitCoinFly(CoinFlyUi? nextObj, Vector2 aimPos, float delayTime, Node? coverBg)
    {
        (this.nextObj, toPos, coverbg) = (nextObj, aimPos, coverBg);
        Node.Scale = new(nextObj is null ? 2 : 0);
        if (nextObj is not null && delayTime < 0.01f)
            FlyToCoin();
    }

    public void FlyToCoin() => Node.ScaleTo(1, PopSeconds).Then(ScaleDone);

    void ScaleDone()
    {
        if (nextObj is null)
        {
            coverbg?.Active = false;
            Node.Destroy();
            return;
        }

        nextObj.FlyToCoin();
        Node.MoveToWorld(toPos, FlightSeconds, Ease.OutSine).Then(moveDone);
    }

    void moveDone() => Node.Destroy();
}
