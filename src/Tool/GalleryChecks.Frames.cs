using System.Numerics;
using Engine;
using GameCore;
using Headless;

namespace Tool;

// What a frame does to what it holds: a text or a figure that stands half out of a clipping frame (a carousel's
// window, a card, the screen's edge) shows cut, where wholly out of it it is merely out of sight.
static partial class GalleryChecks
{
    /// <summary>Layout units a drawing may stand over its frame's edge before it counts as cut: an outline's width.</summary>
    const float EdgeSlack = 3;

    public static IEnumerable<string> CutByFrames(HeadlessGame game)
    {
        foreach (var root in game.Runtime.Roots)
        {
            foreach (var text in root.GetBehavioursInChildren<Text>())
            {
                if (!text.IsActiveAndEnabled || Hidden(text.Owner) || text.PlainText.Trim().Length == 0) continue;
                if (CutBy(text.Owner, Ink(text)) is { } frame) yield return $"text cut by '{Path(frame)}' in '{Path(text.Owner)}': {text.PlainText}";
            }
            foreach (var figure in root.GetBehavioursInChildren<SkeletonGraphic>())
            {
                if (!figure.IsActiveAndEnabled || Hidden(figure.Owner) || figure.SkeletonData is null || figure.Color.A <= 0.01f) continue;
                var drawn = Figure(figure);
                if (CutBy(figure.Owner, drawn) is { } frame)
                    yield return $"figure {figure.SkeletonData.Name} at {Box(drawn)} cut by '{Path(frame)}' at {Box(World(frame.Rect, frame.Rect.LocalRect))} in '{Path(figure.Owner)}'";
            }
        }
    }

    /// <summary>The nearest clipping frame up the tree, the screen last, that a world rectangle stands half out of.</summary>
    static SceneObject? CutBy(SceneObject o, RectF ink)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.Parent is not null && p.GetBehaviour<RectMask2D>() is not { IsActiveAndEnabled: true }) continue;
            // The fighters and map events of a lane walk in and out of its view by design.
            if (p.GetBehaviour<MapItem>() is not null) return null;
            // A list scrolls its rows through its window by design.
            if (p.GetBehaviour<ScrollRect>() is not null || p.Parent?.GetBehaviour<ScrollRect>() is not null) return null;
            var clip = World(p.Rect, p.Rect.LocalRect);
            if (!clip.Overlaps(ink)) return null;
            if (ink.X < clip.X - EdgeSlack || ink.XMax > clip.XMax + EdgeSlack || ink.Y < clip.Y - EdgeSlack || ink.YMax > clip.YMax + EdgeSlack) return p;
        }
        return null;
    }

    /// <summary>Where a text's letters stand: its box, narrowed to what it lays out by its alignment.</summary>
    static RectF Ink(Text text)
    {
        var box = text.Rect.LocalRect;
        var layout = text.EnsureLayout();
        float w = Math.Min(box.Width, layout.Width), h = Math.Min(box.Height, layout.Height);
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = box.X + (box.Width - w) * column / 2f;
        var y = box.Y + (box.Height - h) * (2 - row) / 2f;
        return World(text.Rect, new RectF(x, y, w, h));
    }

    static readonly SkeletonRenderer s_measure = new();

    /// <summary>The parts of a figure in its rest pose and the skin it wears, cut to their pictures' drawn pixels, in world units.</summary>
    static RectF Figure(SkeletonGraphic figure)
    {
        var rest = new Skeleton(figure.SkeletonData!) { FlipX = figure.Skeleton.FlipX };
        rest.SetSkin(figure.Skeleton.Skin?.Name);
        rest.UpdateWorldTransforms();
        s_measure.Sprites = figure.Sprites;
        var b = s_measure.Covered(rest, SkiaSharp.SKMatrix.Identity);
        // Figure space is y down from the feet; local space is y up from the pivot.
        return World(figure.Rect, new RectF(b.Left, -b.Bottom, b.Width, b.Height));
    }

    static string Box(RectF r) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0})");

    static RectF World(RectTransform rect, RectF local)
    {
        var a = rect.TransformPoint(new Vector2(local.X, local.Y));
        var c = rect.TransformPoint(new Vector2(local.XMax, local.YMax));
        return new RectF(Math.Min(a.X, c.X), Math.Min(a.Y, c.Y), Math.Abs(c.X - a.X), Math.Abs(c.Y - a.Y));
    }

    /// <summary>The forms that come and go over a screen of their own accord: tips, toasts and the victory banner.</summary>
    static bool Passing(Framework.FormHost f) => f is TipUIForm or AchievementTipUIForm or RewardExpUIForm or BattleWinUIForm or ShowRewardUIForrm;

    /// <summary>The passing forms that stay for seconds: a tip rises and is gone within one, letting taps through.</summary>
    static bool Lasting(Framework.FormHost f) => f is AchievementTipUIForm or BattleWinUIForm;

    /// <summary>
    /// Every button a player could press that a passing form lies over: one that takes the tap meant for it, or
    /// whose visible panel stands on the button's middle for seconds.
    /// </summary>
    public static IEnumerable<string> CoveredPressables(HeadlessGame game)
    {
        var ui = MyGameEntry.UI!;
        var passing = ui.GetAllLoadedUIForms().Where(f => Passing(f) && f.Owner.ActiveInHierarchy).ToList();
        if (passing.Count == 0) yield break;
        var panels = passing.Where(Lasting).SelectMany(f => f.Owner.GetBehavioursInChildren<Image>().Where(i => i.IsActiveAndEnabled && !Hidden(i.Owner) && i.Color.A > 0.3f)
            .Select(i => (Form: f, Rect: World(i.Rect, i.Rect.LocalRect)))).ToList();
        foreach (var root in game.Runtime.Roots)
        {
            if (UiRoot.Of(root) is not { } ui2) continue;
            var screen = World(root.Rect, root.Rect.LocalRect);
            foreach (var button in root.GetBehavioursInChildren<Button>())
            {
                if (!button.IsActiveAndEnabled || !button.IsInteractable() || Hidden(button.Owner)) continue;
                if (passing.Any(f => Within(button.Owner, f.Owner))) continue;
                var middle = World(button.Rect, button.Rect.LocalRect).Center;
                if (!screen.Contains(middle)) continue;
                var hit = ui2.Renderer.Raycast(middle);
                if (hit is null || hit == button.Owner || Within(hit, button.Owner)) continue;
                var over = passing.FirstOrDefault(f => Within(hit, f.Owner))
                    ?? panels.Where(p => p.Rect.Contains(middle) && p.Rect.Width * p.Rect.Height < screen.Width * screen.Height / 2).Select(p => p.Form).FirstOrDefault();
                // A button under a dialog is out of reach by design; only what a passing form hides counts.
                if (over is not null && (Within(hit, over.Owner) || !IsModal(hit)))
                    yield return $"'{Path(button.Owner)}' covered by {over.GetType().Name}";
            }
        }
    }

    static bool Within(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>A dialog's backdrop or panel, under which buttons are out of reach by design.</summary>
    static bool IsModal(SceneObject hit) => MyGameEntry.UI!.GetAllLoadedUIForms().Any(f => !Passing(f) && f is not MainUIForm && Within(hit, f.Owner) && f.Owner.ActiveInHierarchy);
}
