using System.Diagnostics;
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Tool;

/// <summary>
/// A simple player on the real game in the headless host: it places a hero, goes, claims every reward panel and
/// takes the highest open map. It stops with 1 on a logged error or when no reward comes for a long while.
/// </summary>
sealed class AutoPlayer(int seed, string? dataDir, TextWriter output)
{
    const double StepSeconds = 1;
    const double StallSeconds = 30 * 60;

    BattleMapItem? m_lane;
    int m_level, m_claims;
    WorldMapType m_map;
    double m_lastClaim;

    public int Run(double hours)
    {
        // Warnings of a run without sound are noise here; errors join the timeline.
        Log.Sink = (level, message, e) => { if (level >= LogLevel.Error) output.WriteLine($"error: {message} {e?.Message}"); };
        var options = new HeadlessOptions { Seed = seed, DataFolder = dataDir, FailOnError = false };
        using var game = new HeadlessGame(Boot, options);
        var watch = Stopwatch.StartNew();
        var end = hours * 3600;
        var now = 0.0;
        var stalled = false;
        for (; now < end; now += StepSeconds)
        {
            game.StepSeconds(StepSeconds);
            Play(now);
            if (Log.ErrorCount > 0) break;
            if (now - m_lastClaim > StallSeconds) { stalled = true; break; }
        }
        var speed = now / Math.Max(watch.Elapsed.TotalSeconds, 1e-3);
        if (stalled) Line(now, "no reward for 30 minutes: the run stopped making progress");
        output.WriteLine($"errors={Log.ErrorCount} level={Level} map={(int)m_map} speed={speed:0}x");
        return Log.ErrorCount > 0 || stalled ? 1 : 0;
    }

    static int Level => GameDataComponent.HighestHeroLevel();

    IGameView Boot(Runtime runtime)
    {
        var (w, h) = runtime.Platform.WindowSize;
        m_lane = LaneBoot.StartWithLane(runtime);
        return new UiGameView(new UiRoot(runtime, w, h), runtime.Platform);
    }

    void Play(double now)
    {
        var run = m_lane!.Battle!;
        if (run.Status == BattleStatusType.Idle) FillSlots(now);
        if (Level != m_level) Line(now, $"level {m_level = Level}");
        switch (run.Status)
        {
            case BattleStatusType.EndWaitClaimReward when run.InfoPanel?.RewardPanel is { } reward:
                var (time, map) = (run.BattleTimer, run.WorldMap);
                if (!m_lane.Claim()) break;
                m_claims++;
                m_lastClaim = now;
                Line(now, $"{(reward.Win ? "won" : "lost")} map {(int)map} in {time:0}s: gold {reward.Gold} exp {reward.Exp} (claim {m_claims})");
                break;
            case BattleStatusType.Idle:
                ChooseMap(now, run);
                m_lane.Go();
                break;
        }
    }

    /// <summary>Every open slot of the lane gets an owned hero that stands nowhere yet; hero 1 takes the first.</summary>
    void FillSlots(double now)
    {
        var battle = MyGameEntry.MyBattle!;
        var owned = MyGameEntry.MyHero?.MyHero?.HeroDict.Keys.Order().ToList() ?? [];
        if (owned.Count == 0) owned = [1];
        foreach (var slot in new[] { HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left })
        {
            if (battle[0]!.HeroLayoutDict.GetValueOrDefault(slot) is not null || !battle.IsDeblockHeroLayoutPosition(slot)) continue;
            if (owned.FirstOrDefault(id => !battle.HasHeroInBattleScene(id), -1) is not (> 0 and var hero)) return;
            MyGameEntry.Event!.Raise(this, RequestAddHeroToBattleSceneEventArgs.Create(null, slot, hero, 0));
            Line(now, $"hero {hero} takes the {slot} slot");
        }
    }

    void ChooseMap(double now, BattleController run)
    {
        var maps = MyGameEntry.MyMap!;
        var best = WorldMapType.Snow;
        foreach (var row in maps.WorldMapSet)
            if (maps.IsOpenMap(row.Map) && maps.IsDeblocked(row.Map) && row.Map > best) best = row.Map;
        run.WorldMap = best;
        if (best != m_map) Line(now, $"map {(int)(m_map = best)} unlocked and chosen");
    }

    void Line(double now, string text) => output.WriteLine($"{TimeSpan.FromSeconds(now):hh\\:mm\\:ss} {text}");
}
