/*
 * Tests SteppedWeb, which moves calls on by counted steps, and LiveWeb, which works beside the
 * caller's thread. Both get an Echo handler in place of the network: it reports the path it was
 * asked for and answers with that path as text, so a test can tell which request an answer belongs
 * to.
 */
using System.Net;

namespace Pellomira.Platform.Tests;

public class WebTests
{
    /// <summary>
    /// Loopback hosts alone may use plain http. A host that merely begins with "localhost" is
    /// refused, and so are a file address and an empty one.
    /// </summary>
    [Theory]
    [InlineData("https://game.example/x", true)]
    [InlineData("http://127.0.0.1:5000/x", true)]
    [InlineData("http://localhost/x", true)]
    [InlineData("http://[::1]/x", true)]
    [InlineData("http://game.example/x", false)]
    [InlineData("http://localhost.game.example/x", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void Plain_http_goes_only_to_this_machine(string url, bool isSent)
    {
        // Set by the handler itself, so it shows whether the request got through, apart from the
        // state the call ends in.
        var asked = false;
        using var web = new SteppedWeb(new Echo(_ => asked = true));
        var call = web.Send(WebQuery.Get(url));
        web.Step();
        // A refused call also stays open until the second step, so callers see one timing for both
        // outcomes.
        Assert.False(call.IsDone);
        web.Step();
        Assert.Equal((isSent, isSent ? WebCallState.Finished : WebCallState.Failed), (asked, call.State));
    }

    [Fact]
    public void A_slow_answer_lets_later_ones_pass_and_a_handler_may_send_again()
    {
        using var web = new SteppedWeb(new Echo(_ => { })) { Fault = WebFault.Slow, FaultyPath = "/slow" };
        var arrivals = new List<(string, int)>();
        // Raised before each web.Step, so Note reads the number of the step now running, counted
        // from 1.
        var step = 0;
        void Note(WebCall call) => arrivals.Add((call.Answer!.Text, step));

        web.Send(WebQuery.Get("https://a/slow?x=1"), Note);
        // The answer to /first comes at step 2 and its handler sends /again, which then takes two
        // steps of its own and arrives at step 4.
        web.Send(WebQuery.Get("https://a/first"), _ => web.Send(WebQuery.Get("https://a/again"), Note));
        web.Send(WebQuery.Get("https://a/second"), Note);
        while (++step <= SteppedWeb.SlowAnswerSteps)
            web.Step();

        Assert.Equal([("/second", 2), ("/again", 4), ("/slow", SteppedWeb.SlowAnswerSteps)], arrivals);
    }

    [Fact]
    public void In_the_window_a_busy_server_holds_up_no_step_and_hears_requests_in_order()
    {
        using var serverIsFree = new ManualResetEventSlim();
        var heard = new List<string>();
        var busy = new Echo(path =>
        {
            // The time limit lets a failing test end instead of hanging.
            serverIsFree.Wait(TimeSpan.FromMinutes(1));
            heard.Add(path);
        });
        using var web = new LiveWeb(busy, needsNetwork: false);
        var paths = Enumerable.Range(0, 50).Select(number => $"/{number}").ToList();

        var calls = paths.ConvertAll(path => web.Send(WebQuery.Get("https://a" + path)));
        web.Step();
        Assert.DoesNotContain(calls, call => call.IsDone);

        serverIsFree.Set();
        Assert.True(SpinWait.SpinUntil(() => StepAndSee(web, calls), TimeSpan.FromMinutes(1)));
        // The list has no lock; it is read only after all calls have succeeded, when the handler
        // has nothing more to add.
        Assert.Equal(paths, heard);
    }

    static bool StepAndSee(LiveWeb web, List<WebCall> calls)
    {
        web.Step();
        return calls.TrueForAll(call => call.Succeeded);
    }

    sealed class Echo(Action<string> onAsked) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            onAsked(path);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(path) });
        }
    }
}
