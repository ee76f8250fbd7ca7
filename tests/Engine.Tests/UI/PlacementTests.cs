using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>
/// A world placement is kept until the object's own values, its parent or the parent's placement change. Random
/// changes anywhere, read in between so that placements are kept, must leave every object where its values and
/// its parents' put it.
/// </summary>
public sealed class PlacementTests : IDisposable
{
    readonly UiFixture f = new(200, 400);

    public void Dispose() => f.Dispose();

    /// <summary>The rectangle's size and world matrix from the values alone, up the whole chain.</summary>
    static (Vector2 Size, Matrix3x2 World) Plain(SceneObject o)
    {
        var r = o.Rect;
        if (o.Parent is not { } parent) return (r.SizeDelta, Local(r, Vector2.Zero));
        var (ps, pw) = Plain(parent);
        var pr = parent.Rect;
        var reference = -pr.Pivot * ps + Vector2.Lerp(r.AnchorMin, r.AnchorMax, r.Pivot) * ps;
        return ((r.AnchorMax - r.AnchorMin) * ps + r.SizeDelta, Local(r, reference) * pw);
    }

    static Matrix3x2 Local(RectTransform r, Vector2 reference) =>
        Matrix3x2.CreateScale(r.LocalScale) * Matrix3x2.CreateRotation(r.LocalRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(reference + r.AnchoredPosition);

    static bool Near(Matrix3x2 a, Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22) < 1e-4f
        && Vector2.Distance(a.Translation, b.Translation) < 1e-2f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Kept_placements_follow_every_change_of_an_object_its_parents_and_its_place_in_the_tree(int seed)
    {
        var random = new Random(seed);
        var all = new List<SceneObject>();
        for (var i = 0; i < 40; i++)
        {
            var parent = i < 3 ? f.Root.Object : all[random.Next(all.Count)];
            var o = UiFixture.Box(parent, "Box", random.Next(-20, 120), random.Next(-20, 300), random.Next(5, 120), random.Next(5, 160), image: false);
            if (random.Next(3) == 0) (o.Rect.AnchorMax, o.Rect.SizeDelta) = (Vector2.One, new Vector2(-random.Next(20), -random.Next(20)));
            all.Add(o);
        }
        for (var step = 0; step < 400; step++)
        {
            var o = all[random.Next(all.Count)];
            var r = o.Rect;
            switch (random.Next(10))
            {
                case 0: r.AnchoredPosition += new Vector2(random.Next(-15, 16), random.Next(-15, 16)); break;
                case 1: r.SizeDelta = new Vector2(random.Next(5, 150), random.Next(5, 150)); break;
                case 2: r.Pivot = new Vector2(random.Next(3) / 2f, random.Next(3) / 2f); break;
                case 3: r.AnchorMin = new Vector2(random.Next(2) / 2f, random.Next(2) / 2f); break;
                case 4: r.LocalScale = new Vector2(0.5f + random.Next(4) / 4f); break;
                case 5: r.LocalRotation = random.Next(4) * 30f; break;
                case 6: r.Stretch(random.Next(10), random.Next(10), random.Next(10), random.Next(10)); break;
                case 7:
                    var parent = all[random.Next(all.Count)];
                    if (!IsWithin(parent, o)) o.SetParent(parent, keepWorld: random.Next(2) == 0);
                    break;
                case 8: r.SetWidth(random.Next(10, 90)); break;
                // Changes outside the tree move the epoch and nothing else.
                default: f.Box("Elsewhere", 0, 0, 1, 1, image: false).Destroy(); break;
            }
            // Read some, so that what is kept is older than the next changes.
            foreach (var x in all)
            {
                if (random.Next(3) != 0) continue;
                var (size, world) = Plain(x);
                Assert.True(Near(world, x.Rect.WorldMatrix), $"step {step}: {x} is placed at {x.Rect.WorldMatrix}, not {world}");
                Assert.True(Vector2.Distance(size, x.Rect.Size) < 1e-3f, $"step {step}: {x} is {x.Rect.Size} in size, not {size}");
            }
        }
    }

    static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
