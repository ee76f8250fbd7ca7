using Engine;
using GameCore;

namespace Game.Tests.Save;

/// <summary>The server clock believes only sources that answer well, and asks failing ones again slowly.</summary>
public class TimeSourceTests
{
    /// <summary>Every address answers with the given status, a date of its own, and no body.</summary>
    /// <summary>Every address answers with the given status and a date of its own; "slow" ones a little later.</summary>
    sealed class ScriptedSources(Func<string, (long Code, DateTime Date)> answer) : IWebTransport
    {
        public int Requests;
        public bool IsReachable => true;

        public async Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel)
        {
            Interlocked.Increment(ref Requests);
            var (code, date) = answer(request.Url);
            if (code == 0) throw new HttpRequestException("no route to the time source");
            if (request.Url.Contains("slow", StringComparison.Ordinal)) await Task.Delay(300, cancel);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Date"] = date.ToString("R") };
            return new WebResponse(code, headers, []);
        }
    }

    static T WithSources<T>(ScriptedSources transport, string[] sources, Func<T> run)
    {
        var (oldTransport, oldSources) = (WebService.DefaultTransport, GameDataComponent.ConfiguredTimeSources);
        WebService.DefaultTransport = transport;
        GameDataComponent.ConfiguredTimeSources = sources;
        try { return run(); }
        finally { (WebService.DefaultTransport, GameDataComponent.ConfiguredTimeSources) = (oldTransport, oldSources); }
    }

    [Fact]
    public void An_error_answer_is_not_believed_however_early_it_comes()
    {
        var now = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        var transport = new ScriptedSources(url => url.Contains("broken", StringComparison.Ordinal)
            ? (500, new DateTime(2060, 1, 1, 0, 0, 0, DateTimeKind.Utc)) : (200, now));
        var taken = WithSources(transport, ["http://broken.test/", "http://slow.good.test/"], () =>
        {
            using var h = new SaveHarness(enter: false, utcNow: now, beforeInit: () =>
                WallWait.Until(() => MyGameEntry.MyGameData!.GMTServerTime is not null, () => Runtime.Current!.Frame(1.0 / 30),
                    "a time from the good source", () => $"{Volatile.Read(ref transport.Requests)} requests"));
            return h.Data.GMTServerTime;
        });
        Assert.Equal(now, taken);
    }

    [Fact]
    public void Sources_that_all_fail_are_asked_again_after_growing_waits()
    {
        var transport = new ScriptedSources(_ => (0, default));
        var requests = WithSources(transport, ["http://a.test/", "http://b.test/"], () =>
        {
            // Ten seconds of start-up before the records load, in which every request fails at once.
            using var h = new SaveHarness(enter: false, beforeInit: () =>
            {
                // The first round is under way on the transport's threads, which a busy machine may start late.
                WallWait.Until(() => Volatile.Read(ref transport.Requests) >= 2, static () => { }, "the first round of requests",
                    () => $"{Volatile.Read(ref transport.Requests)} requests");
                for (var i = 0; i < 300; i++)
                {
                    Runtime.Current!.Frame(1.0 / 30);
                    Thread.Sleep(1);
                }
            });
            return transport.Requests;
        });
        // Rounds start at 0, 2, 6 and 14 s: at most three rounds of two in ten seconds, however the answers fall.
        Assert.InRange(requests, 2, 6);
    }
}
