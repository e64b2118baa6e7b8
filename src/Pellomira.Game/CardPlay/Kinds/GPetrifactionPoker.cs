using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>A boss's stone. It blocks the card beneath until its seconds have run out, and never reaches the pile.</summary>
public sealed class GPetrifactionPoker : GObstaclePoker
{
    readonly Sprite downTime = new();
    Job? countdown;

    /// <summary>The name of a stone that has left the table, so that the boss may throw it again.</summary>
    public const string LeftName = "Collect";

    public GPetrifactionPoker() : base(PokerType.Petrifaction) => pSetScript.Over.Add(downTime);

    public int cardStoneTime { get; private set; }

    public override bool CanBeSwept => IsReady;

    protected override bool IsBoosterInUse => false;

    public override void InitPoker(PokerArea area)
    {
        base.InitPoker(area);
        pokerNum = 0;
        cardStoneTime = GameDataMgr.Instance.Config.GetIntValue(ConfigKey.CardStoneTime);
    }

    public override void SpecialPokerAnimationEndProcess()
    {
        StopRoutines();
        downTime.Active = false;

        // A stone that was dropped on this one goes on blocking the card beneath.
        foreach (var beneath in Game.m_FlopAreaPokerList.Where(card => card.coverPokers.Contains(this)))
            beneath.coverPokers.AddRange(coverPokers);
        LevelEffects.Burst(CardBursts.Rubble, rootPostion);
        PlaySound(Constant.Sound.SOUND_CARD_STONE_CLEAR_ID);
        Node.Name = LeftName;
        DropOutOfLayout();
    }

    /// <summary>A stone that has left starts again from its full time, with nothing of its last throw.</summary>
    public void StartAfresh()
    {
        Renew();
        countdown = null;
        downTime.Active = true;
    }

    protected override void TurnedUp() => countdown ??= StartRoutine(CountDown());

    IEnumerable<Wait> CountDown()
    {
        for (; cardStoneTime > 0; cardStoneTime--)
        {
            downTime.Picture = Run.Assets.FindPicture($"Sprite/Shuzi/{cardStoneTime}") ?? downTime.Picture;
            downTime.Scaled(1.35f).ScaleTo(1, 0.25f, Ease.OutBack);
            yield return Wait.Seconds(1);
        }

        Claim(0, SpecialPokerAnimationEndProcess);
    }
}
