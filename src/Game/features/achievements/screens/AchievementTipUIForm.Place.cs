using System.Numerics;
using Engine;

namespace GameCore;

// Where the toast comes to rest: the first of a few heights where it lies over none of the controls the window
// under it shows, so that nothing the player may press is hidden while it stands.
public sealed partial class AchievementTipUIForm
{
    /// <summary>Rest heights over the middle, tried in turn: the upper band first, then lower and higher.</summary>
    static readonly float[] s_rests = [RestAt, 470, 130, -40, -210, -380, 560];

    /// <summary>How far a toast rises to its rest.</summary>
    const float Rise = RestAt - RiseFrom;

    /// <summary>A control as large as a good part of the window is a backdrop that closes or drags, not a button hidden by the toast.</summary>
    const float BackdropShare = 0.15f;

    /// <summary>The rest height for the window as it stands; the usual one when every height covers a control.</summary>
    float ChooseRest()
    {
        if (UiRoot.Of(Owner) is not { } root || m_tfPanel.Parent?.Rect is not { } parent) return RestAt;
        var window = Bounds(root.Object.Rect);
        var controls = Pressables(root, window.Width * window.Height * BackdropShare);
        var from = m_tfPanel.Rect.AnchoredPosition.Y;
        var box = Bounds(m_tfPanel.Rect);
        var unit = parent.TransformPoint(Vector2.UnitY) - parent.TransformPoint(Vector2.Zero);
        foreach (var rest in s_rests)
        {
            var at = unit * (rest - from);
            var moved = box with { X = box.X + at.X, Y = box.Y + at.Y };
            if (!controls.Any(c => c.Overlaps(moved))) return rest;
        }
        return RestAt;
    }

    /// <summary>
    /// The bounds of every control that takes a tap and that the pointer reaches at its middle (windows slid away
    /// and covered ones do not count), smaller than a backdrop.
    /// </summary>
    static List<RectF> Pressables(UiRoot root, float largest)
    {
        var found = new List<RectF>();
        foreach (var b in root.Object.GetBehavioursInChildren<Behaviour>())
        {
            if (b is not IPointerClickHandler || !b.IsActiveAndEnabled) continue;
            var r = Bounds(b.Owner.Rect);
            var area = r.Width * r.Height;
            if (area <= 0 || area >= largest) continue;
            if (root.Renderer.Raycast(r.Center) is { } hit && Within(hit, b.Owner)) found.Add(r);
        }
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
