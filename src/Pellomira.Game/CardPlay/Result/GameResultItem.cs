using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>A number that counts up to each new value. Its node is the label.</summary>
public sealed class GameResultItem : Component
{
    const float CountSeconds = 0.4f;

    readonly Particles ParticleGolden = Bursts.Coins(count: 7, speed: 380, scale: 0.55f).Inactive();
    int mOldCount;
    bool mIsNeedRefresh;

    public GameResultItem(TextStyle style, float width = 120) =>
        CountText = new Label("0", style).Sized(width, style.Size * 1.4f).Holding(ParticleGolden).With(this);

    public Label CountText { get; }

    /// <summary>Counting starts in the next frame, so only the last of several values set in one frame counts.</summary>
    public int ResultValue
    {
        get;
        set => (field, mIsNeedRefresh) = (value, true);
    }

    /// <summary>Whether coins spring from the number when it has arrived.</summary>
    public bool IsGold { get; init; } = true;

    public void ResetOldCount()
    {
        CountText.StopTweens();
        (mOldCount, CountText.Text) = (0, "0");
    }

    protected override void Step()
    {
        if (mIsNeedRefresh)
            CountTo(ResultValue);
        mIsNeedRefresh = false;
    }

    protected override void Hidden() => ParticleGolden.Active = false;

    void CountTo(int value)
    {
        int from = mOldCount;
        mOldCount = value;
        CountText.StopTweens();
        CountText.TweenValue(0, 1, CountSeconds, share => CountText.Text = $"{(int)Math.Floor(double.Lerp(from, value, share))}", Ease.OutQuad);
        if (value <= 0)
            return;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_LEVEL_COMPLETE_COINS_ID);
        After(CountSeconds, Glitter);
    }

    void Glitter()
    {
        ParticleGolden.Active = IsGold && IsShown;
        ParticleGolden.Play();
    }
}
