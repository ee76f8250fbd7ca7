/*
 * Opens the shop in a headless game, taps an item that answers with a tip, and checks that the
 * tip's band covers no button the pointer can reach. Both are compared as upright boxes built from
 * world corners. A button counts as reachable when a pick at its centre hits the button or
 * something beneath it in the scene tree.
 */
using System.Numerics;
using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>Notices that take no pointer (tips, feat toasts) rest where they hide nothing the player may press.</summary>
public sealed class NoticeTests : IDisposable
{
    readonly ScratchFolder m_scratch = new("qm-notices");

    public void Dispose() => m_scratch.Dispose();

    static RectF Box(SceneObject o)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        o.Rect.GetWorldCorners(c);
        // Taking the minimum and maximum over all four corners keeps width and height non-negative
        // whatever order the corners come in.
        var (min, max) = (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Climbs the parent chain starting at the object itself, so an object counts as within itself.
    /// </summary>
    static bool Within(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    [Fact]
    public void A_lock_tip_in_the_shop_rests_clear_of_the_box_buttons()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_scratch.Path });
        HeroScreenTests.Enter(game);
        game.StepSeconds(4);
        // Tips and pop-ups left from entering the game are closed first, so the tip found later
        // comes from the GoldTen tap. ToList takes a copy because closing forms can change the
        // group being walked.
        foreach (var group in new[] { "Tip", "PopUp" })
            foreach (var form in MyGameEntry.UI!.GetUIGroup(group)!.Forms.ToList()) MyGameEntry.UI.CloseUIForm(form);
        game.Step(2);
        game.Tap("MenuShop");
        game.StepSeconds(1);
        game.Tap("GoldTen");
        game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.TipUIForm) is { Available: true }, 5, "the lock tip");
        game.StepSeconds(0.5);
        var tip = Box(MyGameEntry.UI!.GetUIForm(UIFormId.TipUIForm)!.Owner.Find("MainPanel/Band")!);
        // Every button of the shop the pointer reaches, the chests among them, stays in sight.
        var reached = MyGameEntry.UI!.GetUIForm(UIFormId.ShopUIForm)!.Owner.GetBehavioursInChildren<Button>().Where(b =>
        {
            // The centre is converted to window coordinates, the space Pick is given here. Buttons
            // that are scrolled out of the window or covered by something else drop out of the
            // list.
            var at = game.View.WorldToWindow(b.Rect.TransformPoint(b.Rect.LocalRect.Center));
            return b.Owner.ActiveInHierarchy && at.X >= 0 && at.X < game.Options.Width && at.Y >= 0 && at.Y < game.Options.Height
                && game.View.Pick(at) is { } hit && Within(hit, b.Owner);
        }).ToList();
        // Assert.All passes on an empty list, so this first proves that the search found the
        // chests.
        Assert.Contains(reached, b => b.Owner.Name.StartsWith("GoldBox0_", StringComparison.Ordinal));
        Assert.All(reached, b => Assert.False(tip.Overlaps(Box(b.Owner)), b.Owner.Name + " is hidden by the tip"));
    }
}
