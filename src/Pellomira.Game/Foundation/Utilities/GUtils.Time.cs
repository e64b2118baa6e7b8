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

    /// <summary>Room for the hours of any time left, two colons, the minutes and the seconds.</summary>
    const int CountdownRoom = 24;

    /// <summary>The minutes and seconds alone, the last five characters of a time left.</summary>
    const int MinutesAndSeconds = 5;

    /// <summary>
    /// Writes a time left into the label as "01:02:05", or with <paramref name="minutes"/> as its last five characters, "02:05".
    /// The hours do not wrap into days. From one second to the next only digits change, so the label keeps its text set and
    /// makes nothing new.
    /// </summary>
    public static void ShowCountdown(Label label, double seconds, bool minutes = false)
    {
        Span<char> text = stackalloc char[CountdownRoom];
        int length = FormatCountdown(text, (long)seconds);
        label.Write(minutes ? text[(length - MinutesAndSeconds)..length] : text[..length]);
    }

    static int FormatCountdown(Span<char> into, long seconds)
    {
        seconds = Math.Max(seconds, 0);
        int length = Two(into, seconds / 3600);
        into[length++] = ':';
        length += Two(into[length..], seconds / 60 % 60);
        into[length++] = ':';
        return length + Two(into[length..], seconds % 60);

        static int Two(Span<char> into, long number) =>
            number.TryFormat(into, out int written, "00", CultureInfo.InvariantCulture) ? written : 0;
    }

    /// <summary>A routine that writes the time left into the label each second, down to zero.</summary>
    /// <param name="minutes">Shows only the minutes and seconds, as <see cref="ShowCountdown"/> does.</param>
    public static IEnumerable<Wait> CountDown(Label label, double seconds, Action? onZero = null, bool minutes = false)
    {
        for (; seconds > 0; seconds--)
        {
            ShowCountdown(label, seconds, minutes);
            yield return Wait.Seconds(1);
        }

        ShowCountdown(label, 0, minutes);
        onZero?.Invoke();
    }

    /// <summary>A local date and time in the form in which it is saved, which is the same under every system culture.</summary>
    public static string ToSavedText(DateTime time) => time.ToString("s", CultureInfo.InvariantCulture);

    public static DateTime? FromSavedText(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : null;
}
