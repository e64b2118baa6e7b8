/*
 * Keeps a card covered by up to five leaves, which must be gone before it can be played. Changes
 * to the count run through SetDefoliationPokerByPlayBack, which animates the difference and stores
 * the new number. A fitting touch on a bare card clears the obstacle and has the card collected,
 * while ClearByBooster strips whatever leaves remain.
 */
using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.CardPlay;

/// <summary>It cannot be taken while leaves lie on it. One falls for each card cleared, and one grows back with each draw.</summary>
public sealed class GDefoliationPoker : GObstaclePoker
{
    const int MostLeaves = 5;
    /// <summary>
    /// Regrowth stops at three though the card starts with five: at 4 or 3 leaves a draw adds none,
    /// at 2 it brings back the third.
    /// </summary>
    const int MostRegrown = 3;
    const float FadeSeconds = 0.5f;

    readonly Sprite vine = new("Cards/Over/Vine");
    readonly Sprite[] m_Defoliations = [.. Enumerable.Range(1, MostLeaves).Select(number => new Sprite($"Cards/Over/Leaf{number}"))];

    public GDefoliationPoker() : base(PokerType.Defoliation) => pSetScript.Over.Holding([vine, .. m_Defoliations]);

    public int DefoliationCount { get; private set; } = MostLeaves;

    /// <summary>A bare one is swept even from under other cards.</summary>
    public override bool CanBeSwept => HasObstacle ? DefoliationCount == 0 && !IsBusy : base.CanBeSwept;

    protected override bool IsBoosterInUse => Game.m_IsUsedDefoliationTorch;

    public override bool CanBePlayedOn(int rank) => DefoliationCount == 0 && Fits(rank);

    public void AddDefoliationPoker(bool isAdd)
    {
        if (!isAdd)
            SetDefoliationPoker(1);
        else if (DefoliationCount < MostRegrown)
            SetDefoliationPokerByPlayBack(DefoliationCount + 1);
    }

    /// <summary>Strips that many leaves.</summary>
    public void SetDefoliationPoker(int count) => SetDefoliationPokerByPlayBack(Math.Max(0, DefoliationCount - count));

    /// <summary>Lets leaves fall, one after another from the last, or grow, until that many are left.</summary>
    public void SetDefoliationPokerByPlayBack(int count)
    {
        if (count != DefoliationCount)
            PlaySound(SOUND_CARD_LEAF_ID);
        // Going from 5 to 2 drops index 4 at once, 3 after 0.1 seconds and 2 after 0.2. The count
        // must stay within 0 to 5, the range of the array.
        for (int i = count; i < DefoliationCount; i++)
            HideAnim(m_Defoliations[i], delay: 0.1f * (DefoliationCount - 1 - i));
        for (int i = DefoliationCount; i < count; i++)
            ShowAnim(m_Defoliations[i]);
        // Stored last, because both loops need the old count.
        DefoliationCount = count;
    }

    public override void SpecialPokerAnimationEndProcess()
    {
        ClearByBooster();
        // Hides the overlay at once, so the falling leaves and fading vine that ClearByBooster has
        // just started are not seen on a card being collected.
        pSetScript.Over.Active = false;
        SetCollectPokerProcesss();
    }

    protected override void TouchObstacle()
    {
        if (DefoliationCount > 0)
        {
            Shake();
        }
        else if (FitsOrShakes())
        {
            SpecialPokerAnimationEndProcess();
            Game.ResetFlopPokerTimes();
        }
    }

    protected override void ClearByBooster()
    {
        BecomePlain(keepsOverlay: true);
        SetDefoliationPokerByPlayBack(0);
        vine.FadeTo(0, FadeSeconds);
        LevelEffects.Burst(CardBursts.Leaves, rootPostion);
        PlaySound(SOUND_CARD_UNLOCK_ID);
    }

    static void ShowAnim(Sprite leaf)
    {
        leaf.StopTweens();
        leaf.At(0, 0).Turned(0).FadeTo(1, FadeSeconds, Ease.OutQuad);
        leaf.Scaled(0.8f).ScaleTo(1, FadeSeconds, Ease.OutBack);
    }

    static void HideAnim(Sprite leaf, float delay)
    {
        leaf.StopTweens();
        // Starting from the present opacity lets a leaf caught halfway through growing fall
        // without a jump in brightness.
        float alpha = leaf.Alpha;
        leaf.TweenValue(0, 1, FadeSeconds, t => leaf.At(10 * MathF.Sin(t * 5), -46 * t * t).Turned(-14 * t).Faded(alpha * (1 - t * t)))
            .Delay(delay);
    }
}
