using System.Globalization;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

/// <summary>Takes the three dots off the end of the loading text, one at a time, and puts them back.</summary>
public sealed class LoadingAnimate(Label LoadingText) : Component
{
    public const string Key = "UITextLoading";

    const float StepSeconds = 0.5f;
    const int Dots = 3;

    /// <summary>Clearing it starts the animation.</summary>
    public bool mIsloading { get; set; } = true;

    protected override void Step()
    {
        if (mIsloading || LocalizationService.GetLocalizedString(Key) is not (var loadingStr and not Key))
            return;

        mIsloading = true;
        StartRoutine(Animate(new StringInfo(loadingStr)));
    }

    IEnumerable<Wait> Animate(StringInfo loadingStr)
    {
        // The word keeps the place that it has in the whole text, rather than being centred anew at every step.
        LoadingText.Text = loadingStr.String;
        LoadingText.Size = LoadingText.PreferredSize;
        LoadingText.Style = LoadingText.Style with { Align = TextAlign.Left };

        for (var mTimes = 0; ; mTimes = (mTimes + 1) % (Dots + 1))
        {
            yield return Wait.Seconds(StepSeconds);
            LoadingText.Text = loadingStr.SubstringByTextElements(0, Math.Max(1, loadingStr.LengthInTextElements - mTimes));
        }
    }
}
