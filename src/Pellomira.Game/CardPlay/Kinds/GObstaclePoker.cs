using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>
/// A layout card with something in its way. A wild card, an idol, a sweep and a volcano remove any obstacle; each kind says what else does.
/// </summary>
public abstract class GObstaclePoker(PokerType kind) : GPoker(kind)
{
    /// <summary>From a booster's use, or from a card turning up under it, until it acts.</summary>
    protected const float BoosterDelay = 0.5f;

    protected bool HasObstacle => pType != PokerType.Normal;

    /// <summary>The one booster that acts on its kind is in use.</summary>
    protected abstract bool IsBoosterInUse { get; }

    /// <summary>Whether a card that turns up under its booster names the booster on the banner.</summary>
    protected virtual bool AnnouncesBooster => true;

    public override void TouchPokerProcess()
    {
        if (!HasObstacle)
            base.TouchPokerProcess();
        else if (IsReady && UseFreePass())
            PokerProcessByVolcano();
        else if (IsReady)
            TouchObstacle();
    }

    public override void PokerFlopChangeFaceProcess(bool isShowCloor)
    {
        base.PokerFlopChangeFaceProcess(isShowCloor);
        if (!isShowCloor || !HasObstacle)
            return;

        TurnedUp();
        if (!IsBoosterInUse)
            return;
        FlopedSpecialPokerProcessByProp();
        if (AnnouncesBooster)
            Game.SendScrollTipsMessage(pType.BoosterTip());
    }

    public override void FlopedSpecialPokerProcessByProp() => Claim(BoosterDelay, () =>
    {
        ClearByBooster();
        Game.ResetFlopPokerTimes();
    });

    public override void PokerProcessByVolcano()
    {
        if (HasObstacle)
            SpecialPokerAnimationEndProcess();
        else
            base.PokerProcessByVolcano();
    }

    protected override void FlopAreaCollectByBlackOrRedCardAction()
    {
        Game.ResetFlopPokerTimes();
        if (HasObstacle)
            SpecialPokerAnimationEndProcess();
        else
            base.FlopAreaCollectByBlackOrRedCardAction();
    }

    /// <summary>A touch without a wild card or an idol on the pile.</summary>
    protected virtual void TouchObstacle() { }

    protected virtual void TurnedUp() { }

    protected virtual void ClearByBooster() => SpecialPokerAnimationEndProcess();

    /// <summary>Whether the pile's top fits. The card shakes when it does not, unless the top has no rank at all.</summary>
    protected bool FitsOrShakes()
    {
        if (Game.PileRank != 0 && !Fits(Game.PileRank))
            Shake();
        return Fits(Game.PileRank);
    }

    /// <summary>Spends a pile top that fits: it flies onto this card, removes the obstacle and is gone.</summary>
    protected void OpenByRank()
    {
        if (!FitsOrShakes())
            return;

        var key = Game.PileTop!;
        IsClaimed = true;
        Game.MagicEyeDisappearProcess();
        Game.m_CollectPokerList.Remove(key);
        Game.TidyPile();
        Game.ResetFlopPokerTimes();
        key.FlyToOpen(this, () => Redeem(SpecialPokerAnimationEndProcess));
    }

    /// <summary>Turns the next draw card when the pile's only card has been spent.</summary>
    protected void RefillPile()
    {
        if (Game.PileTop is null)
            Game.NextDrawCard?.TouchDrawAreaPokerProcess();
    }

    /// <param name="keepsOverlay">For a kind that lets its overlay fade by itself.</param>
    protected void BecomePlain(bool keepsOverlay = false)
    {
        pType = PokerType.Normal;
        pSetScript.Under.Active = pSetScript.Over.Active = keepsOverlay;
        SetPokerInfo();
    }

    protected void RaiseStreak() => Game.StreakChangeGameEvent(StreakChange.Rise, rootPostion);

    protected void ReportToQuests(PokerType cleared) =>
        Run.Optional<IQuestProgress>()?.SetGameDataByQuestTarget(ConditionType.Special, 1, (int)cleared);

    /// <summary>Slow swings move this many times a second, all on the same beat.</summary>
    const float SwingBeatsPerSecond = Kit.BeatsPerSecond / 2;

    /// <summary>Keeps a piece of the overlay moving while it shows. The pose is given a value that swings between -1 and 1.</summary>
    protected static T Swinging<T>(T piece, float seconds, Action<T, float> pose) where T : Node
    {
        var swing = new Clip("Swing", seconds).Pose(t => pose(piece, MathF.Sin(t * MathF.Tau))).Looping();
        return piece.With(new Animator(swing) { PlayWhenShown = swing.Name });
    }

    /// <summary>
    /// Swings as <see cref="Swinging"/> does, but slowly enough to move on a beat shared by every card. A step moves the piece by
    /// less than a pixel, and between steps the card and all that lies over it stay as they were, so that they can be kept as a
    /// picture rather than drawn again in every frame.
    /// </summary>
    protected static T SwingingOnBeat<T>(T piece, float seconds, Action<T, float> pose) where T : Node
    {
        var swing = new Clip("Swing", seconds).Pose(_ =>
        {
            double beat = Math.Floor(piece.Run.Time * SwingBeatsPerSecond) / SwingBeatsPerSecond;
            pose(piece, MathF.Sin((float)(beat / seconds % 1) * MathF.Tau));
        }).Looping();
        return piece.With(new Animator(swing) { PlayWhenShown = swing.Name });
    }
}
