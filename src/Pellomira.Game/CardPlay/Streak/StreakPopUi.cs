using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>An award that pops up over the table. Its coins are paid when it has gone.</summary>
public sealed class StreakPopUi : Component
{
    const string Pop = "streakPop";
    const string SurplusPop = "surplusPop";
    const float Seconds = 0.85f;
    const float SurplusSeconds = 0.6f;
    const int LongStreak = 5;

    /// <summary>Small enough to leave the cards around it in sight.</summary>
    const float DrawnScale = 0.62f;

    /// <summary>The left-over draw cards pay little, and come in quick succession.</summary>
    const float SurplusScale = 0.52f;

    // How far the burst reaches above the pop's place and the coins below it, at its drawn size of 1.
    const float CrestTop = 142;
    const float CoinsBottom = 128;

    /// <summary>Between a pop and the top of the pile, or the next pop of a stack.</summary>
    public const float Clearance = 12;

    readonly Image banner = new("Hud/AwardBanner");
    readonly Image emblem = new Image().Sized(104, 104);

    /// <summary>Holds the coin count, and lowers it under a banner of two lines.</summary>
    readonly Node awardSlot = new();
    readonly Label comboText = Kit.Text(null, Lettering.Golden(88) with { Outline = Palette.Orchid.Line, OutlineWidth = 7 }, 130);
    Animator m_animator = null!;

    public Label streakText { get; } = Kit.Text(null, Lettering.Outlined(34, Palette.Ocean));

    public Label coinNumText { get; } = Kit.Text(null, Lettering.Outlined(44) with { Fill = Palette.Gold.Light });

    public int coin { get; private set; }

    public static Node Build()
    {
        var pop = new StreakPopUi();
        var burst = new Sprite("Hud/AwardBurst");
        var crest = new Node(burst, pop.comboText.At(0, 10), pop.emblem.At(0, 12)).At(0, 46);
        var streakUIObj = new Node(pop.banner, pop.streakText.At(0, 7)).At(0, -32).Turned(4);
        var awardUIObj = Kit.Row(4, new Image("Kit/Coin"), pop.coinNumText);
        pop.awardSlot.Add(awardUIObj);
        var body = new Node(crest, streakUIObj, pop.awardSlot);
        pop.m_animator = new Animator(new Clip(Pop, Seconds)
            .Scale(body, (0, 0.2f), (0.2f, DrawnScale, Ease.OutBack), (0.62f, DrawnScale), (Seconds, 0.4f, Ease.InQuad))
            .Y(body, (0, 0), (0.55f, 12, Ease.Linear), (Seconds, 70, Ease.InQuad))
            .Alpha(body, (0.58f, 1), (0.8f, 0))
            .Rotation(burst, (0, 40), (Seconds, -15, Ease.OutCubic))
            .ScaleX(streakUIObj, (0.04f, 0.2f), (0.24f, 1, Ease.OutBack))
            .Y(awardUIObj, (0.1f, -50), (0.3f, -92, Ease.OutBack))
            .Alpha(awardUIObj, (0.1f, 0), (0.2f, 1))
            .AtEnd(pop.onCompleteShow));

        // The left-over draw cards pay out one after another from nearly one place. Each pop drifts up as slowly as the others,
        // so that only the next one's arrival, which lifts the stack, changes the room between them; it grows once the lift is under way.
        pop.m_animator.Add(new Clip(SurplusPop, SurplusSeconds)
            .Scale(body, (0, 0), (0.05f, 0), (0.19f, SurplusScale, Ease.OutBack))
            .Y(body, (0, 0), (SurplusSeconds, 30, Ease.Linear))
            .Alpha(body, (0.4f, 1), (SurplusSeconds, 0))
            .Rotation(burst, (0, 40), (SurplusSeconds, -15, Ease.OutCubic))
            .ScaleX(streakUIObj, (0.02f, 0.2f), (0.16f, 1, Ease.OutBack))
            .Y(awardUIObj, (0.04f, -50), (0.2f, -92, Ease.OutBack))
            .Alpha(awardUIObj, (0.04f, 0), (0.12f, 1))
            .AtEnd(pop.onCompleteShow));
        return new Node(body).With(pop.m_animator, pop);
    }

    public void InitStreakPopUiEffect(AwardPopType kind, Vector2 position)
    {
        bool isLong = MgrGame.Current.m_StreakNum >= LongStreak;
        float halfWidth = isLong ? 360 : 480;
        float offset = kind switch { AwardPopType.STREAK when !isLong => 80, AwardPopType.STREAK or AwardPopType.SURPLUS => -15, _ => -90 };
        var place = GameUiMgr.GetUiPos(position);
        var spot = new Vector2(Math.Clamp(place.X, -halfWidth, halfWidth), place.Y + offset);
        Node.StopTweens();
        Award(kind, position);
        Node.At(kind switch
        {
            AwardPopType.STREAK => ClearestOf([spot, .. Around(place, Reach, halfWidth)]),
            AwardPopType.STREAKBONUS => ClearestOf([spot, .. Around(spot, Reach, halfWidth)]),
            AwardPopType.SURPLUS => spot with { Y = MathF.Max(spot.Y, AbovePile) },
            _ => spot,
        });
        m_animator.Play(kind == AwardPopType.SURPLUS ? SurplusPop : Pop);
        if (kind == AwardPopType.STREAK)
            GameUiMgr.Instance?.CreateComboEffect(Node.Position);
    }

    /// <summary>How tall the pop stands at its fullest, in pixels.</summary>
    public float Height => (CrestTop + CoinsBottom) * BodyScale * Node.Scale.Y;

    float BodyScale => m_animator.IsPlaying(SurplusPop) ? SurplusScale : DrawnScale;

    /// <summary>The lowest place from which a left-over card's pop leaves the pile in sight.</summary>
    float AbovePile =>
        GameUiMgr.GetUiPos(TableGeometry.PilePlace + new Vector2(0, TableGeometry.CardSize.Y / 2)).Y + CoinsBottom * SurplusScale * Node.Scale.Y + Clearance;

    /// <summary>How far the pop reaches from its place at its fullest, in pixels, now that its words are known.</summary>
    Vector2 Reach => new Vector2(MathF.Max(banner.Size.X, 170) / 2, 100) * DrawnScale * Node.Scale.X;

    /// <summary>Below, left and right of a place, far enough for a pop to leave it clear.</summary>
    static Vector2[] Around(Vector2 place, Vector2 reach, float halfWidth) =>
    [
        new(Math.Clamp(place.X, -halfWidth, halfWidth), place.Y - reach.Y - 75),
        new(Math.Clamp(place.X - reach.X - 60, -halfWidth, halfWidth), place.Y + 20),
        new(Math.Clamp(place.X + reach.X + 60, -halfWidth, halfWidth), place.Y + 20),
    ];

    /// <summary>
    /// The first of the spots where the pop hides the least of what the player is looking at. A combo pops up above the card
    /// that was taken, which is often just where the card that it covered turns up; then it goes below or to a side.
    /// </summary>
    Vector2 ClearestOf(Vector2[] spots)
    {
        var (sights, reach) = (InSight().ToArray(), Reach);
        return spots.MinBy(spot => sights.Sum(sight => Hidden(Area.Around(spot + new Vector2(0, 10), reach * 2), sight)));
    }

    /// <summary>The cards that the player is looking at: the free layout cards and the tops of the two piles.</summary>
    static IEnumerable<Area> InSight()
    {
        var game = MgrGame.Current;
        var cards = game.m_FlopAreaPokerList.Where(card => card.IsFree).Select(card => card.Node.WorldPosition)
            .Append(TableGeometry.PilePlace).Append(TableGeometry.DrawPlace(0, 1));
        return cards.Select(card => Area.Around(GameUiMgr.GetUiPos(card), TableGeometry.CardSize * Screen.PixelsPerUnit));
    }

    static float Hidden(Area pop, Area card)
    {
        var covered = pop.Intersect(card).Size;
        return covered.X * covered.Y;
    }

    void Award(AwardPopType kind, Vector2 position)
    {
        var game = MgrGame.Current;
        var (level, scores) = (game.m_LevelData, game.m_StreakData.StreakScore);
        int streak = Math.Clamp(game.m_StreakNum, 0, scores.Count - 1);
        switch (kind)
        {
            case AwardPopType.STREAK:
                Combo(streak, scores[streak] + game.m_PetAddCoin, position);
                break;
            case AwardPopType.STREAKBONUS:
                StarBonus(GameUiMgr.Instance!.StreakBars.LandedStars);
                break;
            case AwardPopType.SURPLUS:
                Show("Hud/FewCards", $"SURPLUS  ×{streak}", scores[streak], Constant.Sound.SOUND_LEVEL_HANDCARD_REGAIN_ID, 1.1f);
                GameUiMgr.AwardBurst(ParticlePoolIndex.GOLD_LV2, position);
                game.m_RemainPokerRewardCoin += coin;
                break;
            case AwardPopType.GOODGAME:
                Show("Kit/Chest", "GOODGAME!", level.CompletionAward, Constant.Sound.SOUND_LEVEL_GOOD_GAME_ID, 1.3f);
                break;
            case AwardPopType.TIMEBONUS:
                Show("Hud/Stopwatch", "TIMEBONUS!", level.TimeAward, Constant.Sound.SOUND_LEVEL_GOOD_GAME_ID, 1.3f);
                break;
            case AwardPopType.BONUSPOKER:
                Show("Sprite/UI/107", "BONUS!", level.BonusAward, Constant.Sound.SOUND_LEVEL_HANDCARD_REGAIN_ID, 1.1f);
                game.m_RemainPokerRewardCoin += coin;
                break;
        }
    }

    void Combo(int streak, int coins, Vector2 position)
    {
        var game = MgrGame.Current;
        bool isLong = streak >= LongStreak;
        int sound = streak == 1 ? Constant.Sound.SOUND_LEVEL_COMBO1_ID : Constant.Sound.SOUND_LEVEL_COMBO2_ID;
        Show(picture: null, "COMBO", coins, sound, isLong ? 1.1f : 1);
        comboText.Text = $"{streak}";
        GameUiMgr.AwardBurst(isLong ? ParticlePoolIndex.GOLD_LV2 : ParticlePoolIndex.GOLD_LV1, position);
        game.m_StreakRewardCoin += coin;

        // The left-over draw cards count from one.
        if (game.IsOver)
            game.m_StreakNum = 0;
    }

    void StarBonus(int star)
    {
        var game = MgrGame.Current;
        var level = game.m_LevelData;
        if (star == StreakUI.BarCount)
        {
            Show("Kit/StarWon", "COMBO  STAR\nBONUS!", level.StreakAward3, Constant.Sound.SOUND_LEVEL_COMBOSTAR3_ID, 1.2f);
            game.SendScrollTipsMessage(ScrollTipsType.StreakSrar);
        }
        else
        {
            Show("Kit/StarWon", "COMBO  BONUS!", star == 2 ? level.StreakAward2 : level.StreakAward1, Constant.Sound.SOUND_LEVEL_COMBOSTAR_ID, 1.2f);
        }

        game.m_StreakRewardCoin += coin;
    }

    void Show(string? picture, string title, int coins, int sound, float nodeScale)
    {
        const float LetterWidth = 21;
        const float TailsWidth = 150;
        const int OneLineHeight = 100;
        const int TwoLinesHeight = 140;

        // The banner is cut by the count of letters, since measuring them would cost more than the rest of a move.
        int lineEnd = title.IndexOf('\n');
        banner.Size = new(TailsWidth + LetterWidth * (lineEnd < 0 ? title.Length : lineEnd), lineEnd < 0 ? OneLineHeight : TwoLinesHeight);
        awardSlot.Position = new(0, lineEnd < 0 ? 0 : (OneLineHeight - TwoLinesHeight) / 2f);
        (emblem.Picture, comboText.Text, streakText.Text) = (Run.LoadPicture(picture), "", title);
        (coin, coinNumText.Text) = (coins, $"{coins} !!");
        Node.Scaled(nodeScale);
        SoundMgr.Instance.PlaySound(sound);
    }

    void onCompleteShow()
    {
        MgrUser.Instance.AddCoinNum(coin);
        Run.Optional<IQuestProgress>()?.SetGameDataByQuestTarget(ConditionType.Gold, coin);
        GameUiMgr.Instance?.PutObjToUiObjectPools(Node);
    }
}
