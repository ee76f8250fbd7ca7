using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Where a notice that takes no pointer comes to rest: the height nearest its usual one where it lies over none of
/// the controls the pointer can reach under it, so that nothing the player may press is hidden while it stands; nor
/// over another such notice that stands meanwhile, whose words it would hide.
/// </summary>
public static class ClearRest
{
    /// <summary>A control as large as a good part of the window is a backdrop that closes or drags, not a button hidden by the notice.</summary>
    const float BackdropShare = 0.15f;

    /// <summary>Units between two heights tried.</summary>
    const float Step = 15;

    /// <summary>Where each notice on show came to rest, in window units; one gone from sight no longer counts.</summary>
    static readonly Dictionary<SceneObject, RectF> s_rests = new();

    // A notice chooses again four times a second while it stands, from every behaviour of the window: the lists are
    // kept between choices (the game's thread alone chooses) rather than grown anew each time.
    static readonly List<Behaviour> s_behaviours = new();
    static readonly List<RectF> s_pressables = new();
    static readonly List<SceneObject> s_gone = new();

    /// <summary>
    /// The height of the panel's anchored position nearest to <paramref name="preferred"/>, between
    /// <paramref name="low"/> and <paramref name="high"/>, where it covers no control; where every height covers
    /// one, the height that covers the least of them.
    /// </summary>
    public static float Choose(SceneObject panel, float preferred, float low, float high)
    {
        if (UiRoot.Of(panel) is not { } root || panel.Parent?.Rect is not { } parent) return preferred;
        var window = Bounds(root.Object.Rect);
        var controls = Pressables(root, window, window.Width * window.Height * BackdropShare);
        s_gone.Clear();
        foreach (var k in s_rests.Keys)
            if (k == panel || !SceneObject.IsAlive(k) || !k.ActiveInHierarchy) s_gone.Add(k);
        foreach (var gone in s_gone) s_rests.Remove(gone);
        s_gone.Clear();
        controls.AddRange(s_rests.Values);
        var from = panel.Rect.AnchoredPosition.Y;
        var box = Bounds(panel.Rect);
        var unit = parent.TransformPoint(Vector2.UnitY) - parent.TransformPoint(Vector2.Zero);
        var (best, least, bestBox) = (preferred, float.MaxValue, box);
        for (var i = 0; i <= (int)((high - low) / Step) * 2 + 1; i++)
        {
            // Nearest first: the preferred height, then one step below, one above, two below ...
            var rest = preferred + (i % 2 == 0 ? -1 : 1) * ((i + 1) / 2) * Step;
            if (rest < low || rest > high) continue;
            var at = unit * (rest - from);
            var moved = box with { X = box.X + at.X, Y = box.Y + at.Y };
            // A notice half off the window would hide its own words.
            if (moved.Y < window.Y || moved.YMax > window.YMax) continue;
            var covered = 0f;
            foreach (var c in controls) covered += Overlap(c, moved);
            if (covered < least) (best, least, bestBox) = (rest, covered, moved);
            if (covered <= 0) break;
        }
        s_rests[panel] = bestBox;
        return best;
    }

    static float Overlap(RectF a, RectF b) =>
        MathF.Max(0, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X)) * MathF.Max(0, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y));

    /// <summary>
    /// The bounds of every control that takes a tap and that the pointer reaches at its middle (windows slid away
    /// and covered ones do not count), smaller than a backdrop. A middle outside the window is out of the pointer's
    /// reach without asking the renderer: each question walks every graphic drawn, and the windows slid away hold
    /// most of the controls (a full bag's slots in three of them), which made a look take several milliseconds.
    /// </summary>
    static List<RectF> Pressables(UiRoot root, RectF window, float largest)
    {
        var found = s_pressables;
        found.Clear();
        s_behaviours.Clear();
        root.Object.GetBehavioursInChildren(s_behaviours);
        foreach (var b in s_behaviours)
        {
            if (b is not IPointerClickHandler || !b.IsActiveAndEnabled) continue;
            var r = Bounds(b.Owner.Rect);
            var area = r.Width * r.Height;
            if (area <= 0 || area >= largest || !window.Contains(r.Center)) continue;
            if (root.Renderer.Raycast(r.Center) is { } hit && Within(hit, b.Owner)) found.Add(r);
        }
        // The behaviours are let go at once; the lists keep their room for the next notice.
        s_behaviours.Clear();
        return found;
    }

    static bool Within(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    static RectF Bounds(RectTransform r)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        r.GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
