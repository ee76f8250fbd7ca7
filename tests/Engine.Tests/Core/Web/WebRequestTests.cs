/*
 * Drives web requests through a scripted transport instead of the network, and checks how they
 * end: flags, headers, time-outs and shutdown. A test fills the answer table, sends a request,
 * then runs frames through Await until the request is done. Answers arrive in wall time on other
 * threads, but the outcome is looked at only between frames. The last test covers which addresses
 * may be handed to the browser.
 */
using System.Collections;
using System.Text;

namespace Engine.Tests.Core.Web;

public sealed class WebRequestTests : EngineFixture
{
    /// <summary>Answers from a table of address to (code, body); an address it does not know never answers.</summary>
    sealed class ScriptedTransport : IWebTransport
    {
        public readonly Dictionary<string, (int Code, string Body)> Answers = new();
        public WebRequest? Last;

        public bool IsReachable => true;

        public async Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel)
        {
            Last = request;
            // For an unknown address the delay ends only by cancellation, which throws, so the
            // lines below never run with an empty answer.
            if (!Answers.TryGetValue(request.Url, out var a)) await Task.Delay(Timeout.Infinite, cancel);
            // The header table ignores case, which lets a test ask for "DATE" or "date" and find
            // "Date".
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Date"] = "Mon, 28 Dec 2026 19:44:32 GMT" };
            return new WebResponse(a.Code, headers, Encoding.UTF8.GetBytes(a.Body));
        }
    }

    readonly ScriptedTransport m_net = new();

    public WebRequestTests() => Runtime.Web.Transport = m_net;

    /// <summary>
    /// Runs frames until the request ends; answers the frames it took. The transport answers on the thread pool,
    /// in wall time that a busy machine stretches, so the limit is wall time too.
    /// </summary>
    int Await(WebRequest r, double seconds = 30)
    {
        var wait = System.Diagnostics.Stopwatch.StartNew();
        // Counting starts at 1 and the check follows the frame, so a request that ends in the
        // first frame returns 1.
        for (var i = 1; wait.Elapsed.TotalSeconds < seconds; i++)
        {
            Frames();
            if (r.IsDone) return i;
            Thread.Sleep(5);
        }
        throw new TimeoutException("The request did not end.");
    }

    /// <summary>
    /// Code 0 goes with the rows that end without any response; a 404 is a response, so it sets the
    /// HTTP flag and not the network one.
    /// </summary>
    public static TheoryData<string, int, bool, bool> Outcomes => new()
    {
        // address, code, network error, HTTP error
        { "http://a.test/ok", 200, false, false },
        { "https://a.test/missing", 404, false, true },
        { "", 0, true, false },
        { "not an address", 0, true, false },
        { "file:///etc/passwd", 0, true, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Every_request_ends_in_a_later_frame_with_the_right_flags_and_never_throws(string url, int code, bool network, bool http)
    {
        m_net.Answers["http://a.test/ok"] = (200, "hello");
        m_net.Answers["https://a.test/missing"] = (404, "no");
        var ended = new List<long>();
        var r = WebRequest.Get(url);
        r.Completed += _ => ended.Add(Runtime.Clock.FrameCount);
        var sentIn = Runtime.Clock.FrameCount;
        r.Send();
        // Even an address that cannot be used must not end the request inside Send, so callers can
        // rely on one path for success and failure.
        Assert.False(r.IsDone);
        Await(r);
        Assert.Equal((code, network, http), ((int)r.ResponseCode, r.IsNetworkError, r.IsHttpError));
        // Single fails both when Completed was never raised and when it was raised twice.
        Assert.True(ended.Single() > sentIn);
        Assert.Equal(network || http, r.Error is not null);
        if (code == 200) Assert.Equal("hello", r.Text);
    }

    [Fact]
    public void Headers_compare_without_case_and_the_body_and_headers_are_sent()
    {
        m_net.Answers["http://a.test/post"] = (201, "");
        // The second call differs only in case, so it replaces the first value instead of adding
        // another header.
        var r = WebRequest.Post("http://a.test/post", "x=1").SetRequestHeader("X-Token", "a").SetRequestHeader("x-token", "b");
        r.Send();
        Await(r);
        Assert.Equal("b", m_net.Last!.RequestHeaders["X-TOKEN"]);
        Assert.Equal("x=1", Encoding.UTF8.GetString(m_net.Last.Body!));
        Assert.Equal("Mon, 28 Dec 2026 19:44:32 GMT", r.GetResponseHeader("DATE"));
        Assert.True(HttpDate.TryParse(r.GetResponseHeader("date"), out var utc));
        Assert.Equal(new DateTime(2026, 12, 28, 19, 44, 32, DateTimeKind.Utc), utc);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    [Fact]
    public void An_unanswered_request_times_out_and_a_routine_can_wait_for_it()
    {
        var a = Object("A");
        var r = WebRequest.Get("http://a.test/silent");
        // The address is not in the table, so only this short time-out can end the request.
        r.TimeoutSeconds = 0.05f;
        IEnumerator Fetch() { yield return r.Send(); Events.Add(r.Error ?? "ok"); }
        var routine = a.StartRoutine(Fetch());
        Await(r);
        // Await returns as soon as the request is done; one more frame lets the waiting routine
        // resume and record the error.
        Frames();
        Assert.False(routine.IsRunning);
        Assert.Contains("Request timed out", Events);
        Assert.True(r.IsNetworkError);
    }

    [Fact]
    public void Restart_drops_requests_in_flight_without_calling_back()
    {
        var r = WebRequest.Get("http://a.test/silent").Send();
        var called = false;
        // Subscribing after Send loses nothing, since a request ends in a later frame at the
        // earliest.
        r.Completed += _ => called = true;
        // Disposing the runtime marks the request as done with a network error, but Completed
        // stays silent, so no handler runs against a runtime that is gone.
        Runtime.Dispose();
        Assert.True(r.IsDone && r.IsNetworkError && !called);
    }

    [Theory]
    [InlineData("https://example.test/community", true)]
    [InlineData("http://example.test", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/path", false)]
    [InlineData("ftp://example.test", false)]
    [InlineData("", false)]
    public void Only_absolute_http_addresses_reach_the_browser(string address, bool opened)
    {
        Assert.Equal(opened, WebAddress.OpenInBrowser(address));
        // Refused addresses must return false and also leave the platform's list of opened
        // addresses empty.
        Assert.Equal(opened ? [address] : [], Platform.Opened);
    }
}
