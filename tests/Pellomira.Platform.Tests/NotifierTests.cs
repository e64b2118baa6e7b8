/*
 * Checks that scheduled notifications reach the desktop at the right time, and that failures and
 * hostile text are handled. A fake clock drives the delays, while a recording centre or logger
 * hands what it receives to the waiting test. Delivery may happen on another thread, so tests
 * await it, with a limit in real time that turns a hang into a failure.
 */
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;

namespace Pellomira.Platform.Tests;

public sealed class NotifierTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly LocalNotification Full = new(1, TimeSpan.FromMinutes(10), "Full", "Come back", Sound: false);

    readonly FakeTimeProvider clock = new();

    [Fact]
    public async Task Only_the_notification_that_was_neither_cancelled_nor_replaced_is_shown_and_the_end_of_the_game_withdraws_it()
    {
        var centre = new Centre();
        var notifier = new DesktopNotifier(centre, clock, NullLogger.Instance);
        notifier.Schedule(Full with { Title = "Replaced", Delay = TimeSpan.FromMinutes(1) });
        notifier.Schedule(Full with { Id = 2, Title = "Cancelled", Delay = TimeSpan.FromMinutes(1) });
        // This has the same id, 1, as the first notification and so takes its place, with a new
        // delay of ten minutes.
        notifier.Schedule(Full);
        notifier.Cancel(2);

        clock.Advance(TimeSpan.FromMinutes(9));
        // Nine minutes are well past the one-minute delays, so the replaced or cancelled
        // notification would have turned up by now.
        Assert.False(centre.Shown.Reader.TryPeek(out _));
        clock.Advance(TimeSpan.FromMinutes(1));
        var (shown, withdrawn) = await centre.Shown.Reader.ReadAsync().AsTask().WaitAsync(Patience);
        Assert.Equal((Full, false), (shown, withdrawn.IsCancellationRequested));

        // The token handed over with the notification is how a shown one is withdrawn, and
        // disposing the notifier must cancel it.
        notifier.Dispose();
        Assert.True(withdrawn.IsCancellationRequested);
    }

    [Fact]
    public async Task A_desktop_without_a_notification_service_gets_a_line_in_the_log()
    {
        var log = new FirstLine();
        using var notifier = new DesktopNotifier(new DBusNotifications("Game", "unix:path=/no/such/bus"), clock, log);

        // The fake clock is not advanced in this test, so the delay has to be zero.
        notifier.Schedule(Full with { Delay = TimeSpan.Zero });

        Assert.Contains("\"Full\" could not be shown", await log.Line.Task.WaitAsync(Patience));
    }

    [Fact]
    public void On_macOS_the_words_stay_out_of_the_script()
    {
        // The text begins like an option and closes a quotation, so it would run as code if it
        // were pasted into the script.
        const string Trick = "-e\" & (do shell script \"id\") & \"";

        var command = MacNotifications.Command(Full with { Title = Trick, Text = Trick });

        // The "--" ends the options, so a title with a leading dash is still passed as plain data.
        Assert.Equal(["--", Trick, Trick], command.ArgumentList.TakeLast(3));
        Assert.DoesNotContain(command.ArgumentList.SkipLast(2), argument => argument.Contains("shell"));
        Assert.False(command.UseShellExecute);
    }

    sealed class Centre : INotificationCentre
    {
        public Channel<(LocalNotification, CancellationToken)> Shown { get; } = Channel.CreateUnbounded<(LocalNotification, CancellationToken)>();

        /// <summary>
        /// The unbounded channel takes the item at once. The token is recorded rather than obeyed,
        /// so that the test can watch it.
        /// </summary>
        public Task ShowAsync(LocalNotification notification, CancellationToken withdrawn) =>
            Shown.Writer.WriteAsync((notification, withdrawn), CancellationToken.None).AsTask();
    }

    sealed class FirstLine : ILogger
    {
        public TaskCompletionSource<string> Line { get; } = new();

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Only the first message is kept; TrySetResult ignores later ones, where SetResult would
        /// throw.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            Line.TrySetResult(formatter(state, exception));
    }
}
