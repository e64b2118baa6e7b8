using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>One row of the quest panel: it runs the quest's time, pays its reward and takes up the next.</summary>
public sealed partial class QuestItemRender : Component
{
    const float TimeUpSeconds = 1;
    const int BarSteps = 10;

    readonly QuestLayer panel;

    public DailyQuest? dailyQuest { get; private set; }

    public Action<DailyQuest>? OnLinkEvent { get; set; }

    public void SetContent(int value, DailyQuest? quest)
    {
        if (quest is null)
            return;

        StopRoutines();
        (dailyQuest, Node.Active) = (quest, true);
        Describe(quest, value);
        StartRoutine(ChangeValue(value, quest.conditionParam2));

        bool isComplete = value >= quest.conditionParam2;
        ShowComplete(isComplete);
        if (!isComplete)
            StartRoutine(CountDownTime(SecondsLeft(quest)));
    }

    public void OnLinkClick()
    {
        if (dailyQuest is not null)
            OnLinkEvent?.Invoke(dailyQuest);
    }

    /// <summary>The claim button.</summary>
    public void OnAweakClick()
    {
        if (!Web.RequireNetwork() || dailyQuest is not { } quest)
            return;

        MgrUser.Instance.Pay(ChangeSource.Quest, new Reward(quest.propId, quest.propNum));
        Toast.ShowToast("levelSpecialHint", 1);
        MgrUser.Instance.AddDailyCompleteQuest(quest);
        GetNewQuest();
    }

    public void GetNewQuest()
    {
        if (dailyQuest is not null && MgrQuest.Instance.GetNewQuest(dailyQuest) is { } next)
        {
            SetContent(0, next);
            Scale();
            return;
        }

        Node.Active = false;
        InitNewList();
    }

    /// <summary>By the device's clock. A quest without a readable date has run out.</summary>
    static long SecondsLeft(DailyQuest quest) =>
        quest.GivenAt is { } given ? (long)Math.Ceiling((given.AddMinutes(quest.timeLimit) - GUtils.LocalNow).TotalSeconds) : 0;

    void InitNewList()
    {
        if (MgrQuest.Instance.IsDayDone)
            panel.Init();
    }

    /// <summary>Fills the bar a tenth a frame, up to the first tenth that is not short of the progress.</summary>
    IEnumerable<Wait> ChangeValue(long value, long target)
    {
        m_Slider.Value = 0;
        for (int step = 1; step <= BarSteps && (step - 1) * target < value * BarSteps; step++)
        {
            m_Slider.Value = step / (float)BarSteps;
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> CountDownTime(long seconds)
    {
        foreach (var second in GUtils.CountDown(m_Time, seconds, Time))
            yield return second;

        yield return Wait.Seconds(TimeUpSeconds);
        GetNewQuest();
    }
}
