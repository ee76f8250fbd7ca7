using System.Numerics;
using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>
/// Plays like a careless person: taps any button that can be pressed, drags between random points, types into
/// text boxes, presses escape, waits, restarts the game and moves the clock; in a long run it also sees to the lanes
/// between batches and now and then watches a fight for minutes. After every batch it checks that no
/// error was logged, that every piece of equipment is in at most one place and none was lost, that no balance is
/// negative, and that the main screen can still be reached.
/// </summary>
sealed partial class Monkey(int seed, TextWriter output)
{
    readonly Random m_random = new(seed);
    readonly List<string> m_errors = [];
    HeadlessGame? m_game;
    string m_dir = "";

    /// <summary>A run of fewer actions is a quick check: it leaves out the long watches and the visits to the lanes.</summary>
    const int LongRunActions = 1000;

    bool m_long;

    public int Run(int actions)
    {
        m_long = actions >= LongRunActions;
        var sink = Log.Sink;
        var (showTip, showNotice) = (GameTips.ShowTip, GameTips.ShowNotice);
        GameTips.ShowTip = text => { Told(text); showTip(text); };
        GameTips.ShowNotice = (title, text) => { Told(title + ": " + text); showNotice(title, text); };
        output.WriteLine($"actions={actions} clock jumps={(JumpClocks ? "up to 10 years" : "off")} damage={(DamageFiles ? "on" : "off")}");
        Log.Sink = (level, message, e) =>
        {
            if (level < LogLevel.Error || Expected(message)) return;
            lock (m_errors)
            {
                // The first error carries where it came from, so a fault can be found without a second run.
                var where = m_errors.Count == 0 ? "\n" + (e?.StackTrace ?? new System.Diagnostics.StackTrace(1, true).ToString()) : "";
                m_errors.Add(message + (e is null ? "" : " " + e.GetType().Name + ": " + e.Message) + where);
            }
        };
        m_done = 0;
        try
        {
            foreach (var late in new[] { false, true })
            {
                m_dir = Directory.CreateTempSubdirectory("quellmarch-monkey-").FullName;
                try
                {
                    Boot(late);
                    var share = late ? actions - m_done : actions / 2;
                    for (var i = 0; i < share; i++)
                    {
                        Act();
                        Notice();
                        m_done++;
                        DiskFullStep();
                        // Every move keeps each piece in one place; the rest is checked now and then.
                        CheckItems(m_done);
                        if (i % 200 == 199 || i == share - 1)
                        {
                            Check(m_done);
                            output.WriteLine(StateLine(m_done));
                        }
                        if (m_errors.Count > 0) break;
                        if (m_long && i % 200 == 199) SeeToLanes();
                        // The live heap after a full collection: one that climbs from restart to restart is a leak across games.
                        if (m_done % 5000 == 0) Console.Error.WriteLine($"... actions={m_done} heap_mb={GC.GetTotalMemory(true) >> 20}");
                    }
                }
                finally
                {
                    m_game?.Dispose();
                    m_game = null;
                    try { Directory.Delete(m_dir, true); } catch (IOException) { }
                }
                if (m_errors.Count > 0) break;
            }
        }
        finally
        {
            Log.Sink = sink;
            (GameTips.ShowTip, GameTips.ShowNotice) = (showTip, showNotice);
        }
        foreach (var e in m_errors.Take(20)) output.WriteLine("error: " + e);
        output.WriteLine(ReachLine());
        output.WriteLine($"actions={m_done} errors={m_errors.Count}");
        return m_errors.Count == 0 ? 0 : 1;
    }

    HeadlessGame Game => m_game!;

    /// <summary>Actions done so far in the run.</summary>
    int m_done;

    void Boot(bool late)
    {
        m_game = late ? LateGame.Start(m_dir, seed, fight: false) : new HeadlessGame(ShellGame.Create, new HeadlessOptions { Seed = seed, DataFolder = m_dir, FailOnError = false });
        if (!late)
        {
            LateGame.Enter(m_game);
            Listen();
            return;
        }
        Listen();
        // The first hero stands at the top level, so the shop shows every stage's tab and a hero at the cap earns on.
        var first = MyGameEntry.MyHero!.MyHero!.HeroDict.Values.MinBy(h => h.ID)!;
        first.Level = MyGameEntry.MyDataTable!.GetGameConfigDataRow().MaxLevel;
        // Heroes in what the bag holds, with their skills, win their first fights; the second lane works the highest
        // open dark door, as a late player's does, and comes back to it after every restart.
        LateGame.Dress(m_game);
        LateGame.Train(m_game);
        var doors = Enum.GetValues<DarkDoorMapType>().Where(d => d != DarkDoorMapType.Null && MyGameEntry.MyMap!.IsDeblocked(d)).ToList();
        if (MyGameEntry.MyBattle!.AllBattleMapItem.GetValueOrDefault(1)?.Battle is { } second && doors.Count > 0)
        {
            second.DarkDoorMap = doors.Max();
            ModeCarousels.SwitchMode(second, 1, BattleModeType.DarkDoorMode);
        }
        LateGame.Fight(m_game);
        // The raised game goes to the file at once, so that a restart comes back to a late game.
        MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        m_game.Step(3);
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }

    void Act()
    {
        var roll = m_random.Next(1000);
        switch (roll)
        {
            case < 600: TapSomething(); break;
            case < 800: DragSomewhere(); break;
            case < 850: TypeSomething(); break;
            case < 870: Game.Press(Key.Escape); break;
            case < 990: Wait(); return;
            case < 995: JumpClock(); break;
            case < 996: FillDisk(); break;
            default: Restart(NextDamage()); break;
        }
        Game.Step(m_random.Next(1, 8));
        // A player who quit starts the game again.
        if (Game.Runtime.QuitRequested) Restart();
    }

    /// <summary>
    /// Mostly a pause of up to two seconds. In a long run, now and then, a player leaves a running fight alone for a
    /// few minutes, as an idle game is played: only then do late waves, bomb blasts and boss maps come before the
    /// next restart cuts the run. A short run is a quick check and keeps to the short pauses.
    /// </summary>
    void Wait()
    {
        if (m_long && m_random.Next(WatchOdds) == 0 && Fighting())
        {
            Game.StepSeconds(m_random.Next(120, 300));
            return;
        }
        Game.Step(m_random.Next(1, 60));
    }

    /// <summary>One wait in this many is a long watch, when a lane is fighting.</summary>
    const int WatchOdds = 60;

    /// <summary>
    /// Back on the main screen, the player sees to the lanes between bouts of careless tapping: a finished run is
    /// claimed and an idle lane sent off again, by pointer, now and then after a switch between the endless maps and
    /// the dark door. Otherwise the lanes, cut by every restart, would stand on their reward panels for most of a run
    /// and the taps would meet a still battle screen.
    /// </summary>
    void SeeToLanes()
    {
        if (!Press("MenuBattle")) return;
        foreach (var lane in MyGameEntry.MyBattle?.AllBattleMapItem.Keys.Order().ToList() ?? [])
        {
            Press($"Lane{lane}Claim");
            // Only an idle lane's map carousel stands, with its mode button.
            if (m_random.Next(3) == 0) Press("ModeButton");
            Press($"Lane{lane}Go");
        }
    }

    /// <summary>Taps the shown control of that name where the pointer reaches it, then closes what the tap opened over it.</summary>
    bool Press(string name)
    {
        if (Pressable().FirstOrDefault(s => s.Owner.Name == name) is not { } control || Reach(control.Owner) is not { } at) return false;
        Tap(at);
        Game.StepSeconds(0.5);
        for (var i = 0; i < 5 && TopPopUp() is not null; i++)
        {
            TapClose();
            Game.StepSeconds(0.5);
        }
        return true;
    }

    static bool Fighting() =>
        MyGameEntry.MyBattle?.AllBattleMapItem.Values.Any(l => l.Battle?.Status is > BattleStatusType.Null and < BattleStatusType.EndWaitClaimReward) == true;

    /// <summary>Every control that a pointer could press now.</summary>
    List<Selectable> Pressable()
    {
        var root = Game.View is UiGameView v ? v.Root.Object : null;
        if (root is null) return [];
        return [.. root.GetBehavioursInChildren<Selectable>().Where(s => s.Owner.ActiveInHierarchy && s.IsInteractable())];
    }

    void TapSomething()
    {
        var all = Pressable();
        if (all.Count == 0) return;
        // Now and then a control never pressed before, so that screens several presses deep are reached too.
        if (m_random.Next(4) == 0 && all.Where(s => !m_pressed.Contains(PressKey(s.Owner)) && Centre(s.Owner) is not null).ToList() is { Count: > 0 } fresh)
            all = fresh;
        var target = all[m_random.Next(all.Count)];
        if (Centre(target.Owner) is not { } at) return;
        m_pressed.Add(PressKey(target.Owner));
        Tapped(target.Owner);
        Tap(at);
    }

    /// <summary>Controls pressed so far, by name and their parent's name: the cells of one grid count as one.</summary>
    readonly HashSet<string> m_pressed = [];

    static string PressKey(SceneObject o) => o.Parent?.Name + "/" + o.Name;

    void Tap(Vector2 at)
    {
        Game.PointerMove(at);
        Game.PointerDown(at);
        Game.Step();
        Game.PointerUp(at);
        Game.Step();
    }

    /// <summary>The window pixel at the centre of an object, when it lies inside the window.</summary>
    Vector2? Centre(SceneObject o)
    {
        var c = Game.View.WorldToWindow(o.Rect.TransformPoint(o.Rect.LocalRect.Center));
        return c.X < 0 || c.Y < 0 || c.X >= Game.Options.Width || c.Y >= Game.Options.Height ? null : c;
    }

    void DragSomewhere()
    {
        var (w, h) = (Game.Options.Width, Game.Options.Height);
        var all = Pressable();
        Vector2 from = all.Count > 0 && m_random.Next(2) == 0 && Centre(all[m_random.Next(all.Count)].Owner) is { } c
            ? c : new Vector2(m_random.Next(w), m_random.Next(h));
        var to = new Vector2(m_random.Next(w), m_random.Next(h));
        Game.PointerMove(from);
        Game.PointerDown(from);
        var steps = m_random.Next(3, 12);
        for (var i = 1; i <= steps; i++)
        {
            Game.Step();
            Game.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        }
        Game.Step();
        Game.PointerUp(to);
    }

    static readonly string[] Typed = ["deblockallworldmap", "addequip", "1234567890", "'; DROP TABLE x; --", "../../etc/passwd", "%s%s%n", "<b>bold</b>", "雪原", "", "gift", new string('x', 4000)];

    void TypeSomething()
    {
        var root = Game.View is UiGameView v ? v.Root.Object : null;
        var inputs = root?.GetBehavioursInChildren<InputField>().Where(i => i.Owner.ActiveInHierarchy && i.IsInteractable()).ToList() ?? [];
        if (inputs.Count == 0) return;
        var input = inputs[m_random.Next(inputs.Count)];
        if (Centre(input.Owner) is not { } at) return;
        Game.PointerDown(at);
        Game.Step();
        Game.PointerUp(at);
        Game.Step();
        Game.Type(Typed[m_random.Next(Typed.Length)]);
        Game.Press(Key.Enter);
    }

    /// <summary>Set by `--clock-jumps`: the clock jumps up to ten years either way, not only by hours.</summary>
    public bool JumpClocks { get; init; } = true;

    /// <summary>
    /// Mostly hours away or back; with long jumps on, one jump in three goes up to ten years either way, as a
    /// device clock set wrong and put right does.
    /// </summary>
    void JumpClock()
    {
        var hours = JumpClocks && m_random.Next(3) == 0 ? (m_random.Next(2) == 0 ? -1 : 1) * m_random.Next(1, 10 * 8766) : m_random.Next(-30, 60);
        if (hours >= 0) Game.SleepMachine(TimeSpan.FromHours(hours));
        else Game.Platform.ClockOffset += TimeSpan.FromHours(hours);
    }
}
