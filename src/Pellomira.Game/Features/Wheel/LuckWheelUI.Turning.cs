using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

// The pointer speeds up, runs, and then glides to the prize that was drawn as it began to slow. Clockwise is negative.
public sealed partial class LuckWheelUI
{
    public const int Slots = 8;
    public const float SlotAngle = 360f / Slots;

    const float velocity = 3000;
    const float AcceleateTime = 1;
    const float _minTime = 3;
    const float GlideRate = 2;
    const float RestingError = 1;

    int rewardIdx;
    float _time;
    float _tmpAngle;

    public enum State { None = 0, Start = 1, Prepared = 2, End = 3 }

    public State CurState { get; private set; }

    public float EndAngle => -720 - SlotAngle * rewardIdx;

    static IReadOnlyList<GLuckWheelData> Rows => GameDataMgr.Instance.LuckWheelDataList;

    /// <summary>The slot that a roll from 0 to the sum of the weights falls in. A boundary belongs to the earlier slot.</summary>
    public static int SlotOf(float roll, IReadOnlyList<GLuckWheelData> rows)
    {
        int slot = 0;
        for (int maxweight = rows[0].Weights; roll > maxweight && slot < rows.Count - 1;)
            maxweight += rows[++slot].Weights;

        return slot;
    }

    protected override void Step()
    {
        ShowLights();
        if (CurState == State.Start)
            SpeedUp();
        else if (CurState == State.End)
            Glide();
        ShowBlur();
    }

    void StartRotateProcess()
    {
        (CurState, _time) = (State.Start, 0);
        DisableButtons();
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_WHEEL_BG_ID);
    }

    void SpeedUp()
    {
        _time += DeltaTime;
        pointerTrans.Rotation = (pointerTrans.Rotation - DeltaTime * Math.Min(_time / AcceleateTime, 1) * velocity) % 360;
        if (_time <= _minTime)
            return;

        (CurState, _tmpAngle) = (State.End, pointerTrans.Rotation);
        GetRawardIndexAndEndAngle();
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_WHEEL_STOP_ID);
    }

    void Glide()
    {
        pointerTrans.Rotation = _tmpAngle = float.Lerp(_tmpAngle, EndAngle, Math.Min(GlideRate * DeltaTime, 1));
        if (Math.Abs(_tmpAngle - EndAngle) > RestingError)
            return;

        var prize = SaveItemData();
        ShowRewardLayer.Show(new CongratulationModel(prize.ItemId, prize.ItemNum, GameDataMgr.Instance.GetItemDataById(prize.ItemId)?.icon));
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_GUIDE_REWARD_ID);
        ResetBtnStatusAndVarible();
    }

    void GetRawardIndexAndEndAngle() => rewardIdx = SlotOf(Run.Random.Range(0f, Rows.Sum(row => row.Weights)), Rows);

    /// <summary>Ends the turn and pays its prize.</summary>
    GLuckWheelData SaveItemData()
    {
        CurState = State.None;
        var prize = new Reward(Rows[rewardIdx].ItemId, Rows[rewardIdx].ItemNum);
        Player.Pay(prize.IsCoins ? ChangeSource.WheelCoinPrize : ChangeSource.WheelItemPrize, prize);
        return Rows[rewardIdx];
    }

    /// <summary>A turn has been paid for, so it pays even if nobody stays to watch. Null when none is under way.</summary>
    GLuckWheelData? FinishTurnAtOnce()
    {
        if (CurState == State.None)
            return null;

        if (CurState == State.Start)
            GetRawardIndexAndEndAngle();

        SoundMgr.Instance.StopByID(Constant.Sound.SOUND_WHEEL_BG_ID);
        SoundMgr.Instance.StopByID(Constant.Sound.SOUND_WHEEL_STOP_ID);
        return SaveItemData();
    }
}
