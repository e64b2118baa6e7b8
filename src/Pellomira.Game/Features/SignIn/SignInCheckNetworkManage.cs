using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Features;

/// <summary>Signs the player in on each visit to the hall, and turns the server's list of days into the day of the cycle.</summary>
public sealed class SignInCheckNetworkManage : Component
{
    public const int DaysInCycle = 7;

    /// <summary>The days of this cycle on which the player has come; 0 until the server has first answered.</summary>
    public static int LoginDays => GUtils.GetProfileInt(Constant.Prefs.CUR_USE_LOGIN_TIMES);

    public static string GenerateAccessToken() => NetworkBase.GenerateAccessToken();

    public void UserSignTimes() => StartRoutine(ISignTimeCheck(Web.ServerUrl(Constant.Network.URI_SIGNIN_TIME_CHECK)));

    protected override void FirstRun() => UserSignTimes();

    static void CountDays(string[] days)
    {
        int day = (days.Length - 1) % DaysInCycle + 1;

        // Looked at on every day of the cycle, in case the answer of its first day never arrived.
        string firstDay = days[^day];
        if (firstDay != GUtils.GetProfileString(Constant.Prefs.CUR_USER_FIRST_TIMES))
            MgrUser.Instance.ClearRewardAll();

        GUtils.SetProfileString(Constant.Prefs.CUR_USER_FIRST_TIMES, firstDay);
        GUtils.SetProfileInt(Constant.Prefs.CUR_USE_LOGIN_TIMES, day);
        GUtils.SaveProfile();
    }

    IEnumerable<Wait> ISignTimeCheck(string url)
    {
        var call = Web.Send(WebQuery.PostForm(url, "user=1") with { Headers = [("Content-Type", "application/json"), NetworkBase.Authorization] });
        yield return call.Ended();
        if (!call.Succeeded)
            Run.Log.LogWarning("www Error:{Error}", call.Failure);

        yield return Wait.Frame;
        if (ServerEnvelope.Read(call)?.Data is { } list)
            CountDays(list.Replace("\"", "").Trim('[').Trim(']').Split(','));
    }
}
