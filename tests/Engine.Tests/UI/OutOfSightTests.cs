using System.Collections;
using System.Numerics;
using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>
/// A group at alpha 0 that takes no hits veils its subtree: the walk leaves it out, and updates that only change
/// looks rest there until it can be seen, when they catch up before that frame is drawn.
/// </summary>
public sealed class OutOfSightTests : IDisposable
{
    UiFixture f = new(200, 400);

    public void Dispose() => f.Dispose();

    /// <summary>Moves and tints its object from the game time, as the interface's bobbing and pulsing widgets do.</summary>
    sealed class Bob(bool rests) : Behaviour
    {
        public int Updates;
        public override bool RestsOutOfSight => rests;

        protected override void OnUpdate()
        {
            Updates++;
            var t = (float)Runtime.Current!.Clock.Time;
            Rect.AnchoredPosition = new Vector2(20 + 30 * MathF.Sin(t * 3), 40 + 20 * MathF.Cos(t * 2));
            Owner.GetBehaviour<Image>()!.Color = new Color(0.5f + 0.5f * MathF.Sin(t), 0.3f, 0.8f);
        }
    }

    /// <summary>Unveils a group from a routine, after the frame's updates have run, as a window sliding in does.</summary>
    sealed class Unveiler : Behaviour
    {
        public void Unveil(CanvasGroup g) => StartRoutine(Run(g));

        static IEnumerator Run(CanvasGroup g)
        {
            yield return null;
            g.Alpha = 1;
            g.BlocksRaycasts = true;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Leaving_veiled_subtrees_unwalked_changes_no_pixel_and_no_hit(int seed)
    {
        var random = new Random(seed);
        var all = new List<SceneObject>();
        SceneObject Add(SceneObject parent)
        {
            var o = UiFixture.Box(parent, "Box", random.Next(-20, 120), random.Next(-20, 300), random.Next(5, 120), random.Next(5, 160));
            o.GetBehaviour<Image>()!.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
            all.Add(o);
            return o;
        }
        for (var page = 0; page < 4; page++)
        {
            Add(f.Root.Object);
            for (var i = 0; i < 12; i++) Add(all[all.Count - 1 - random.Next(Math.Min(i + 1, 4))]);
        }
        var renderer = f.Root.Renderer;
        for (var step = 0; step < 80; step++)
        {
            var o = all[random.Next(all.Count)];
            var g = o.GetBehaviour<CanvasGroup>() ?? o.AddBehaviour<CanvasGroup>();
            switch (random.Next(5))
            {
                // Veiled, at alpha 0 that still takes hits, half seen; and a group below a veil that lifts it.
                case 0: (g.Alpha, g.BlocksRaycasts) = (0, false); break;
                case 1: (g.Alpha, g.BlocksRaycasts) = (0, true); break;
                case 2: (g.Alpha, g.BlocksRaycasts) = (0.5f, random.Next(2) == 0); break;
                case 3: g.IgnoreParentGroups = !g.IgnoreParentGroups; break;
                case 4: o.Rect.AnchoredPosition += new Vector2(random.Next(-15, 16), random.Next(-15, 16)); break;
            }
            using var skipping = f.Shot();
            var skippingHits = Hits(new Random(step));
            renderer.SkipsVeiled = false;
            renderer.KeepsWalks = false;
            using var whole = f.Shot();
            var wholeHits = Hits(new Random(step));
            renderer.SkipsVeiled = true;
            renderer.KeepsWalks = true;
            Assert.True(skipping.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), $"step {step}: the frame differs");
            Assert.Equal(wholeHits, skippingHits);
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Whether_an_object_is_in_sight_follows_every_change_of_groups_and_parents(int seed)
    {
        var random = new Random(seed);
        var all = new List<SceneObject> { f.Root.Object };
        for (var i = 0; i < 60; i++) all.Add(new SceneObject("O", all[random.Next(all.Count)]));
        static bool Reference(SceneObject o)
        {
            for (var p = o; p is not null; p = p.Parent)
                foreach (var g in p.GetBehaviours<CanvasGroup>())
                {
                    if (!g.IsActiveAndEnabled) continue;
                    if (g.ClampedAlpha <= 0 && !g.BlocksRaycasts) return false;
                    if (g.IgnoreParentGroups) return true;
                }
            return true;
        }
        for (var step = 0; step < 300; step++)
        {
            var o = all[1 + random.Next(all.Count - 1)];
            var g = o.GetBehaviour<CanvasGroup>() ?? o.AddBehaviour<CanvasGroup>();
            switch (random.Next(6))
            {
                case 0: g.Alpha = random.Next(2); break;
                case 1: g.BlocksRaycasts = !g.BlocksRaycasts; break;
                case 2: g.IgnoreParentGroups = !g.IgnoreParentGroups; break;
                case 3: g.Enabled = !g.Enabled; break;
                case 4: o.SetActive(!o.ActiveSelf); break;
                case 5:
                    var parent = all[random.Next(all.Count)];
                    var within = false;
                    for (var p = parent; p is not null; p = p.Parent) within |= p == o;
                    if (!within) o.SetParent(parent);
                    break;
            }
            // Asked in a random order, so that answers are cached from either end.
            foreach (var x in all.OrderBy(_ => random.Next())) Assert.True(Reference(x) == x.InSight, $"step {step}: {x}");
        }
    }

    List<SceneObject?> Hits(Random points) =>
        Enumerable.Range(0, 40).Select(_ => f.Root.Renderer.Raycast(new Vector2(points.Next(0, 200), points.Next(0, 400)))).ToList();

    [Fact]
    public void A_veiled_page_is_not_walked_and_its_looks_rest_until_it_slides_in_then_show_as_if_they_never_had()
    {
        (SKBitmap Shown, int Walked, int Updates, int UpdatesVeiled) Run(bool rests)
        {
            f.Dispose();
            f = new UiFixture(200, 400);
            var page = UiFixture.Box(f.Root.Object, "Page", 0, 0, 200, 400);
            var group = page.AddBehaviour<CanvasGroup>();
            for (var i = 0; i < 20; i++) UiFixture.Box(page, "Cell", i * 9 % 180, i * 19, 20, 20);
            var bob = UiFixture.Box(page, "Bob", 0, 0, 40, 40).AddBehaviour(new Bob(rests));
            f.Frame(3);
            (group.Alpha, group.BlocksRaycasts) = (0, false);
            f.Frame(2);
            var before = bob.Updates;
            f.Frame(40);
            var veiled = bob.Updates - before;
            using var still = f.Shot();
            var walked = f.Root.Renderer.Walked;
            f.Root.Object.AddBehaviour<Unveiler>().Unveil(group);
            return (f.Shot(), walked, bob.Updates, veiled);
        }
        var plain = Run(rests: false);
        var resting = Run(rests: true);
        Assert.Equal(40, plain.UpdatesVeiled);
        Assert.Equal(0, resting.UpdatesVeiled);
        // The root alone, and the page whose veil ends the walk.
        Assert.InRange(resting.Walked, 1, 2);
        Assert.True(plain.Shown.GetPixelSpan().SequenceEqual(resting.Shown.GetPixelSpan()), "the page shows otherwise when it slides in");
        plain.Shown.Dispose();
        resting.Shown.Dispose();
    }

    [Fact]
    public void An_unheard_figure_catches_up_when_seen_while_a_heard_one_keeps_its_notices_in_time_out_of_sight()
    {
        var page = UiFixture.Box(f.Root.Object, "Page", 0, 0, 200, 400);
        var group = page.AddBehaviour<CanvasGroup>();
        SkeletonGraphic Figure(string name, string animation)
        {
            var g = UiFixture.Box(page, name, 50, 50, 100, 100, image: false).AddBehaviour(new SkeletonGraphic { SkeletonData = Skeleton.Fixture.Data });
            g.SetAnimation(0, animation, loop: true);
            return g;
        }
        var unheard = Figure("Unheard", "strike");
        var heard = Figure("Heard", "step");
        var steps = 0;
        heard.AnimationState.Event += (_, e) => { if (e.Name == "Step") steps++; };
        f.Frame();
        (group.Alpha, group.BlocksRaycasts) = (0, false);
        // Read past the graphic, which would bring it up to now.
        var resting = unheard.AnimationState;
        var time = resting.GetCurrent(0)!.TrackTime;
        f.Frame(60);
        Assert.Equal(time, resting.GetCurrent(0)!.TrackTime);
        // Two seconds of a half-second loop: four steps, heard as they come.
        Assert.InRange(steps, 4, 5);
        // Asked or told anything while it rests, a figure first catches up, so what it is told starts from now.
        Assert.Equal(heard.AnimationState.GetCurrent(0)!.TrackTime, unheard.AnimationState.GetCurrent(0)!.TrackTime, 1e-4);
        f.Frame(30);
        f.Root.Object.AddBehaviour<Unveiler>().Unveil(group);
        f.Frame(2);
        Assert.Equal(heard.AnimationState.GetCurrent(0)!.TrackTime, unheard.AnimationState.GetCurrent(0)!.TrackTime, 1e-4);
    }

    [Fact]
    public void Particles_stand_still_out_of_sight_and_when_seen_again_a_loop_still_runs_and_a_burst_has_ended()
    {
        var page = UiFixture.Box(f.Root.Object, "Page", 0, 0, 200, 400);
        var group = page.AddBehaviour<CanvasGroup>();
        ParticleSystem Effect(ParticleSettings s) => UiFixture.Box(page, "Effect", 50, 50, 100, 100, image: false).AddBehaviour(new ParticleSystem { Settings = s, Seed = 5 });
        var loop = Effect(new ParticleSettings { Duration = 1f, Loop = true, Rate = 20f, Lifetime = new(0.5f, 1f) });
        var burst = Effect(new ParticleSettings { Duration = 0.5f, Bursts = [(0f, 30)], Lifetime = new(2f, 3f) });
        f.Frame();
        (group.Alpha, group.BlocksRaycasts) = (0, false);
        var positions = burst.Positions();
        f.Frame(30);
        Assert.Equal(positions, burst.Positions());
        Assert.True(burst.IsAlive);
        f.Frame(300);
        f.Root.Object.AddBehaviour<Unveiler>().Unveil(group);
        f.Frame(2);
        Assert.False(burst.IsAlive);
        Assert.InRange(loop.ParticleCount, 5, 25);
    }
}
