using Engine;
using Headless;

namespace Tool;

/// <summary>
/// The player's hand: taps what is shown and takes the pointer, and nothing else. The finger lifts after each
/// tap and drag, as on a touch screen, so nothing stays hovered.
/// </summary>
sealed class Pointer(HeadlessGame game, TextWriter output)
{
    static readonly bool s_debug = Environment.GetEnvironmentVariable("QM_AUTOPLAY_DEBUG") == "1";

    public void Debug(string text)
    {
        if (s_debug) output.WriteLine(text);
    }

    /// <summary>Whether an object of this name is shown.</summary>
    public bool Shown(string name) => Object(name) is not null;

    /// <summary>Whether an object of this name is shown in a window that takes the pointer now.</summary>
    public bool Usable(string name) => Object(name) is { } o && CanvasGroup.AllowsInteraction(o);

    public SceneObject? Object(string name) => game.TryFind(name);

    /// <summary>Every shown object of this name, in hierarchy order.</summary>
    public List<SceneObject> All(string name) => game.FindAll(name);

    /// <summary>Every shown object whose name starts so, in hierarchy order.</summary>
    public List<SceneObject> AllStartingWith(string prefix) => game.FindAllStartingWith(prefix);

    /// <summary>Taps the first shown object of this name when it takes the pointer; false when it could not.</summary>
    public bool Tap(string name)
    {
        if (Object(name) is not { } target)
        {
            if (s_debug) output.WriteLine($"tap: no '{name}' shown");
            return false;
        }
        if (target.GetBehaviour<Button>() is { } b && !b.IsInteractable())
        {
            if (s_debug) output.WriteLine($"tap: '{name}' is not interactable");
            return false;
        }
        try
        {
            game.Tap(name);
            return true;
        }
        catch (HeadlessRunException e)
        {
            if (s_debug) output.WriteLine("tap: " + e.Message);
            return false;
        }
    }

    /// <summary>Taps this object at its centre, when the pointer would reach it there.</summary>
    public bool Tap(SceneObject target)
    {
        if (!target.ActiveInHierarchy || target.GetBehaviour<Button>() is { } b && !b.IsInteractable()) return false;
        var pixel = game.View.WorldToWindow(target.Rect.TransformPoint(target.Rect.LocalRect.Center));
        if (pixel.X < 0 || pixel.Y < 0 || pixel.X >= game.Options.Width || pixel.Y >= game.Options.Height) return false;
        for (var hit = game.View.Pick(pixel); ; hit = hit.Parent)
        {
            if (hit is null)
            {
                if (s_debug) output.WriteLine($"tap: '{target.Name}' is covered");
                return false;
            }
            if (hit == target) break;
        }
        game.PointerMove(pixel);
        game.PointerDown(pixel);
        game.Step();
        game.PointerUp(pixel);
        game.PointerLeave();
        game.Step();
        return true;
    }

    /// <summary>Drags one object onto another, over a few frames, when the pointer reaches the first at its centre.</summary>
    public bool Drag(SceneObject from, SceneObject to, int frames = 8)
    {
        if (!Reaches(from)) return false;
        var start = Centre(from);
        var end = Centre(to);
        game.PointerMove(start);
        game.PointerDown(start);
        game.Step();
        for (var i = 1; i <= frames; i++)
        {
            game.PointerMove(System.Numerics.Vector2.Lerp(start, end, i / (float)frames));
            game.Step();
        }
        game.PointerUp(end);
        game.PointerLeave();
        game.Step();
        return true;
    }

    System.Numerics.Vector2 Centre(SceneObject o) => game.View.WorldToWindow(o.Rect.TransformPoint(o.Rect.LocalRect.Center));

    /// <summary>Of several shown objects of this name (stacked pop-ups), taps the one the pointer reaches.</summary>
    public bool TapReachable(string name)
    {
        var all = All(name);
        for (var i = all.Count - 1; i >= 0; i--)
            if (Reaches(all[i]) && Tap(all[i])) return true;
        return false;
    }

    /// <summary>Gives a button that shows itself late up to the given game seconds to take the pointer.</summary>
    public void WaitReachable(string name, double seconds)
    {
        for (var t = 0.0; t < seconds && Shown(name) && !Reaches(name); t += 0.1) game.StepSeconds(0.1);
    }

    /// <summary>The object the pointer would hit in the middle of the window, as a path.</summary>
    public string TopAtCentre()
    {
        var names = new List<string>();
        for (var o = game.View.Pick(new System.Numerics.Vector2(game.Options.Width / 2f, game.Options.Height / 2f)); o is not null; o = o.Parent) names.Add(o.Name);
        names.Reverse();
        return names.Count == 0 ? "nothing" : string.Join('/', names);
    }

    /// <summary>Whether some shown object of this name takes the pointer at its centre.</summary>
    public bool Reaches(string name) => All(name).Any(Reaches);

    public bool Reaches(SceneObject target)
    {
        var pixel = game.View.WorldToWindow(target.Rect.TransformPoint(target.Rect.LocalRect.Center));
        for (var hit = game.View.Pick(pixel); hit is not null; hit = hit.Parent)
            if (hit == target) return true;
        return false;
    }

    /// <summary>Taps and lets the screen answer for a moment.</summary>
    public bool TapAndWait(string name, double seconds = 0.4)
    {
        if (!Tap(name)) return false;
        game.StepSeconds(seconds);
        return true;
    }
}
