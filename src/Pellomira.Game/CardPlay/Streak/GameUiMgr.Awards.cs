using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// The pops that pay the level's awards, the praise for a long streak, and the flights at the boss and the spiders.
public sealed partial class GameUiMgr
{
    const int AwardPopPool = 0;
    const float LiftSeconds = 0.12f;

    static readonly (string Streaks, ParticlePoolIndex Word, int Sound)[] Praises =
    [
        (ConfigKey.LevelComboGood, ParticlePoolIndex.GoodUI, Constant.Sound.SOUND_LEVELCOMBO_GOOD_ID),
        (ConfigKey.LevelComboGreat, ParticlePoolIndex.GreatUI, Constant.Sound.SOUND_LEVELCOMBO_GREAT_ID),
        (ConfigKey.LevelComboAmazing, ParticlePoolIndex.AmazingUI, Constant.Sound.SOUND_LEVELCOMBO_AMAZING_ID),
        (ConfigKey.LevelComboExcellent, ParticlePoolIndex.ExcellentUI, Constant.Sound.SOUND_LEVELCOMBO_EXCELLENT_ID),
        (ConfigKey.LevelComboUnbelievable, ParticlePoolIndex.UnbelievableUI, Constant.Sound.SOUND_LEVELCOMBO_UNBELIEVABLE_ID),
    ];

    readonly Node m_MidUiRect = new Node().Named("MidUi");
    readonly ObjectPools m_uiPools = new((StreakPopUi.Build, 3));

    /// <summary>From world units to pixels off the canvas's centre.</summary>
    public static Vector2 GetUiPos(Vector2 position) => position * Screen.PixelsPerUnit;

    /// <param name="uiPos">Where a torch's flame flies to.</param>
    public void CreateStreakUiEcffect(AwardPopType awardType, Vector2 postion, Vector2 uiPos = default)
    {
        switch (awardType)
        {
            case AwardPopType.BOSSLOCK:
                if (MgrGame.Current is { m_IsHaveBossInScene: true, IsStartLockEffect: false } game && !game.IsBossLockStatus())
                    GUtils.CreateGameParticleEcffect(ParticlePoolIndex.BossLock, postion);
                return;
            case AwardPopType.Troch:
                GUtils.CreateGameParticleEcffect(ParticlePoolIndex.Torch, postion, uiPos);
                return;
        }

        var earlier = m_MidUiRect.FindAll<StreakPopUi>();
        var pop = m_MidUiRect.Add(m_uiPools.GetObject(AwardPopPool));
        pop.SortingLayer = AwardLayer;
        var award = pop.Get<StreakPopUi>()!;
        award.InitStreakPopUiEffect(awardType, postion);

        // At the end of a level the pops come faster than they fade, so each lifts the earlier ones out of its way before it has grown.
        if (MgrGame.Current.IsOver)
            earlier.ForEach(above => above.Node.MoveBy(new(0, award.Height + StreakPopUi.Clearance), LiftSeconds, Ease.OutCubic));

        // The coins burst from the pop, wherever it found room.
        if (awardType is AwardPopType.STREAKBONUS or AwardPopType.GOODGAME or AwardPopType.TIMEBONUS)
            AwardBurst(ParticlePoolIndex.GOLD_LV3, pop.WorldPosition);
        else if (awardType == AwardPopType.BONUSPOKER)
            AwardBurst(ParticlePoolIndex.GOLD_LV2, pop.WorldPosition);
    }

    /// <summary>
    /// Awards and their coins keep their colours over the first level's hint shade, which comes back after every move;
    /// elsewhere they stay under the dialogs.
    /// </summary>
    static int? AwardLayer => GameUiMgr.Instance?.m_NewGuideObj.Node.Active == true || MgrGame.Current.HintsFollowEveryMove
        ? GuideUi.DialogLayer - 1
        : null;

    /// <summary>A burst of coins on the awards' layer.</summary>
    public static void AwardBurst(ParticlePoolIndex coins, Vector2 position) =>
        GUtils.CreateGameParticleEcffect(coins, position).SortingLayer = AwardLayer;

    /// <summary>The first praise that lists the streak; the highest also praises every longer one.</summary>
    /// <param name="popPlace">Where the combo's own pop stands, in pixels off the centre. The praise keeps off it.</param>
    public void CreateComboEffect(Vector2 popPlace)
    {
        int streak = MgrGame.Current.m_StreakNum;
        foreach (var (key, word, sound) in Praises)
        {
            string listed = GameDataMgr.Instance.Config.GetStringValue(key);
            if (listed.Length == 0 || !Array.Exists(GUtils.SplitStringConnectByCommaToIntArray(listed), Matches))
                continue;
            SoundMgr.Instance.PlaySound(sound);
            GUtils.CreateGameParticleEcffect(word, PraisePlace(popPlace)).SortingLayer = AwardLayer ?? Layer.OverHud;
            return;

            bool Matches(int length) => length == streak || (length < streak && word == ParticlePoolIndex.UnbelievableUI);
        }
    }

    /// <summary>The table's centre, unless the combo's pop stands there; then as far above or below it as a praise is tall.</summary>
    static Vector2 PraisePlace(Vector2 popPlace)
    {
        const float Near = 150;
        const float Apart = 1.15f;
        if (popPlace.Length() > Near)
            return default;
        var pop = popPlace / Screen.PixelsPerUnit;
        return pop with { Y = pop.Y > 0 ? pop.Y - Apart : pop.Y + Apart };
    }

    public void PutObjToUiObjectPools(Node obj, int index = AwardPopPool) => m_uiPools.PutObject(obj, index);
}
