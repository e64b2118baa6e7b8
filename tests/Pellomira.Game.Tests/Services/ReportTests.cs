/*
 * Checks what the game tells its analytics services, by comparing the text of the events that
 * reach `game.Analytics`. `Report` and `AdTraceManager` are called directly, with the player's id,
 * coins and items set beforehand where they appear in the expected lines.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Tests;

public sealed class ReportTests : IDisposable
{
    readonly BareRun game = new();

    /// <summary>
    /// A lazy query, so each use reads the events sent up to that moment.
    /// </summary>
    IEnumerable<string> Sent => game.Analytics.Events.Select(happening => happening.ToString());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each call sends two events with the same figures, first under a short code and then under a
    /// readable name. The total is the balance as it stands: 100 coins spent with 900 held reports
    /// 900, because reporting takes nothing away.
    /// </summary>
    [Fact]
    public void An_action_is_reported_in_code_and_by_name()
    {
        GUtils.SetProfileString(Constant.Prefs.CUR_USER_SUID, "42");
        MgrUser.Instance.SetCoinNum(900);
        MgrUser.Instance.SetItemNum(201, 4);

        Report.ClickHallMenu(7);
        Report.CoinsSpent(ChangeSource.Undo, 100, ReportMode.Level, level: 12);
        Report.RewardGained(ChangeSource.Quest, new(201, 2));
        Report.TouchPurch("coins");

        Assert.Equal(
        [
            "T06 value=7",
            "F_ClickHallMenu ClickHallMenu=7",
            "T0G U=42 M=1 G=12 E=1 I=1 C=100 A=900 O=1",
            "F_CurrencyChange UserId=42 GameModle=1 Level=12 Event=1 Currency=1 AddOrReduceCount=100 TotalCount=900 AddOrReduce=1",
            "T0H U=42 M=0 G=0 E=13 I=201 C=2 A=4 O=0",
            "F_ItemChange UserId=42 GameModle=0 Level=0 Event=13 ItemId=201 AddOrReduceCount=2 TotalCount=4 AddOrReduce=0",
            "T0D M=0 F=0 G=1 S=0 I=coins",
            "F_TouchPurch GameModle=0 IsLevel=0 Level=1 Sources=0 ItemId=coins",
        ], Sent);
    }

    [Fact]
    public void The_trace_service_is_tried_again_and_what_it_missed_is_dropped()
    {
        // The service is down for the first key and back for the second call, which sends its own
        // event without repeating the missed one.
        game.Analytics.IsAvailable = false;
        AdTraceManager.Instance.TraceKey("missed");
        game.Analytics.IsAvailable = true;
        AdTraceManager.Instance.GuestLogin(Report.PlayerId);

        Assert.Equal([$"GuestLogin playerId={game.Device.UniqueId}"], Sent);
    }

    [Fact]
    public void No_receipt_is_written_down()
    {
        AdTraceManager.Instance.TracePaymentForAndroid("42", "secret purchase", "secret signature");
        AdTraceManager.Instance.TracePaymentWithPlayerIdForIos("42", "secret receipt", isbase64: false);

        // Two values are expected, so both payments must still be reported; an empty list would
        // fail.
        Assert.Equal([false, false], Sent.Select(line => line.Contains("secret")));
    }
}
