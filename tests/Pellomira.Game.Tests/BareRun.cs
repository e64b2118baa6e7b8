using System.Text.Json.Nodes;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Tests;

/// <summary>A run with the shipped data and an in-memory platform, but no scenes and no server: for testing one manager alone.</summary>
sealed class BareRun : HeadlessHost, IUserUploader
{
    public static readonly Settings ShippedSettings = Settings.Load();

    static readonly Assets ShippedAssets = new(Path.Combine(AppContext.BaseDirectory, "data", "resources"));
    static readonly GameDataMgr ShippedTables = GameDataMgr.Load(ShippedSettings.TableKey);

    /// <param name="preferences">Those of an earlier run, to make this one a restart.</param>
    public BareRun(MemoryPreferences? preferences = null, Settings? settings = null, TimeZoneInfo? zone = null)
        : base(new Run(new(ShippedAssets, new SteppedClock(DateTimeOffset.UnixEpoch.AddYears(60), zone), Seed: 1) { Strict = true }))
    {
        Preferences = preferences ?? new();
        Run.Set(settings ?? ShippedSettings);
        Run.Set(ShippedTables);
        Run.Set<IPreferences>(Preferences);
        Run.Set<IDevice>(Device);
        Run.Set<IAnalytics>(Analytics);
        Run.Set<IUserUploader>(this);
        Run.Set(new VersionController());
    }

    public MemoryPreferences Preferences { get; }

    public MemoryDevice Device { get; } = new();

    public MemoryAnalytics Analytics { get; } = new();

    /// <summary>Each as its "new_update" flag and its JSON, with every quotation mark left out.</summary>
    public List<string> Uploads { get; } = [];

    public void PutLocalDataToServer(JsonObject userData, string new_update) =>
        Uploads.Add($"{new_update} {userData.ToJsonString().Replace("\"", "").Replace("\\u0022", "")}");

    public BareRun Restart() => new(Preferences);
}
