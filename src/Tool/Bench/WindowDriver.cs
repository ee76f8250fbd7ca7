using System.Collections;
using System.Numerics;
using Desktop;
using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>
/// Plays a script in the real window, one step a frame: the script yields null to let a frame run, or a nested
/// script to run it to its end first. It reads the last frame's work from <see cref="LastWorkMs"/>; the window
/// closes when the script ends.
/// </summary>
sealed class WindowDriver(Func<WindowDriver, IEnumerator> script) : IHostDriver
{
    readonly Stack<IEnumerator> m_scripts = new();

    public IDesktopHost Host { get; private set; } = null!;
    public Runtime Runtime => Host.Runtime;

    /// <summary>Milliseconds of the last frame's work, and whether it presented a picture.</summary>
    public double LastWorkMs { get; private set; }
    public bool LastDrawn { get; private set; }

    /// <summary>Bytes allocated on all threads from the end of the script's step before the last frame to its start.</summary>
    public long LastAllocated { get; private set; }

    long m_allocatedAfterScript;

    /// <summary>What failed the script, if anything did.</summary>
    public Exception? Failure { get; private set; }

    public void Opened(IDesktopHost host)
    {
        Host = host;
        m_scripts.Push(script(this));
    }

    public void Framed(double workSeconds, bool drawn)
    {
        LastWorkMs = workSeconds * 1000;
        LastDrawn = drawn;
        LastAllocated = GC.GetTotalAllocatedBytes(precise: true) - m_allocatedAfterScript;
        try
        {
            while (m_scripts.TryPeek(out var top))
            {
                if (!top.MoveNext()) { m_scripts.Pop(); continue; }
                if (top.Current is IEnumerator inner) { m_scripts.Push(inner); continue; }
                m_allocatedAfterScript = GC.GetTotalAllocatedBytes(precise: true);
                return;
            }
        }
        catch (Exception e) { Failure = e; m_scripts.Clear(); }
        Host.Close();
    }

    public static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    /// <summary>Frames until the game's real clock has moved by <paramref name="seconds"/>.</summary>
    public IEnumerator GameSeconds(double seconds)
    {
        var end = Runtime.Clock.RealTime + seconds;
        while (Runtime.Clock.RealTime < end) yield return null;
    }

    /// <summary>Frames until <paramref name="done"/> answers true, or <paramref name="seconds"/> of wall time passed.</summary>
    public static IEnumerator Until(Func<bool> done, double seconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed.TotalSeconds < seconds) yield return null;
    }

    /// <summary>The active object of this name, first in hierarchy order; the tree is walked, as only the setting up looks.</summary>
    public SceneObject? TryFind(string name)
    {
        foreach (var root in Runtime.Roots)
            if (PointerTap.FindDeep(root, name) is { } hit) return hit;
        return null;
    }

    /// <summary>The window pixel at the object's centre when the pointer would hit it there, else null.</summary>
    public Vector2? PointOf(string name)
    {
        if (TryFind(name) is not { } target) return null;
        if (target.GetBehaviour<Button>() is { } b && !b.IsInteractable()) return null;
        var pixel = PointerTap.Centre(Host.View, target);
        var (w, h) = Host.PixelSize;
        return PointerTap.Refusal(Host.View, target, name, pixel, w, h) is null ? pixel : null;
    }

    /// <summary>Presses and releases on the named object, one frame apart, as a finger would; false when it takes no tap now.</summary>
    public bool TryTap(string name, out IEnumerator tap)
    {
        tap = Frames(0);
        if (PointOf(name) is not { } at) return false;
        tap = Tap(at);
        return true;
    }

    IEnumerator Tap(Vector2 at)
    {
        PointerTap.Press(Runtime.Input, at);
        yield return null;
        PointerTap.Lift(Runtime.Input, at);
        yield return null;
    }

    /// <summary>From the login screen into the game, through the announcement, the story and any tutorial, as a returning player does.</summary>
    public IEnumerator Enter()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (MyGameEntry.MyGameData?.IsEnterGame != true || MyGameEntry.MyGuide is { IsGuideRunning: true })
        {
            if (watch.Elapsed.TotalSeconds > 120) throw new InvalidOperationException("the game was not entered within two minutes");
            yield return GameSeconds(0.3);
            foreach (var name in new[] { "AnnouncementClose", "StoryContinueButton", "StartButton", HeadlessGame.GuideContinueButton })
                if (TryTap(name, out var tap)) { yield return tap; break; }
        }
        // Earnings while away greet a returning player; a tap on Claim takes them.
        var until = Runtime.Clock.RealTime + 3;
        while (Runtime.Clock.RealTime < until)
        {
            yield return null;
            // The earnings' congratulation is confirmed as a claim's is.
            LateGame.KeepFighting();
            if (MyGameEntry.UI?.GetUIForm(UIFormId.OffLineEarningUIForm) is { Available: true } && TryTap("ClaimButton", out var claim)) yield return claim;
        }
    }

    /// <summary>
    /// Shows the battle window and keeps the lanes fighting for <paramref name="seconds"/> of game time; without
    /// <paramref name="required"/>, a screen covered by a pop-up left open stays as it is.
    /// </summary>
    public IEnumerator ShowBattle(double seconds, bool required = true)
    {
        // A pop-up may still be on its way in (earnings while away come a while after the game is entered).
        var until = Runtime.Clock.RealTime + 15;
        while (!BattleShown() && Runtime.Clock.RealTime < until)
        {
            // The earnings' congratulation is confirmed as a claim's is.
            LateGame.KeepFighting();
            if (MyGameEntry.UI?.GetUIForm(UIFormId.OffLineEarningUIForm) is { Available: true } && TryTap("ClaimButton", out var claim)) yield return claim;
            else if (TryTap("MenuBattle", out var tap)) yield return tap;
            yield return GameSeconds(0.2);
            if (!required) break;
        }
        if (required && !BattleShown())
            throw new InvalidOperationException("the battle window is not shown; open: " + string.Join(", ", MyGameEntry.UI?.GetAllLoadedUIForms().Where(f => f.Available).Select(f => f.GetType().Name) ?? []));
        for (var t = 0.0; t < seconds; t += 1)
        {
            yield return GameSeconds(1);
            LateGame.KeepFighting();
        }
    }

    /// <summary>
    /// Keeps the lanes fighting until one fights at a boss node, the heaviest a lane shows, or until
    /// <paramref name="seconds"/> of game time passed; a run reaches its boss at its last node.
    /// </summary>
    public IEnumerator UntilBoss(double seconds)
    {
        var end = Runtime.Clock.RealTime + seconds;
        for (var frame = 1; !LateGame.AtBoss() && Runtime.Clock.RealTime < end; frame++)
        {
            yield return null;
            if (frame % 30 == 0) LateGame.KeepFighting();
        }
    }

    static bool BattleShown() => MyGameEntry.UI?.GetUIForm(UIFormId.MainUIForm) is MainUIForm main
        && MainWindow.Windows[main.CurrentWindowIndex].Form == UIFormId.BattleUIForm
        && MyGameEntry.UI.GetUIForm(UIFormId.OffLineEarningUIForm) is not { Available: true };

    /// <summary>Sets the game's frame rate through its own setting: 60 or its default 30.</summary>
    public void SetFrameRate(int rate)
    {
        if (Runtime.Clock.TargetFrameRate != rate) MyGameEntry.Event!.Raise(null, SetGamePowerEventArgs.Create(null));
    }
}
