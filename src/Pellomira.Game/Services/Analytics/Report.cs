using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Platform;

namespace Pellomira.Game.Services;

/// <summary>Every tracked action, sent twice: in code to the trace service and by name to the usage-analytics service.</summary>
public static partial class Report
{
    /// <summary>The id that the server gave the player, or the device's until it has given one.</summary>
    public static string PlayerId =>
        GUtils.GetProfileString(Constant.Prefs.CUR_USER_SUID) is { Length: > 0 } id ? id : Run.Current.Get<IDevice>().UniqueId;

    /// <summary>The mode of the scene on screen.</summary>
    public static ReportMode CurrentMode =>
        Run.Current.Optional<ILevelState>() is null ? ReportMode.Hall
        : GameData.Instance.PlayMode == GamePalyMode.ENDLESS ? ReportMode.Endless
        : ReportMode.Level;

    static MgrUser Player => MgrUser.Instance;

    static Field UserId => new("U", "UserId", PlayerId);

    public static void OpenApp()
    {
        AdTraceManager.Instance.TraceKey("T01");
        UsageStatsMgr.Instance.TraceKey("OpenApp");
    }

    public static void GameTime(int foregroundSeconds) => SendNumber("T02", "GameTime", foregroundSeconds);

    public static void ClickHallMenu(int button) => SendNumber("T06", "ClickHallMenu", button);

    public static void Guide(int step) => SendNumber("T0A", "Guide", step);

    public static void GuestLogin()
    {
        AdTraceManager.Instance.GuestLogin(PlayerId);
        UsageStatsMgr.Instance.TraceKey("GuestLogin");
    }

    public static void PlayerStatus() => Send("T0F", "PlayerStatus",
        UserId, new("L", "PlyerLevel", 0), new("V", "Vip", 0), new("A", "Coins", Player.GetCoinNum()), new("B", "Diamonds", 0),
        new("C", "Level", Player.GetLastLeve()), new("D", "TotalGame", Player.User.sumGameCount), new("E", "TotalCard", 0));

    /// <summary>A level or an endless run starts. An endless run has no level.</summary>
    public static void LevelConfirm(ReportMode mode, int level = 0) => Send("T08", "LevelConfirm",
        UserId, Mode(mode), Level(level), new("A", "Coins", Player.GetCoinNum()), new("I", "Currency", Constant.Item.Coins));

    public static void GameResult(int level, int seconds, bool isWon, int stars, bool isFirstPlay, bool usedBooster, bool hadPet) =>
        Send("T09", "GameResult",
            UserId, Mode(ReportMode.Level), Level(level), new("D", "UseTims", seconds), new("L", "PlayerLevel", 0),
            new("P", "Result", isWon), new("S", "Star", stars), new("F", "IsFrist", isFirstPlay), new("I", "IsUseProp", usedBooster),
            new("C", "IsPet", hadPet));

    /// <summary>Readiness is asked anew for each of the two events.</summary>
    public static void ShowPlacement(string placementId, Func<bool> isReady, bool isOpen) => Send("T0O", "ShowPlacement",
        new("I", "placementId", placementId), new("R", "IsRewardReady", isReady), new("S", "isOpen", isOpen));

    /// <summary>The one report that has no named twin.</summary>
    public static void Interstitial(string placementId, bool isReady, bool wasShown) =>
        AdTraceManager.Instance.TraceDictionary("T0R", [new("I", placementId), new("R", Text(isReady)), new("S", Text(wasShown))]);

    static Field Mode(ReportMode mode) => new("M", "GameModle", (int)mode);

    static Field Level(int level) => new("G", "Level", level);

    static void SendNumber(string code, string name, int value)
    {
        AdTraceManager.Instance.TraceString(code, Text(value));
        UsageStatsMgr.Instance.TraceString(name, Text(value));
    }

    static void Send(string code, string name, params Field[] fields)
    {
        AdTraceManager.Instance.TraceDictionary(code, fields.Select(each => KeyValuePair.Create(each.Code, Text(each.Value))));
        UsageStatsMgr.Instance.TraceDictionary(name, fields.Select(each => KeyValuePair.Create(each.Name, Text(each.NamedValue ?? each.Value))));
    }

    static string Text(object value) => value switch
    {
        Func<bool> question => Text(question()),
        bool flag => flag ? "1" : "0",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };

    /// <summary>One value with its key in the coded event and its key in the named one.</summary>
    /// <param name="NamedValue">For the named event, where that tells another.</param>
    readonly record struct Field(string Code, string Name, object Value, object? NamedValue = null);
}
