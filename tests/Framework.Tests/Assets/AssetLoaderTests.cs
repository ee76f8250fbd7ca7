using Engine;

namespace Framework.Tests.Assets;

public class AssetLoaderTests
{
    [Fact]
    public void A_batch_read_on_workers_finishes_in_priority_order_on_the_games_thread_each_with_its_own_outcome()
    {
        var dir = Directory.CreateTempSubdirectory("quellmarch-loader-").FullName;
        try
        {
            using var host = new TestHost();
            host.Frame();
            var loader = host.Assets;
            loader.ContentRoot = dir;
            Directory.CreateDirectory(Path.Combine(dir, "Assets"));
            for (var i = 0; i < 30; i++) File.WriteAllText(Path.Combine(dir, "Assets", $"f{i}.txt"), $"text {i}");
            var game = Environment.CurrentManagedThreadId;
            var builtOn = 0;
            loader.RegisterAsset("Assets/code", () => { builtOn = Environment.CurrentManagedThreadId; return "built"; });
            loader.AddResolver(p =>
            {
                return p == "Assets/broken" ? throw new InvalidOperationException("broken figure") : p.StartsWith("Assets/family/", StringComparison.Ordinal) ? p[14..] : null;
            });
            var done = new List<string>();
            void Ask(string path, int priority) => loader.LoadAsset(path, priority,
                (p, asset, _, _) => { Assert.Equal(game, Environment.CurrentManagedThreadId); done.Add($"{p}={(asset as TextAsset)?.Text ?? asset}"); },
                (p, error, _) => done.Add($"{p}!{error}"));
            for (var i = 0; i < 30; i++) Ask($"Assets/f{i}.txt", i);
            Ask("Assets/code", 100);
            Ask("Assets/family/a", 50);
            Ask("Assets/broken", 40);
            Ask("Assets/missing", 35);
            host.Frame();
            string[] expected =
            [
                "Assets/code=built", "Assets/family/a=a", "Assets/broken!broken figure", "Assets/missing!Can not load asset 'Assets/missing'.",
                .. Enumerable.Range(0, 30).Reverse().Select(i => $"Assets/f{i}.txt=text {i}"),
            ];
            Assert.Equal(expected, done);
            // An asset built by code is built on the game's thread.
            Assert.Equal(game, builtOn);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_failure_of_the_engine_met_on_a_worker_stops_the_update_as_on_the_games_thread()
    {
        using var host = new TestHost();
        host.Frame();
        var loader = host.Assets;
        loader.AddResolver(p => p == "Assets/fatal" ? throw new EngineFailureException(new InvalidOperationException("x")) : "ok");
        var finished = 0;
        loader.LoadAsset("Assets/fatal", 0, (_, _, _, _) => finished++, (_, _, _) => finished++);
        loader.LoadAsset("Assets/other", 0, (_, _, _, _) => finished++);
        var thrown = Record.Exception(() => loader.Update(0, 0));
        Assert.IsType<EngineFailureException>(thrown);
    }
}
