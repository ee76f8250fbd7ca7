/*
 * Runs the advertisement click report against a local HTTP listener that gives a chosen status and
 * body, then checks the request and the log. Report points the static Log.Sink and AdReportHost at
 * the test for one run; afterwards it restores the sink and empties the host.
 */
using System.Net;
using System.Text;
using Engine;
using GameCore;
using Headless;

namespace Game.Tests.Services;

public sealed class AdReportTests
{
    sealed class Host : Behaviour;

    static (List<string> Logged, string? Header) Report(int status, string body)
    {
        var (started, port) = LoopbackListener.StartOnFreePort();
        using var listener = started;
        string? header = null;
        // The task answers a single request. It stores the header before replying, so the value is
        // there once the report has read its answer.
        _ = Task.Run(async () =>
        {
            var c = await listener.GetContextAsync();
            header = c.Request.Url!.AbsolutePath + " " + c.Request.Headers["productId"];
            c.Response.StatusCode = status;
            var bytes = Encoding.UTF8.GetBytes(body);
            c.Response.ContentLength64 = bytes.Length;
            await c.Response.OutputStream.WriteAsync(bytes);
            c.Response.Close();
        });
        var logged = new List<string>();
        var sink = Log.Sink;
        // The sink may be called from another thread while the wait below reads the list, so both
        // take the same lock.
        Log.Sink = (level, message, _) => { lock (logged) logged.Add($"{level}: {message}"); };
        PrimarySystemComponent.AdReportHost = $"http://127.0.0.1:{port}";
        try
        {
            Host? host = null;
            // Two of the cases log an error on purpose, which must not fail the run.
            using var game = new HeadlessGame(rt =>
            {
                var root = new UiRoot(rt, 100, 100);
                host = new SceneObject("Host", root.Object).AddBehaviour<Host>();
                return new UiGameView(root, rt.Platform);
            }, new HeadlessOptions { FailOnError = false });
            game.Step();
            var routine = host!.StartRoutine(new PrimarySystemComponent().ExcuteSendAdStatusData("banner"));
            // The reply arrives in real time but the routine advances only with game frames, so
            // the wait keeps stepping the game.
            WallWait.Until(() => !routine.IsRunning, () => game.Step(), "the end of the report", () => { lock (logged) return string.Join(" | ", logged); });
        }
        finally
        {
            Log.Sink = sink;
            PrimarySystemComponent.AdReportHost = "";
        }
        lock (logged) return (logged, header);
    }

    [Theory]
    [InlineData(200, "{\"status\":\"ok\",\"msg\":\"counted\"}", "Info: Advertisement report banner: ok counted")]
    [InlineData(500, "busy", "Error: The advertisement report failed")]
    [InlineData(200, "not json", "Error: The advertisement report's reply does not read")]
    public void A_click_report_sends_its_data_type_and_logs_what_came_back(int status, string body, string expected)
    {
        var (logged, header) = Report(status, body);
        Assert.Equal("/gameAdClick/receiveAdClick banner", header);
        Assert.Contains(logged, l => l.StartsWith(expected, StringComparison.Ordinal));
    }
}
