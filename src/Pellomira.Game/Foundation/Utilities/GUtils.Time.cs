using System.Globalization;

namespace Pellomira.Game.Foundation;

// A time stamp is the seconds since 1970 as text, with or without a fraction.
public static partial class GUtils
{
    /// <summary>The device clock's local date and time.</summary>
    public static DateTime LocalNow => Run.Current.Clock.GetLocalNow().DateTime;

    /// <summary>The device clock as a time stamp.</summary>
    public static string GetTimeStamp() => FormattableString.Invariant($"{Run.Current.Clock.GetUtcNow().ToUnixTimeSeconds()}.0");

    /// <summary>The local date and time of a time stamp, in whole seconds.</summary>
    /// <exception cref="FormatException">The text is no time stamp.</exception>
    public static DateTime GetTime(string timeStamp) =>
        TryGetTime(timeStamp, out var time) ? time : throw new FormatException($"\"{timeStamp}\" is not a time stamp.");

    public static bool TryGetTime(string? timeStamp, out DateTime time)
    {
        var isStamp = long.TryParse(timeStamp?.Split('.')[0], NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds();
        time = isStamp
            ? TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(seconds), Run.Current.Clock.LocalTimeZone)
            : default;
        return isStamp;
    }

    /// <summary>A time left as "01:02:05". The hours do not wrap into days.</summary>
    public static string CountdownText(long seconds)
    {
        seconds = Math.Max(seconds, 0);
        return FormattableString.Invariant($"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }

    /// <summary>A routine that writes the time left into the label each second, down to zero.</summary>
    /// <param name="text">The form of the time left; by default hours, minutes and seconds.</param>
    public static IEnumerable<Wait> CountDown(Label label, double seconds, Action? onZero = null, Func<double, string>? text = null)
    {
        text ??= left => CountdownText((long)left);
        for (; seconds > 0; seconds--)
        {
            label.Text = text(seconds);
            yield return Wait.Seconds(1);
        }

        label.Text = text(0);
        onZero?.Invoke();
    }

    /// <summary>A local date and time in the form in which it is saved, which is the same under every system culture.</summary>
    public static string ToSavedText(DateTime time) => time.ToString("s", CultureInfo.InvariantCulture);

    public static DateTime? FromSavedText(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : null;
}
