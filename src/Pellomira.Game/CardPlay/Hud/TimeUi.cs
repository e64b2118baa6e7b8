/*
 * Counts a level's time down and shows it on a plate, with a star beside it in a normal level. A
 * change to the in-game state or a pause message leads to Restart, which stops the running
 * routines and, unless paused, starts Count for the clock and CountUseTime for the seconds played.
 * Added time is held in addNum and counted up before the countdown goes on. The time star is
 * judged when the game ends, and an endless clock that runs out gives up the level.
 */
using System.Globalization;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>The level's clock. In a normal level it decides the time star; in endless mode it ends the run.</summary>
public sealed class TimeUi(GamePalyMode timePlayMode) : Component
{
    const float CountUpStep = 0.02f;
    const int HurrySeconds = 10;

    readonly Label timeText = HudArt.Counter(width: 80);
    readonly Node stopwatch = new Image("Hud/Stopwatch");
    readonly Node goldenStar = HudArt.Star(won: true, size: 54).Inactive();
    readonly Node starEff = HudArt.StarHalo().Inactive();

    /// <summary>Seconds that a count-up has yet to add.</summary>
    int addNum;
    bool isPaused;

    /// <summary>The seconds left; -1 once the clock has run out.</summary>
    public int timeNum { get; private set; }

    public string Text => timeText.Text;

    bool IsEndless => timePlayMode == GamePalyMode.ENDLESS;

    /// <summary>
    /// Writes the clock as unpadded minutes and two-digit seconds, "2:05" or "12:30", without a new text while only its digits change.
    /// </summary>
    static void Show(Label label, int seconds)
    {
        // Sixteen characters hold any int: int.MaxValue gives 35791394:07, which is eleven.
        Span<char> text = stackalloc char[16];
        (seconds / 60).TryFormat(text, out int length, provider: CultureInfo.InvariantCulture);
        text[length++] = ':';
        (seconds % 60).TryFormat(text[length..], out int more, "00", CultureInfo.InvariantCulture);
        label.Write(text[..(length + more)]);
    }

    public Node Build() => new Node(
        HudArt.Plate(width: 150),
        timeText.At(IsEndless ? 14 : 3, 0),
        stopwatch.At(-63, -1),
        IsEndless ? new Node() : new Node(starEff, HudArt.Star(won: false, size: 54), goldenStar).At(67, 0)).With(this);

    public void PropAddTime(int addTime)
    {
        if (GameData.Instance.PlayMode != timePlayMode)
            return;
        // A clock that has run out stands at -1, which would make a gift of 30 seconds come to 29.
        timeNum = Math.Max(timeNum, 0);
        addNum += addTime;
        Restart();
    }

    protected override void FirstRun()
    {
        timeNum = IsEndless ? GameData.Instance.EndlessTime : MgrGame.Current.m_LevelData.Time;
        ShowTime();
        Listen<ChangeGameStateEvent>(OnGameStateChange);
        Listen<TimeCounterPauseResumeEvent>(OnPauseOrResume);
    }

    void OnGameStateChange(ChangeGameStateEvent change)
    {
        var game = MgrGame.Current;
        if (change.state == GameData.InGameStatus)
        {
            Restart();
            game.StartBossSkillCD();
        }
        else if (change.state == GameData.EndGameStatus)
        {
            game.m_StreakNum = 0;
            // The star needs a win with at least one second left and no count-up pending; a win at
            // 0:00 does not earn it.
            game.m_IsGetTimeStar = game.m_IsWinGame && timeNum > 0 && addNum == 0;
            if (game.m_IsGetTimeStar && !IsEndless)
                ShowStar();
        }
    }

    void OnPauseOrResume(TimeCounterPauseResumeEvent request)
    {
        isPaused = request.isPause;
        Restart();
        MgrGame.Current.m_BossUi?.StartOrStopDownTime(isPaused);

        // The second that was under way is given back.
        if (isPaused && IsEndless)
            GameData.Instance.EndlessTime = timeNum + addNum + 1;
    }

    /// <summary>Starts whichever counts are due, each from a full second.</summary>
    void Restart()
    {
        // Without this stop a second call would leave two countdowns running, and the clock would
        // lose two seconds each second.
        StopRoutines();
        if (isPaused)
            return;
        StartRoutine(Count());
        StartRoutine(CountUseTime());
    }

    IEnumerable<Wait> Count()
    {
        // This loop does not ask whether play is on, so time added before the start can already
        // count up; 30 seconds take 30 steps of 0.02, about 0.6 seconds.
        while (addNum > 0)
        {
            yield return Wait.Seconds(CountUpStep);
            (timeNum, addNum) = (timeNum + 1, addNum - 1);
            ShowTime();
        }

        // Zero still gets a full second of its own. After it timeNum becomes -1, which ends the
        // loop; only an endless clock then acts on it, through RunOut.
        while (timeNum >= 0 && MgrGame.Current.IsPlaying)
        {
            yield return Wait.Seconds(1);
            timeNum--;
            if (MgrGame.Current.IsOver)
                yield break;
            if (timeNum >= 0)
                ShowTime();
            else if (IsEndless)
                RunOut();
        }
    }

    IEnumerable<Wait> CountUseTime()
    {
        while (MgrGame.Current.IsPlaying)
        {
            yield return Wait.Seconds(1);
            MgrGame.Current.m_LevelUseTime += MgrGame.Current.IsPlaying ? 1 : 0;
        }
    }

    void RunOut()
    {
        Toast.ShowToast("EndLessLevelTimeUp", 1);
        After(1, EndlessModeToGameOver);
    }

    void EndlessModeToGameOver() => MgrGame.Current.GiveUp();

    void ShowTime()
    {
        Show(timeText, timeNum);
        // Counting up wins over the alarm: 5 seconds with more to come show in the gain tint.
        timeText.Tint = addNum > 0 ? HudArt.Gain : timeNum <= HurrySeconds ? HudArt.Alarm : Rgba.White;
        if (timeNum is > 0 and <= HurrySeconds)
            stopwatch.TweenValue(14, 0, 0.6f, angle => stopwatch.Rotation = angle, Ease.OutElastic);
    }

    void ShowStar()
    {
        goldenStar.Active = starEff.Active = true;
        goldenStar.Bump(2.2f);
    }
}
