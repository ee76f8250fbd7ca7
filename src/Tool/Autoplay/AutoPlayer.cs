using System.Diagnostics;
using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>
/// A simple player on the real game in the headless host: through login and story to the battle window, where it
/// presses go, claims every reward panel and takes the highest open map. Presses go by pointer; what no screen
/// offers yet (placing heroes, choosing the map) goes through the requests those screens raise. It stops with 1
/// on a logged error or when no reward comes for a long while.
/// </summary>
sealed class AutoPlayer(int seed, string? dataDir, TextWriter output)
{
    const double StepSeconds = 1;
    const double StallSeconds = 30 * 60;

    HeadlessGame? m_game;
    BattleMapItem? m_lane;
    int m_level, m_claims, m_errors;
    WorldMapType m_map;
    double m_lastClaim;

    public int Run(double hours, string? picture = null)
    {
        // Warnings of a run without sound are noise here; errors join the timeline.
        Log.Sink = (level, message, e) =>
        {
            if (level < LogLevel.Error) return;
            m_errors++;
            output.WriteLine($"error: {message} {e?.Message}");
        };
        using var game = m_game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { Seed = seed, DataFolder = dataDir, FailOnError = false });
        var watch = Stopwatch.StartNew();
        var end = hours * 3600;
        var now = 0.0;
        var stalled = false;
        for (; now < end; now += StepSeconds)
        {
            game.StepSeconds(StepSeconds);
            if (TryTap("GuideContinueButton")) Line(now, "guide read on");
            else if (m_lane is null) EnterGame(now);
            else Play(now);
            if (m_errors > 0) break;
            if (now - m_lastClaim > StallSeconds) { stalled = true; break; }
        }
        var speed = now / Math.Max(watch.Elapsed.TotalSeconds, 1e-3);
        if (picture is not null) game.SavePicture(picture);
        if (stalled) Line(now, "no reward for 30 minutes: the run stopped making progress");
        output.WriteLine($"errors={m_errors} level={Level} map={(int)m_map} speed={speed:0}x");
        return m_errors > 0 || stalled ? 1 : 0;
    }

    static int Level => GameDataComponent.HighestHeroLevel();

    /// <summary>Start on the login screen, continue the story, then the battle window from the menu.</summary>
    void EnterGame(double now)
    {
        if (MyGameEntry.MyGameData?.IsEnterGame != true)
        {
            if (TryTap("StoryContinueButton")) Line(now, "story read");
            else if (TryTap("StartButton")) Line(now, "started from the login screen");
            return;
        }
        if (MyGameEntry.MyGuide is { FinishedFirstGuide: false } or { IsGuideRunning: true })
        {
            if (TryTap(HeadlessGame.GuideContinueButton)) Line(now, "tutorial read on");
            return;
        }
        if (MyGameEntry.UI?.GetUIForm(UIFormId.BattleUIForm) is not BattleUIForm { Lanes.Count: > 0 } window) return;
        if (!TryTap("MenuBattle")) return;
        m_lane = window.Lanes[0];
        Line(now, "battle window");
    }

    bool TryTap(string name)
    {
        try
        {
            if (!m_game!.Find(name).ActiveInHierarchy || m_game.Find(name).GetBehaviour<Button>() is { } b && !b.IsInteractable()) return false;
            m_game.Tap(name);
            return true;
        }
        catch (HeadlessRunException e) when (e.Message.EndsWith($"/{name}'.", StringComparison.Ordinal))
        {
            // Pop-ups of one kind stack in one place: the pointer reaches the top one of that name.
            var target = m_game!.Find(name);
            var at = m_game.View.WorldToWindow(target.Rect.TransformPoint(target.Rect.LocalRect.Center));
            m_game.PointerMove(at);
            m_game.PointerDown(at);
            m_game.Step();
            m_game.PointerUp(at);
            m_game.Step();
            return true;
        }
        catch (HeadlessRunException e)
        {
            if (Environment.GetEnvironmentVariable("QM_AUTOPLAY_DEBUG") == "1") output.WriteLine("tap: " + e.Message);
            return false;
        }
    }

    /// <summary>The pop-ups a claim opens; the player confirms each before pressing on.</summary>
    static readonly string[] PopUpConfirms = ["BattleWinClose", "RewardClose"];

    void Play(double now)
    {
        var run = m_lane!.Battle!;
        foreach (var confirm in PopUpConfirms)
            if (TryTap(confirm)) return;
        if (Level != m_level) Line(now, $"level {m_level = Level}");
        switch (run.Status)
        {
            case BattleStatusType.EndWaitClaimReward when run.InfoPanel?.RewardPanel is { } reward:
                var (time, map) = (run.BattleTimer, run.WorldMap);
                if (!TryTap($"Lane{run.BattleSceneIndex}Claim") || run.Status != BattleStatusType.Idle) break;
                m_claims++;
                m_lastClaim = now;
                Line(now, $"{(reward.Win ? "won" : "lost")} map {(int)map} in {time:0}s: gold {reward.Gold} exp {reward.Exp} (claim {m_claims})");
                break;
            case BattleStatusType.Idle:
                // A claimed lane shows its map until the player goes back to the map choice.
                if (TryTap($"Lane{run.BattleSceneIndex}Back")) break;
                FillSlots(now);
                ChooseMap(now, run);
                TryTap($"Lane{run.BattleSceneIndex}Go");
                break;
        }
    }

    /// <summary>Every open slot of the lane gets an owned hero that stands nowhere yet, as the hero layout screen asks.</summary>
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
