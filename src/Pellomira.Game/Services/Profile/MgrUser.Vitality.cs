/*
 * Awards the event's points and remembers which reward tiers were taken. Sign-in, level and item
 * points pass through GrantDaily, which demands a running event and an unused allowance; purchases
 * need the event but have no daily cap. Points are saved before ShowFalg refreshes the button. The
 * daily counters are preferences outside the record, so ClearVitality resets points and tiers but
 * not the counters.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant.Prefs;

namespace Pellomira.Game.Services;

// The vitality event. Points are earned only while one is running.
public sealed partial class MgrUser
{
    public const int SignInPoints = 5;
    public const int LevelPoints = 1;
    public const int ItemPoints = 5;
    public const int PurchasePoints = 25;
    public const int LevelGrantsPerDay = 5;

    public Vitality GetVitality => User.vitality;

    /// <summary>
    /// Null both when there is no event and when it is not running, so callers need one check.
    /// </summary>
    static IVitalityEvent? RunningEvent => Run.Current.Optional<IVitalityEvent>() is { IsRunning: true } running ? running : null;

    public void AddSiginVitality() => GrantDaily(TOADY_SIGIN_COUNT, perDay: 1, points => points.siginVitality += SignInPoints);

    public void AddLevelVitality() => GrantDaily(TOADY_PASS_LEVEL_COUNT, LevelGrantsPerDay, points => points.levelVitality += LevelPoints);

    public void AddPropVitality() => GrantDaily(TOADY_USER_PROP_COUNT, perDay: 1, points => points.propVitality += ItemPoints);

    public void AddPayVatality()
    {
        if (RunningEvent is not { } running)
            return;

        var points = User.vitality;
        points.payVatality += PurchasePoints;
        SaveGameData();
        running.ShowFalg();
        Run.Current.Log.LogInformation("Vitality: {Purchases} from purchases, {Sum} in all", points.payVatality, points.sumVatality);
    }

    public void ClearVitality()
    {
        // Needs no save of its own: ClearAndSave below writes the whole record, these new points
        // included.
        User.vitality = new();
        ClearAndSave(User.GetVitalityReward);
    }

    public void AddVitalityReward(string id)
    {
        if (!IsVitalityReward(id))
            AddAndSave(User.GetVitalityReward, id);
        Run.Current.Optional<IVitalityEvent>()?.ShowFalg();
    }

    public int GetVitalityRewardCount() => User.GetVitalityReward.Count;

    /// <summary>Whether the tier has been taken.</summary>
    public bool IsVitalityReward(string id) => User.GetVitalityReward.Contains(id);

    void GrantDaily(string counter, int perDay, Action<Vitality> grant)
    {
        // With a cap of 5, a counter at 4 still grants and one at 5 does not. Returning here
        // leaves the counter alone, so nothing is used up while no event runs.
        if (RunningEvent is not { } running || GUtils.GetProfileInt(counter) >= perDay)
            return;

        grant(User.vitality);
        SaveGameData();
        GUtils.CountProfileInt(counter);
        running.ShowFalg();
    }
}
