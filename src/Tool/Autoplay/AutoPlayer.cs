using System.Diagnostics;
using System.Globalization;
using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>
/// A player on the real game in the headless host, as a person plays: through login and story to the battle
/// window; it presses go, claims every reward, takes the highest open map, fields heroes as they come, spends their
/// points, and visits the shop and the daily offers. It plays two hours a day and is away for the rest, which the
/// clock jumps over. Everything goes by pointer through the screens; only what no screen offers yet goes through
/// the request that screen would raise. It ends with 1 when an error was logged or when no reward came for a long while.
/// </summary>
sealed partial class AutoPlayer(int seed, string? dataDir, TextWriter output)
{
    const double StepSeconds = 1;
    const double StallSeconds = 30 * 60;
    const double PlaySecondsADay = 2 * 3600;
    const double ErrandEverySeconds = 5 * 60;

    HeadlessGame m_game = null!;
    Pointer m_hand = null!;
    BattleMapItem? m_lane;
    int m_level, m_claims, m_wins, m_losses, m_errors, m_day = 1;
    WorldMapType m_map;
    double m_now, m_lastClaim, m_dayStart, m_nextErrand;
    readonly Dictionary<WorldMapType, double> m_mapFirstChosen = new();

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
        m_hand = new Pointer(game, output);
        ListenToTips();
        var watch = Stopwatch.StartNew();
        var end = hours * 3600;
        var stalled = false;
        for (; m_now < end; m_now += StepSeconds)
        {
            game.StepSeconds(StepSeconds);
            if (m_hand.Tap(HeadlessGame.GuideContinueButton)) Line("guide read on");
            else if (m_lane is null) EnterGame();
            else
            {
                Play();
                if (m_now >= m_nextErrand) RunErrands();
                if (m_now - m_dayStart >= PlaySecondsADay) GoAway();
            }
            if (m_now - m_lastClaim > StallSeconds) { stalled = true; break; }
        }
        var speed = m_now / Math.Max(watch.Elapsed.TotalSeconds, 1e-3);
        if (picture is not null) game.SavePicture(picture);
        if (stalled) Line($"no reward for 30 minutes: the run stopped making progress ({Why()})");
        Line($"balances: {Balances()}");
        Line($"heroes: {HeroUsage()}");
        Line($"lost runs {m_losses}; maps won again after losses {m_winsAfterLosses}; strengthen steps {m_strengthened} of {m_strengthenTries} tries; boxes bought {m_boxesBought}");
        Line("features used: " + FeatureUses());
        Line("time by lane state: " + string.Join(", ", m_statusSeconds.OrderByDescending(p => p.Value).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key} {p.Value / Math.Max(1, m_now):P0}"))));
        output.WriteLine($"errors={m_errors} level={Level} map={(int)m_map} wins={m_wins} losses={m_losses} days={m_day} "
            + $"gold={Gold} diamond={Diamond}");
        // The wall clock's figure goes apart from the timeline, which a run of the same seed repeats byte for byte.
        Console.Error.WriteLine($"speed={speed:0}x");
        return m_errors > 0 || stalled ? 1 : 0;
    }

    static int Level => GameDataComponent.HighestHeroLevel();
    static long Gold => MyGameEntry.MyGameData?.MyCurrencyData?.Gold ?? 0;
    static long Diamond => MyGameEntry.MyGameData?.MyCurrencyData?.Diamond ?? 0;

    /// <summary>Start on the login screen, continue the story, then the battle window from the menu.</summary>
    void EnterGame()
    {
        if (MyGameEntry.MyGameData?.IsEnterGame != true)
        {
            if (m_hand.TapReachable("AnnouncementClose")) Line("announcement read");
            else if (m_hand.Tap("StoryContinueButton")) Line("story read");
            else if (m_hand.Tap("StartButton")) Line("started from the login screen");
            return;
        }
        if (MyGameEntry.MyGuide is { FinishedFirstGuide: false } or { IsGuideRunning: true }) return;
        if (MyGameEntry.UI?.GetUIForm(UIFormId.BattleUIForm) is not BattleUIForm { Lanes.Count: > 0 } window) return;
        if (!m_hand.Tap("MenuBattle")) return;
        m_lane = window.Lanes[0];
        m_lastClaim = m_now;
        Line("battle window");
        RunErrands();
    }

    /// <summary>Two hours of play are over: the player leaves, and the clock jumps to the same hour next day.</summary>
    void GoAway()
    {
        var away = TimeSpan.FromHours(24) - TimeSpan.FromSeconds(m_now - m_dayStart);
        Line($"balances: {Balances()}");
        Line($"heroes: {HeroUsage()}");
        Line(string.Create(CultureInfo.InvariantCulture, $"away for {away.TotalHours:0.#} hours"));
        m_game.SleepMachine(away);
        m_game.StepSeconds(2);
        m_day++;
        m_dayStart = m_now;
        m_lastClaim = m_now;
        ClaimOffLine();
        RunErrands();
    }

    /// <summary>What a player would see when the run stalls: the lane's state and the first hero's power.</summary>
    string Why()
    {
        var run = m_lane?.Battle;
        var hero = MyGameEntry.MyHero?.MyHero?.HeroDict.Values.FirstOrDefault();
        var panel = run?.InfoPanel?.RewardPanel is { } p ? (p.Win ? "won" : "lost") : "none";
        var claim = run is null ? "" : m_hand.Usable($"Lane{run.BattleSceneIndex}Claim") ? ", claim usable" : ", claim not usable";
        return $"lane {run?.Status}, map {(int)(run?.WorldMap ?? 0)}, hero power {hero?.HeroPower}, reward panel {panel}{claim}, "
            + $"in front {m_hand.TopAtCentre()}";
    }

    void Line(string text)
    {
        var t = TimeSpan.FromSeconds(m_now);
        output.WriteLine($"{(int)t.TotalHours:00}:{t.Minutes:00}:{t.Seconds:00} {text}");
    }
}
