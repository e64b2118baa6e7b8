/*
 * Downloads the vitality event and keeps it for the hall button and the window. Read turns the
 * server's text into the event and its opening rules, and Announce raises OnActivitySucceded, on
 * which the hall button refreshes itself. Of several entries in the list, the last one counts.
 */
using System.Text.Json.Nodes;
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Shop;

/// <summary>Keeps the vitality event, during which each day's play earns points that unlock rewards.</summary>
public sealed class MgrFixedTimeActivity() : OfferDownloader(Constant.Network.URI_FIXED_ACTIVITY_LIST), IVitalityEvent, IOfferTrigger
{
    public event Action<WebAnswer>? OnActivitySucceded;

    public static MgrFixedTimeActivity Instance => Run.Current.Get<MgrFixedTimeActivity>();

    /// <summary>The last of the server's list, whatever its dates.</summary>
    public FiexedTimePackageActivity? FiexedTimePackageActivity { get; private set; }

    /// <summary>The button shows from this level on, and the window may open by itself from the next.</summary>
    public int popLevel { get; private set; }

    public bool isPop { get; private set; }

    public bool IsFiled { get; set; }

    /// <summary>
    /// Says only that an event is stored. Its dates are not looked at here; the hall button checks
    /// them with IsOnNow.
    /// </summary>
    public bool IsRunning => FiexedTimePackageActivity is not null;

    /// <summary>
    /// Does nothing while no hall button is registered.
    /// </summary>
    public void ShowFalg() => Run.Optional<HallMenuFixedTimePackageButtonLayer>()?.ShowFlag();

    protected override void Created()
    {
        base.Created();
        Provide(this);
        Provide<IVitalityEvent>(this);
        Provide<IOfferTrigger>(this);
    }

    protected override bool Read(string data)
    {
        // Empty text is a failure and leaves the stored event as it was, unlike a list without
        // entries, which sets it to null.
        if (data.Length == 0)
            return false;

        // Collected in a local, so the stored event is replaced only once the whole list has been
        // read.
        FiexedTimePackageActivity? last = null;
        foreach (var entry in OfferJson.Entries(data))
        {
            var (id, start, end) = (entry.Word("_id"), entry.Date("start_time"), entry.Date("end_time"));
            popLevel = entry.Int("pop_level");
            // Accepts a JSON true or the word "True". The comparison is case-sensitive, so a
            // quoted "true" counts as off.
            isPop = entry["is_pop"]?.GetValueKind() == System.Text.Json.JsonValueKind.True || entry.Word("is_pop") == "True";
            last = FiexedTimePackageActivity.Parse(id, start, end, [.. entry.Entries("package_list").Select(ReadTier)]);
        }

        FiexedTimePackageActivity = last;
        return true;
    }

    protected override void Announce(WebAnswer answer) => OnActivitySucceded?.Invoke(answer);

    /// <summary>
    /// The tier's "bid" becomes its id, under which a claim is recorded and looked up.
    /// </summary>
    static FixesTimePackage ReadTier(JsonObject tier) => FixesTimePackage.Parse(
        tier.Word("bid"), tier.Int("active_value"), tier.Int("coin_amount"),
        [.. tier.Entries("props_list").Select(line => FixesTimePackage.Props.Parse(line.Int("name"), line.Int("amount")))]);
}
