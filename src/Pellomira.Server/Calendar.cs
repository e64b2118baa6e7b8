using System.Globalization;

namespace Pellomira.Server;

static class Calendar
{
    public static DateOnly Today(this TimeProvider time) => DateOnly.FromDateTime(time.GetLocalNow().DateTime);

    public static string ToIso(this DateOnly day) => day.ToString("O", CultureInfo.InvariantCulture);
}
