using System.Numerics;
using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>
/// Plays like a careless person: taps any button that can be pressed, drags between random points, types into
/// text boxes, presses escape, waits, restarts the game and moves the clock. After every batch it checks that no
/// error was logged, that every piece of equipment is in at most one place and none was lost, that no balance is
/// negative, and that the main screen can still be reached.
/// </summary>
sealed partial class Monkey(int seed, TextWriter output)
{
    readonly Random m_random = new(seed);
    readonly List<string> m_errors = [];
    HeadlessGame? m_game;
    string m_dir = "";

    public int Run(int actions)
    {
        var sink = Log.Sink;
        Log.Sink = (level, message, e) =>
        {
            if (level < LogLevel.Error) return;
            lock (m_errors)
            {
                // The first error carries where it came from, so a fault can be found without a second run.
                var where = m_errors.Count == 0 ? "\n" + (e?.StackTrace ?? new System.Diagnostics.StackTrace(1, true).ToString()) : "";
                m_errors.Add(message + (e is null ? "" : " " + e.GetType().Name + ": " + e.Message) + where);
            }
        };
        var done = 0;
        try
        {
            foreach (var late in new[] { false, true })
            {
                m_dir = Directory.CreateTempSubdirectory("quellmarch-monkey-").FullName;
                try
                {
                    Boot(late);
                    var share = late ? actions - done : actions / 2;
                    for (var i = 0; i < share; i++)
                    {
                        Act();
                        Notice();
                        done++;
                        if (i % 200 == 199 || i == share - 1) Check(done);
                        if (m_errors.Count > 0) break;
                        if (done % 5000 == 0) Console.Error.WriteLine($"... actions={done}");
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
        finally { Log.Sink = sink; }
        foreach (var e in m_errors.Take(20)) output.WriteLine("error: " + e);
        output.WriteLine(ReachLine());
        output.WriteLine($"actions={done} errors={m_errors.Count}");
        return m_errors.Count == 0 ? 0 : 1;
    }

    HeadlessGame Game => m_game!;

    void Boot(bool late)
    {
        m_game = late ? LateGame.Start(m_dir, seed) : new HeadlessGame(ShellGame.Create, new HeadlessOptions { Seed = seed, DataFolder = m_dir, FailOnError = false });
        if (!late)
        {
            LateGame.Enter(m_game);
            return;
        }
        // The raised game goes to the file at once, so that a restart comes back to a late game.
        MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        m_game.Step(3);
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }

    /// <summary>The process ends without warning and starts again; the device clock goes on from where it was.</summary>
    void Restart()
    {
        var now = m_game!.Platform.UtcNow;
        m_game.Dispose();
        m_game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { Seed = m_random.Next(), DataFolder = m_dir, FailOnError = false, StartUtc = now });
        LateGame.Enter(m_game);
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
            case < 990: Game.Step(m_random.Next(1, 60)); return;
            case < 995: JumpClock(); break;
            default: Restart(); break;
        }
        Game.Step(m_random.Next(1, 8));
        // A player who quit starts the game again.
        if (Game.Runtime.QuitRequested) Restart();
    }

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

    void JumpClock()
    {
        var hours = m_random.Next(-30, 60);
        if (hours >= 0) Game.SleepMachine(TimeSpan.FromHours(hours));
        else Game.Platform.ClockOffset += TimeSpan.FromHours(hours);
    }
}
