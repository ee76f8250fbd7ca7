using System.Numerics;
using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>
/// Subtrees in which nothing changed are listed from their last walk. Random changes anywhere in a tree (places,
/// sizes, colours, groups, masks, switching off, moving between parents, new and destroyed objects) must leave the
/// frame and the pointer's hits as a walk of the whole tree finds them.
/// </summary>
public sealed class KeptWalkTests : IDisposable
{
    readonly UiFixture f = new(200, 400);

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Listing_unchanged_subtrees_from_their_last_walk_changes_no_pixel_and_no_hit(int seed)
    {
        var random = new Random(seed);
        var all = new List<SceneObject>();
        Color RandomColor() => new(random.NextSingle(), random.NextSingle(), random.NextSingle());
        SceneObject Add(SceneObject parent)
        {
            var o = UiFixture.Box(parent, "Box", random.Next(-20, 120), random.Next(-20, 300), random.Next(5, 120), random.Next(5, 160));
            o.GetBehaviour<Image>()!.Color = RandomColor();
            // Some stand on their parent's size: stretched over it, or anchored at its middle.
            if (random.Next(3) == 0) (o.Rect.AnchorMax, o.Rect.SizeDelta) = (Vector2.One, new Vector2(-random.Next(20), -random.Next(20)));
            else if (random.Next(3) == 0) o.Rect.AnchorMin = o.Rect.AnchorMax = new Vector2(0.5f);
            all.Add(o);
            return o;
        }
        // Pages of a dozen objects or more, so that their walks are kept.
        for (var page = 0; page < 4; page++)
        {
            var top = Add(f.Root.Object);
            if (page == 1) top.AddBehaviour<RectMask2D>();
            if (page == 2) top.AddBehaviour<CanvasGroup>().Alpha = 0.6f;
            for (var i = 0; i < 14; i++) Add(all[all.Count - 1 - random.Next(Math.Min(i + 1, 4))]);
        }

        var renderer = f.Root.Renderer;
        for (var step = 0; step < 150; step++)
        {
            // A few quiet frames let the walks be kept; then something changes somewhere.
            if (step % 3 != 0)
            {
                var o = all[random.Next(all.Count)];
                switch (random.Next(9))
                {
                    case 0: o.Rect.AnchoredPosition += new Vector2(random.Next(-15, 16), random.Next(-15, 16)); break;
                    case 1: o.Rect.SizeDelta = new Vector2(random.Next(5, 150), random.Next(5, 150)); break;
                    case 2: o.GetBehaviour<Image>()!.Color = RandomColor(); break;
                    case 3: o.SetActive(!o.ActiveSelf); break;
                    case 4: (o.GetBehaviour<CanvasGroup>() ?? o.AddBehaviour<CanvasGroup>()).Alpha = random.Next(3) / 2f; break;
                    case 5:
                        var parent = all[random.Next(all.Count)];
                        if (!IsWithin(parent, o)) o.SetParent(parent, keepWorld: random.Next(2) == 0);
                        break;
                    case 6: o.Rect.LocalScale = new Vector2(0.8f + random.Next(5) / 10f); break;
                    case 7: Add(o); break;
                    case 8 when all.Count > 20:
                        o.Destroy();
                        all.RemoveAll(x => x.IsDestroyed);
                        break;
                }
            }
            using var kept = Draw();
            var keptHits = Hits(new Random(step));
            renderer.KeepsWalks = false;
            using var whole = Draw();
            var wholeHits = Hits(new Random(step));
            renderer.KeepsWalks = true;
            Assert.True(Same(kept, whole), $"step {step}: the frame differs");
            Assert.Equal(wholeHits, keptHits);
        }
    }

    static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    SKBitmap Draw() => f.Shot();

    List<SceneObject?> Hits(Random points) =>
        Enumerable.Range(0, 40).Select(_ => f.Root.Renderer.Raycast(new Vector2(points.Next(0, 200), points.Next(0, 400)))).ToList();

    static bool Same(SKBitmap a, SKBitmap b) => a.GetPixelSpan().SequenceEqual(b.GetPixelSpan());
}
