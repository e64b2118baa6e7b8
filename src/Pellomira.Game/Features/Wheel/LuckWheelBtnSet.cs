using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>Posted when the wheel's video has begun to cool down.</summary>
public sealed class LuckWheelCounterEvent(bool isStart) : GameEvent
{
    public bool isStart { get; } = isStart;
}

/// <summary>Keeps the red dot on the hall's wheel button lit while a free turn is due.</summary>
public sealed class LuckWheelBtnSet(Node tipsFlag) : Component
{
    protected override void Created() => Listen<LuckWheelCounterEvent>(OnShowTipsFlag);

    protected override void Shown()
    {
        tipsFlag.Active = LuckWheelUI.CoolDownStart is null;
        if (LuckWheelUI.CoolDownStart is not { } start)
            return;

        long coolDown = GameDataMgr.Instance.Config.GetIntValue(ConfigKey.LuckWheelCD) * 3600L;
        StartRoutine(ServerTime.Fetch(now => tipsFlag.Active = now.SecondsSince(start) >= coolDown));
    }

    void OnShowTipsFlag(LuckWheelCounterEvent counter) => tipsFlag.Active = !counter.isStart;
}
